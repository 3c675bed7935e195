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
        SnapEndZone(player);

        player.WaitForTurn();
        player.TakeTurn();
        player.WaitFor(() => Player.IsUsersTurn && !MatchFlowManager.Instance.UserInPossession);
        Roll(player, null, PlayResult.CriticalFailure, 5);
        Snap(player, "turnover", segment: 1, progress: 0.85f);
    }

    /// <summary>
    /// The scoring end zone from high over the goal line, where no shot of the game goes: both of its turf crests in
    /// view, the second wearing the paint of the first.
    /// </summary>
    private static void SnapEndZone(Player player)
    {
        var stage = Highlights.Stage;
        var crests = stage.Node.Children.Where(node => node.Name == "CREST").Select(node => node.Position)
            .OrderByDescending(at => at.Z).Take(2).ToList();
        if (crests.Count < 2)
        {
            return; // with no renderer the stadium is never built, and there is nothing to picture
        }

        var middle = (crests[0] + crests[1]) / 2;
        var eye = middle + new Vector3(0, 52, -44);

        var camera = stage.Camera.Node;
        var (position, rotation) = (camera.Position, camera.Rotation);
        camera.Position = eye;
        camera.Rotation = Maths.LookRotation(Vector3.Normalize(middle - eye));
        player.SnapStill("Match-highlight-end-zone");
        (camera.Position, camera.Rotation) = (position, rotation);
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
