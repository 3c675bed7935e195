namespace Gridvale.Competitions;

/// <summary>The layout of the season map as a list in a scroll view.</summary>
public static class CampaignListMap
{
    /// <summary>
    /// The whole map as a recycling list in a scroll view, the last season at the top: a map without a camera.
    /// </summary>
    public static Node Build(out CampaignMapScroll scroll)
    {
        var rows = new Node("Seasons").Stretch();
        var view = Kit.Scroll(rows).Named("ListMap").Holding(CampaignWidgetKit.Pools(out var pools));
        rows.Require<SizeFitter>().Remove();
        int seasons = CampaignModeManager.TotalNumberOfSeasons;

        // As many rows as themes, so that each row keeps to the seasons of one theme.
        for (int row = 0; row < BowlTheme.All.Count; row++)
        {
            var theme = BowlTheme.Of(seasons - 1 - row);
            CampaignTab.Season(rows.AddChild(theme.Name), theme, pools);
        }

        scroll = view.Add(new CampaignMapScroll { ScrollRect = view.Require<ScrollView>() });
        scroll.Layout = rows.Add(new ScrollRectContentLayout
        {
            ElementSize = MapScrollSeasonsUpdater.SeasonSizeHeight,
            Spacing = 0,
            Populator = scroll,
        });
        scroll.Layout.ElementCount = seasons;
        return view;
    }
}
