/*
 * Builds a full-screen popup that holds two sub-popups, one for the treasury boost and one for a
 * tournament result. Both are built at once and start inactive, so that the view can bring them up
 * in turn. Each has its own animator, whose exit fades the sub-popup out and then calls the view's
 * OutAnimationFinished, the single point from which the chain moves on. The buttons call
 * ClaimBoost and ClaimReward on the view.
 */
namespace Gridvale.Alliances;

/// <summary>
/// The layout of what the alliance has earned, shown one after another: the boost of the last treasury event,
/// then the result of each finished tournament, whose prize is claimed here.
/// </summary>
[Scene("AllianceTournamentResultsPopup")]
internal static class AllianceTournamentResultsScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Takeover(scene);
        var view = popup.Add<UiAllianceTournamentResultsPopupManager>();
        view.Back = popup.Back;
        // The view and the results populator refer to each other, so the view has to be made
        // first.
        var results = view.AllianceResultsPopup = new UiTournamentAllianceResultsPopupManager { PopUpManager = view };
        var boost = view.BoostIcon = new UiAllianceBoostIconPopulator();

        // The As calls in this layout fill the fields of view, results and boost. Nodes caught in
        // locals, such as noBoost and the three rows, are assigned once the tree is complete.
        popup.Body.Holding(
            SubPopup(
                    "TreasuryPopup",
                    Kit.Title("Alliances_Results_Boost"),
                    Kit.Stack(Kit.Rays(Theme.Gold.WithAlpha(0.35f), 560), AllianceOverviewScene.BoostBadge(boost, 260).Adding(boost))
                        .Height(320),
                    Kit.Icon("bolt", 120, Theme.Line).Named("NoBoost").As(out Node noBoost),
                    Kit.Body().Centred().Named("BoostDescription").As(out boost.BoostDescription),
                    Kit.Body("Alliances_Results_BoostText").Centred().Coloured(Theme.Quiet),
                    Kit.Button("Alliances_Results_Onward", ButtonStyle.Primary, view.ClaimBoost).Named("ClaimBoost"))
                .As(out view.AllianceTreasuryPopup),
            SubPopup(
                    "ResultsPopup",
                    Kit.Title().As(out results.TournamentTitle),
                    Kit.Row(
                        Space.Medium,
                        AllianceKit.TierShield(140, out Image shield, out results.PrizeTierText),
                        Kit.Column(
                            Space.Tiny,
                            Kit.Heading().Verbatim().Named("UserAlliance").As(out results.UserAllianceName),
                            Kit.Row(
                                Space.Medium,
                                Kit.Title().Named("UserRank").As(out results.UserAllianceRank),
                                Kit.Label().Named("UserScore").As(out results.UserAllianceScore),
                                Kit.Caption("Leaderboard_Points"))).Flex()),
                    AllianceRanksPrizesScene.LeaderboardRow.Instantiate().As(out Node first),
                    AllianceRanksPrizesScene.LeaderboardRow.Instantiate().As(out Node second),
                    AllianceRanksPrizesScene.LeaderboardRow.Instantiate().As(out Node third),
                    Kit.Section("Alliances_Results_Prize"),
                    Kit.Label().Centred().Named("Reward").As(out results.CurrencyReward),
                    Kit.Button("Alliances_Results_Claim", ButtonStyle.Positive, view.ClaimReward, "gift").Named("Claim"))
                .Adding(results).As(out Node resultsNode));
        boost.NoBoostAvailable = noBoost;
        // The order sets the places, so index 0 has to be the row highest on screen.
        results.Top3Alliances = [.. new[] { first, second, third }.Select(row => row.Require<UiAllianceLeaderboardEntryPopulator>())];
        results.Shield = shield;
        results.TierShields = AllianceKit.TierColours();
        // The results sub-popup runs results.Hide when its fade ends. The treasury one passes an
        // empty action, as it has nothing of its own to run before the chain moves on.
        view.ResultsAnimator = Exit(resultsNode, results.Hide, view.OutAnimationFinished);
        view.TreasuryAnimator = Exit(view.AllianceTreasuryPopup, () => { }, view.OutAnimationFinished);
        // Deactivated only after both animators have been made, which leaves nothing on show until
        // the view activates one.
        view.AllianceTreasuryPopup.SetActive(false);
        resultsNode.SetActive(false);
    }

    private static Node SubPopup(string name, params IEnumerable<Node> children) => Kit.Column(Space.Medium, children)
        .Panelled().Padding(Space.Large).Width(Theme.PopupWidth).At(Anchor.Centre).Named(name);

    /// <summary>An animator whose "Exit" fades the sub-popup and then moves the chain on.</summary>
    private static Animator Exit(Node subPopup, Action hidden, Action finished)
    {
        // The animator sits on a sibling of the sub-popup rather than on the sub-popup itself, so
        // deactivating the sub-popup doesn't deactivate its animator too.
        var holder = subPopup.Parent!.AddChild($"{subPopup.Name}Motion");
        var animator = holder.Add<Animator>();
        animator.State(new Clip("Shown"));
        // Opacity goes from 1 to 0 over Theme.Ease. Only then do the callbacks run, hidden before
        // finished, so this sub-popup is dealt with before the next step begins.
        animator.Triggered(new Clip("Exit").Fade(subPopup, (0, 1), (Theme.Ease, 0)).AtEnd(() =>
        {
            hidden();
            finished();
        }));
        // The reverse of the exit: opacity starts at 0 and reaches 1 after Theme.Ease.
        animator.Triggered(new Clip("Show").Fade(subPopup, (0, 0), (Theme.Ease, 1)));
        return animator;
    }
}
