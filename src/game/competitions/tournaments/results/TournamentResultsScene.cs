/*
 * Builds the three pages of the tournament results popup on top of one another: the user's result,
 * a changed division and a joined division. Every page starts hidden and gets an Animator, and
 * UiTournamentPopupManager decides which one is on show. Its buttons lead back to that manager,
 * which triggers "Exit" on the page being left. The end of that clip calls OutAnimationFinished,
 * which hides the old page and shows the next. The layout also fills the fields and lists of the
 * page components, which they write to when enabled.
 */
namespace Gridvale.Competitions;

/// <summary>The layout of the results of a finished tournament, and of the division that the user plays in next.</summary>
[Scene("TournamentResultsPopup")]
internal static class TournamentResultsScene
{
    private const int c_prizeItems = 4;

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "TournamentInfo_Title", closable: false);
        var view = popup.Add<UiTournamentPopupManager>();
        view.Back = popup.Back;
        // PopUpManager has to be set here, before Results runs, because the Claim button there
        // binds to view.PopUpManager.ClaimReward while the layout is being built.
        var results = view.PlayerResultsPopup = new UiTournamentResultPopupManager { PopUpManager = view };
        // Not handed to the popup's manager: it sits inside the results page and is shown and
        // hidden along with it.
        var summary = new UiTournamentResultPrizesPopupManager();
        // The two division pages share a component type but need separate instances, as each has
        // its own node and animator.
        var changed = view.ChangedDivisionPopup = new UiNewDivisionPopupManager();
        var joined = view.JoinedDivisionPopup = new UiNewDivisionPopupManager();
        popup.Body.Holding(Kit.Stack(
                Results(results, summary).Carrying(results).Named("PlayerResults"),
                Division(changed, "Tournament_ChangedDivision_Title", "Tournament_ChangedDivision_Text")
                    .Carrying(changed).Named("ChangedDivision"),
                Division(joined, "Tournament_JoinedDivision_Title", "Tournament_JoinedDivision_Text")
                    .Carrying(joined).Named("JoinedDivision"))
            .Height(1400));
        // The summary is left out because it is part of the results page and moves with it.
        foreach (var page in new Component[] { results, changed, joined })
        {
            // Each page needs its animator from here, since the manager's OnStart requires one on
            // all three.
            Animate(page.Node.Hidden(), view);
        }
    }

    private static Node Results(UiTournamentResultPopupManager view, UiTournamentResultPrizesPopupManager summary)
    {
        // The sequence is lazy: each row is built, and its entry added to Top3Entries, as the
        // column below walks it. Walking it a second time would build more rows and add more
        // entries.
        var top = Enumerable.Range(0, 3).Select(_ =>
        {
            var row = TournamentKit.LeaderboardEntry(new Node("TopRow").Stretch(), 104);
            view.Top3Entries.Add(row.Get<UiLeaderboardEntryPopulator>()!);
            // Rows start hidden; the page's Populate shows those that have a team to fill them.
            return row.Hidden();
        });
        return Kit.Column(
            Space.Small,
            Kit.Label().Coloured(Theme.Gold).Centred().As(out view.TournamentTitle),
            Kit.Title("Tournament_Results_Title").Shadowed(),
            Kit.Row(
                    Space.Large,
                    Kit.Stack(
                            Kit.Rays(Theme.Gold.WithAlpha(0.3f), 420),
                            TournamentKit.DivisionIcons(150, view.DivisionIcons),
                            Kit.Stack(
                                    TournamentKit.TierFlag(64).As(out view.PrizeTierFlag),
                                    Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Night).Centred()
                                        .As(out view.PrizeTierText))
                                .Sized(64, 84).At(Anchor.BottomRight, 0, 0))
                        .Sized(190, 210),
                    Kit.Column(
                        Space.Tiny,
                        Kit.Row(
                            Space.Tiny,
                            Kit.Label().Verbatim().As(out view.TeamName),
                            Kit.Icon("vip", 44).As(out view.VipBadge)).Hug(),
                        Kit.Row(
                            Space.Small,
                            Kit.Heading().FontSize(TextSize.Title).Verbatim().Shadowed().As(out view.UserRank),
                            Kit.Column(
                                -4,
                                Kit.Label().Coloured(Theme.Gold).As(out view.UserScore),
                                Kit.Caption("Leaderboard_Points"))).Hug()).Centred().Flex())
                .Height(220),
            Summary(summary),
            Kit.Section("Tournament_YourPrize"),
            TournamentKit.PrizeItems(c_prizeItems, 190, view.PrizeItems).Height(250),
            Kit.Section("Tournament_TopOfTable"),
            Kit.Column(Space.Tiny, top).Flex(),
            Kit.Button("Tournament_Collect", ButtonStyle.Primary, view.PopUpManager.ClaimReward).Named("Claim"));
    }

    /// <summary>The tier reached in brief: its flag and ranks, the user's place, and its gold and tickets.</summary>
    private static Node Summary(UiTournamentResultPrizesPopupManager view)
    {
        // Made into a list at once because it is used twice, for view.Tickets and for the row.
        // Without that, each use would create its own icons and the view would hold ones that are
        // not on the page.
        var tickets = Enumerable.Range(0, 3).Select(_ => Kit.Icon("token", 40).Hidden()).ToList();
        view.Tickets.AddRange(tickets);
        return Kit.Row(
                Space.Medium,
                TournamentKit.DivisionIcons(72, view.DivisionIcons),
                Kit.Column(
                    -2,
                    Kit.Label().FontSize(TextSize.Body).As(out view.DivisionTitle),
                    Kit.Caption().Coloured(Theme.Gold).As(out view.TournamentName),
                    Kit.Row(
                        Space.Tiny,
                        TournamentKit.TierFlag(30).As(out view.TierFlag),
                        Kit.Caption("Tournament_Tier"),
                        Kit.Caption().Verbatim().Coloured(Theme.Gold).As(out view.TierNumber),
                        Kit.Caption().Verbatim().As(out view.MinRank),
                        TournamentKit.RankRangeEnd(out view.MaxRank)).Height(44).Hug()).Centred().Flex(),
                Kit.Column(
                    -2,
                    Kit.Caption("Tournament_YourPlace").Centred(),
                    Kit.Label().Verbatim().Centred().As(out view.UserRank)).Centred().Width(170),
                Kit.Column(
                    2,
                    Kit.Label().FontSize(TextSize.Body).Centred().As(out view.CurrencyReward),
                    Kit.Row(2, tickets).Hug().Height(44).As(out view.TicketParent)).Centred().Width(170))
            .Padding(Space.Medium, Space.Small).Height(150).Panelled(Theme.Panel.WithAlpha(0.85f)).Named("Summary")
            .Carrying(view);
    }

    /// <summary>
    /// Both division pages come from here and differ only in their title and text keys. The
    /// division's name and icon are left for the component's OnEnable, so they follow the division
    /// held at that moment.
    /// </summary>
    private static Node Division(UiNewDivisionPopupManager view, string titleKey, string textKey) =>
        Kit.Column(
            Space.Large,
            Kit.Title(titleKey).Shadowed(),
            Kit.Stack(
                    Kit.Rays(Theme.Gold.WithAlpha(0.35f), 900),
                    Kit.Glow(Theme.Gold.WithAlpha(0.3f), 700),
                    TournamentKit.DivisionIcons(360, view.DivisionImages))
                .Flex(),
            Kit.Heading().Centred().Shadowed().As(out view.DivisionName),
            Kit.Body(textKey).Coloured(Theme.Quiet).Centred(),
            Kit.Button("Tournament_LetsGo", ButtonStyle.Primary, () => Popup(view).NextPopup()).Named("NextPage"));

    /// <summary>
    /// Looks the manager up from the scene root at the time of the click, since a division page
    /// holds no reference to it. It relies on Build having added the manager to the popup.
    /// </summary>
    private static UiTournamentPopupManager Popup(Component page) =>
        page.Node.Scene.Root.GetInChildren<UiTournamentPopupManager>()!;

    /// <summary>
    /// Gives a page its entrance and exit. The names are a contract with other code: the result
    /// page plays "In" by name, and ChangeTo sets the trigger "Exit".
    /// </summary>
    private static void Animate(Node page, UiTournamentPopupManager view)
    {
        var animator = page.Add<Animator>();
        // Fades in while growing from 0.9 to full size, then rests in "Shown" until the exit is
        // triggered.
        animator.State(new Clip("In")
            .Fade(page, (0, 0), (Theme.Ease, 1))
            .Scale(page, (0, 0.9f), (0.3f, 1, Ease.Overshoot)))
            .Then("Shown");
        animator.State(new Clip("Shown"));
        // The callback at the end keeps the popup moving: without it the page would fade out, yet
        // nothing would hide it, show the next one or close the popup.
        animator.Triggered(new Clip("Exit")
                .Fade(page, (0, 1), (Theme.Ease, 0))
                .AtEnd(view.OutAnimationFinished))
            .Then("Gone");
        animator.State(new Clip("Gone"));
    }
}
