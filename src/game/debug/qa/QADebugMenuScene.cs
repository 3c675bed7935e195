/*
 * Lays out the QA popup by building a page for each entry of a tab table, with a button that asks
 * the screen manager to show that page's menu. The manager is added first because each page
 * builder takes it, and its own text fields and DefaultMenu are filled last, while the popup's
 * body is laid out. The tab grid and the pages share one stack.
 */
namespace Gridvale.QA;

/// <summary>The layout of the QA menu: the edited team, a status line, and a page of tabs.</summary>
[Scene(QAScreenManager.SceneName)]
internal static class QADebugMenuScene
{
    /// <summary>
    /// The order here is the order of the buttons. Each page must carry a DebugBaseMenu, which its
    /// button looks up when pressed.
    /// </summary>
    private static readonly (string Name, Func<QAScreenManager, Node> Build)[] s_tabs =
    [
        ("User", DebugUserPage.Build),
        ("Wallet", DebugWalletPage.Build),
        ("Athletes", DebugAthleteCollectionPage.Build),
        ("Plays", DebugPlayCollectionPage.Build),
        ("Achievements", DebugAchievementPage.Build),
        ("Treasury", DebugAlliancePage.Build),
        ("Inbox", DebugInboxPage.Build),
        ("Offers", DebugOffersPage.Build),
        ("Rewards", DebugRewardRecordPage.Build),
        ("Change user", DebugChangeUserPage.Build),
        ("Copy user", DebugCopyUserPage.Build),
        ("Log", DebugLogPage.Build),
        ("Campaign", DebugDailyBracketPage.Build),
        ("Recruitment", DebugGachaPage.Build),
        ("Events", DebugEventPopupPage.Build),
    ];

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, height: 1760);
        popup.Title.Saying("QA menu");
        var manager = popup.Add<QAScreenManager>();
        // ToList builds each page once. Left lazy, the sequence would run again for the buttons
        // and for the stack, and the buttons would open pages that are not on screen.
        var pages = s_tabs.Select(tab => tab.Build(manager)).ToList();
        var buttons = s_tabs.Zip(pages, (tab, page) => QaKit.Action(tab.Name, () => manager.ShowMenu(
            page.Get<DebugBaseMenu>())));
        // Created ahead of its button, which needs its handler; Add then puts it on that button,
        // and Node hands the button's node back to the row.
        var language = new DebugChangeLanguageButton();
        var tests = Kit.Row(
            Space.Small,
            QaKit.Action("Reload", manager.TestReload),
            QaKit.Action("Cards", () => AppManager.TransitionManager.ShowPopup(CardGalleryScene.SceneName)),
            QaKit.Action("Settings", manager.LoadDebugSettings),
            QaKit.Action("Language", language.ChangeLanguagePressed).Add(language).Node,
            Kit.Caption().Flex().As(out language.SelectedLanguageText));

        popup.Body.Column(
            Space.Small,
            Kit.Row(
                Space.Medium,
                Kit.Label().Verbatim().As(out manager.UserIDText),
                Kit.Label().Verbatim().Flex().As(out manager.UserNameText)),
            Kit.Caption().Verbatim().Coloured(Theme.Gold).Named("Status").As(out manager.StatusText),
            Kit.Stack(
                [
                    Kit.Column(Space.Medium, Kit.Grid(3, Theme.SmallButtonHeight, Space.Small, buttons), tests)
                        .Align(Anchor.Top)
                        .Fill()
                        .Named("Tabs")
                        .As(out manager.DefaultMenu),
                    .. pages,
                ])
                .Flex());
    }
}
