/*
 * Plays matches from the campus and pictures their turning points, on offence, on defence and in
 * the menus. The offence and defence legs begin with KickOff, then repeat one pattern: Force fixes
 * the outcome, TakeTurn plays it and WaitForState holds until the match reaches the state to be
 * pictured. The flow manager is a shared instance, so a forced outcome has to be set after the
 * match has started and before the turn it is meant for.
 */
using static Gridvale.Match.MatchFlowManager;

namespace Gridvale.Harness;

/// <summary>The match: both sides of the ball, its big moments and its menus.</summary>
internal static class MatchLegs
{
    private static MatchFlowManager Flow => MatchFlowManager.Instance;

    /// <summary>
    /// Looked up through Flow at each use and not kept, so it follows the current match manager.
    /// </summary>
    private static PlaySelectionSubManager Selection => Flow.SelectionManager;

    [TourLeg("Match")]
    private static void MatchOffence(Player player)
    {
        KickOff(player, userReceives: true);
        player.Snap("Match-kickoff", 0.5f);
        player.WaitForTurn();
        player.Snap("Match-offence", 1.5f);

        // The first click opens the modifiers and the second puts them away before the turn is
        // taken.
        player.Click("CurrentPlay");
        player.Snap("Match-modifiers");
        player.Click("CurrentPlay");

        // Fourteen yards is more than the ten a first down takes, which is the state awaited
        // below.
        Force(PlayResult.Success, 14);
        player.TakeTurn();
        player.Snap("Match-spin", 1.1f);
        // The waits follow the order in which the match passes through its states; asking for
        // FirstDown first would let ResolvePlay go by unpictured.
        WaitForState(player, MatchState.ResolvePlay);
        player.Snap("Match-gain", 0.3f);
        WaitForState(player, MatchState.FirstDown);
        player.Snap("Match-first-down", 0.25f);

        player.WaitForTurn();
        player.Click("OpenPlaybook");
        player.Snap("Match-playbook");
        player.Click("ClosePlaybook");
        player.WaitForTurn();

        Force(PlayResult.CriticalSuccess, 90);
        player.TakeTurn();
        WaitForState(player, MatchState.TouchdownScored);
        player.Snap("Match-touchdown", 0.8f);
        player.WaitForTurn();
        player.Snap("Match-conversion");
        player.ChoosePlay(play => play.IsFieldGoalOrOnePointKick);
        player.Snap("Match-kick-ready", 1);
    }

    [TourLeg("Match")]
    private static void MatchDefence(Player player)
    {
        KickOff(player, userReceives: false);
        player.WaitForTurn();
        player.Snap("Match-defence");

        // Success counts for the side with the ball: the user defends here, so 90 yards ends in a
        // touchdown conceded.
        Force(PlayResult.Success, 90);
        player.TakeTurn(DefensivePlayStyle.RunDefense);
        player.Snap("Match-defence-spin", 0.4f);
        WaitForState(player, MatchState.TouchdownScored);
        player.Snap("Match-touchdown-conceded", 0.8f);
        player.WaitForTurn();
        player.Snap("Match-kick-defence");

        // This turn plays out the kick after the touchdown. The match must then pass through the
        // next kickoff before the turnover can be forced.
        player.TakeTurn();
        WaitForState(player, MatchState.Kickoff);
        player.WaitForTurn();
        Force(PlayResult.CriticalFailure, 2);
        player.TakeTurn();
        WaitForState(player, MatchState.InterceptOrFumble);
        player.Snap("Match-turnover", 0.6f);
    }

    [TourLeg("Match")]
    private static void MatchMenus(Player player)
    {
        const int starQuarterback = 18;
        player.StartAtCampus(account => account.SetPrestige(4).GrantAthlete(starQuarterback, level: 45, onTeam: true));
        player.StartMatch(userReceives: true);
        MatchDebugMenu.ChargeSkills(MatchTeam.User);
        player.WaitForTurn();

        player.Click("UserAthlete0");
        player.Snap("Match-athlete");
        player.Click("OpponentAthlete3");
        player.Snap("Match-opponent");
        player.Click("CloseAthlete");

        // The pep talk is used on the first visit to the coach; the menu is opened again on the
        // next turn to picture it afterwards.
        player.Click("Coach");
        player.Click("UsePepTalk3");
        player.WaitForTurn();
        player.Click("Coach");
        player.Snap("Match-coach");
        player.Click("SkipRest");
        player.Snap("Match-hand-over");
        player.Click("ConfirmSkip");
        player.Snap("Match-auto-play", 0.4f);

        player.Press(KeyCode.Back);
        player.Snap("Match-pause");
        player.Click("Forfeit");
        player.Snap("Match-forfeit");
    }

    /// <summary>
    /// Highlights are forced off so that none plays between the states the legs wait for. The
    /// override comes after StartMatch because Selection is reached through the match manager.
    /// </summary>
    private static void KickOff(Player player, bool userReceives)
    {
        player.StartAtCampus();
        player.StartMatch(userReceives: userReceives);
        Selection.SetNufHighlightOverride(forceOn: false, forceOff: true);
    }

    private static void Force(PlayResult result, float yards) =>
        Selection.SetNufOverrides(result, true, yards, -1, DefensivePlayStyle.PassDefense);

    private static void WaitForState(Player player, MatchState state) =>
        player.WaitFor(() => Flow.CurrentMatchState == state, what: $"{state}");
}
