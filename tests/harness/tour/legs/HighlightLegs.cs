namespace Gridvale.Harness;

/// <summary>The highlights: a run, a pass for a touchdown, and the defence's answer.</summary>
internal static class HighlightLegs
{
    private static HighlightManager Highlights => HighlightManager.Instance;

    [TourLeg("Match")]
    private static void MatchHighlights(Player player)
    {
        player.StartAtCampus();
        player.StartMatch(userReceives: true);

        Roll(player, "Dive", PlayResult.CriticalSuccess, 18);
        Snap(player, "run", segment: 1, progress: 0.45f);

        Roll(player, "Curls", PlayResult.CriticalSuccess, 16);
        Snap(player, "throw", segment: 0, progress: 0.6f);
        Snap(player, "catch", segment: 1, progress: 0.4f);

        Roll(player, "Streaks", PlayResult.Success, 90);
        Snap(player, "touchdown", segment: 2, progress: 0.45f);

        player.WaitForTurn();
        player.TakeTurn();
        player.WaitFor(() => Player.IsUsersTurn && !MatchFlowManager.Instance.UserInPossession);
        Roll(player, null, PlayResult.CriticalFailure, 5);
        Snap(player, "turnover", segment: 1, progress: 0.85f);
    }

    private static void Roll(Player player, string? name, PlayResult result, float yards)
    {
        if (name is not null)
        {
            player.ChoosePlay(play => play.Definition.Name == name);
        }

        var selection = MatchFlowManager.Instance.SelectionManager;
        selection.SetNufHighlightOverride(forceOn: true, forceOff: false);
        selection.SetNufOverrides(result, true, yards, -1, DefensivePlayStyle.Balance);
        player.TakeTurn();
    }

    private static void Snap(Player player, string state, int segment, float progress)
    {
        player.WaitFor(() => Highlights.CurrentMoment is not null
            && Highlights.CurrentSegment == segment
            && Highlights.ParentAnimator.Progress >= progress);
        player.Snap($"Match-highlight-{state}", settleSeconds: 0);
    }
}
