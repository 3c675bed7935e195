/*
 * Builds the popup's node tree and hands the nodes to the populator through out fields as they are
 * made. The tab objects come first, then a page for each, and last the tab bar, which ties its
 * buttons to the same objects by position. No event data is read here: texts, colours and pictures
 * are left to the populator components.
 */
namespace Gridvale.Competitions;

/// <summary>The layout of the alert that explains a live event. A remote alert names it as "LiveEventPopup".</summary>
internal static class LiveEventPopupTemplate
{
    private const int c_tabs = 3;
    private const int c_entries = 3;
    /// <summary>
    /// Three entries of 140 make the page area 420 high, whichever tab is open.
    /// </summary>
    private const float c_entryHeight = 140;

    [Template("LiveEventPopup")]
    public static void Build(Node root)
    {
        var view = root.Add<UiLiveEventPopupPopulator>();
        // Page and TabBar write into these objects, so they must exist before either runs.
        view.Tabs.AddRange(Enumerable.Range(0, c_tabs).Select(_ => new UiLiveEventPopupPopulator.Tab()));
        // ConvertAll builds the pages now, and only once. A lazy sequence would run Page again for
        // each reader, adding three more entries to the tab each time. The bar and the stack share
        // this list, so both see the same nodes in the same order.
        var pages = view.Tabs.ConvertAll(Page);

        root.Panelled().As(out view.PopupBackground).Width(Theme.PopupWidth).At(Anchor.Centre).Column(
            Space.Medium,
            Header(view),
            Telling(Kit.Body().Centred(), LiveEventInfo.Info).With<UiLiveEventTextValuePopulator>(),
            TabBar(view, pages),
            Kit.Stack(pages).Height(c_entries * c_entryHeight),
            Kit.Picture("kit/round").As(out view.PopupBottom)
                .Column(0, GenericAlertScene.CloseButton("Common_Button_OK")).Padding(Space.Medium))
            .Padding(Space.Medium);
    }

    /// <summary>
    /// The expiry label is filled by its own info populator, whereas the title and the pictures get
    /// no populator here and are only handed to the view.
    /// </summary>
    private static Node Header(UiLiveEventPopupPopulator view) => Kit.Stack(
        Kit.Picture("kit/round").As(out view.PopupTop),
        Kit.Picture().As(out view.BackgroundImage),
        Kit.Wash("kit/fade").As(out view.Gradient),
        Kit.Stack(
            Kit.Picture().Sized(300).As(out view.FlavorImage), Kit.Picture().Sized(500, 200).As(out view.HeadingImage))
            .Fill(Space.Large),
        Kit.Strip(Theme.Night, Kit.Title().As(out view.Title)).At(Anchor.BottomLeft, 40, 64).As(out view.TitleBacking),
        Kit.Strip(
            Theme.Night, Telling(Kit.Label().FontSize(TextSize.Small), LiveEventInfo.ExpiryTime).As(out view.TimerText))
            .At(Anchor.BottomRight, -40, Space.Small).As(out view.TimerBg))
        .Height(420);

    /// <summary>
    /// The info value tells the shared populator which of the event's texts this label shows.
    /// </summary>
    private static Node Telling(Node label, LiveEventInfo info) =>
        label.With<LocaliseText>().With<UiLiveEventInfoPopulator>(populator => populator.Info = info);

    private static Node TabBar(UiLiveEventPopupPopulator view, List<Node> pages)
    {
        // Captions start empty; their nodes go to the view as the tab's normal and selected texts.
        var bar = Kit.Tabs([.. pages.Select(page => ("", page))]);
        // Zip pairs by position and stops at the shorter side, so this needs one button per tab,
        // in tab order. A tab without a button would keep its node fields unset.
        foreach (var (tab, button) in view.Tabs.Zip(bar.Children))
        {
            var looks = button.Named($"Tab{button.SiblingIndex}").As(out tab.TabButton).Require<UITab>();
            looks.NormalState!.As(out tab.NormalBg).As(out tab.NormalText);
            looks.SelectedState!.As(out tab.SelectedBg).As(out tab.SelectedText);
        }

        return bar;
    }

    private static Node Page(UiLiveEventPopupPopulator.Tab tab)
    {
        // The entries are added before the rows are built, because each row stores its nodes in
        // its own entry.
        tab.Entries.AddRange(Enumerable.Range(0, c_entries).Select(_ => new UiLiveEventPopupPopulator.Entry()));
        return Kit.Column(0, tab.Entries.Select(entry => Kit.Row(
            Space.Medium,
            Kit.Picture().Sized(112).As(out entry.Sticker),
            Kit.Body().Flex().As(out entry.Description).With<UiLiveEventTextValuePopulator>())
            .Padding(Space.Medium, 0).Height(c_entryHeight).As(out entry.LayoutObject)));
    }
}
