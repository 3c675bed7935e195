/*
 * On each late update, finds the season at the top of the view and decides whether its own panel
 * or the floating copy stands for it, so that one of the two is visible. The season below gets its
 * panel moved up to its top border.
 */
namespace Gridvale.Competitions;

/// <summary>
/// Keeps the bowl's panel in view: a season's own panel rides in at its foot, and this copy takes over at the top edge.
/// </summary>
public sealed class UiCampaignFloatingWidgetPopulator : Component
{
    public UiCampaignBowlWidgetPopulator Populator = null!;
    public MapScrollSeasonsUpdater ScrollScript = null!;

    protected override void OnLateUpdate()
    {
        int season = ScrollScript.GetSeasonShownAtCameraTop();
        Populator.PopulateDirectly(season);

        // Zero when the scroll stands half a season short of the season's number: for season 2, at
        // 1.5 season heights.
        float intoSeason =
            ScrollScript.GetCurrentScrollY() - (MapScrollSeasonsUpdater.SeasonSizeHeight * (season - 0.5f));
        // The copy takes over once the season's own panel has fully passed. A locked one reaches
        // 131 above the border that it straddles, and an unlocked one 262. The first season has no
        // earlier one to scroll in from, so its copy floats throughout.
        bool floats = season == 0 || intoSeason > UiCampaignBowlWidgetPopulator.HalfHeight * (Populator.Locked ? 1 : 2);
        Place(Populator, visible: floats, top: true, inset: 0);
        Place(PanelOf(season), visible: !floats, top: false, ScrollScript.CamWidthToSeasonWidthOffset);
        if (season > 0)
        {
            Place(PanelOf(season - 1), visible: true, top: true, ScrollScript.CamWidthToSeasonWidthOffset);
        }
    }

    private static void Place(UiCampaignBowlWidgetPopulator panel, bool visible, bool top, float inset)
    {
        panel.SetVisible(visible);
        panel.SetToVerticalAnchors(top);
        panel.SetToHorizontalAnchors(inset);
    }

    private UiCampaignBowlWidgetPopulator PanelOf(int season) =>
        ScrollScript.GetSeasonRootObj(season).BowlMatchPopulator.BowlWidget;
}
