/*
 * Tests the tutorial scripts that guide a match, from setting up its score and clock to limiting
 * controls and showing tips. Enter loads a match and sets the user's tutorial step, then AddScript
 * builds a script node with its steps beneath it. NufManagerMatch exposes the step in force as
 * CurrentStep, which the tests wait for before they tap. The journey is a field, and xUnit creates
 * a new instance of the class for each test, so no state passes between them.
 */
using static Gridvale.Match.PlaySelectionSubManager;

namespace Gridvale.Journeys;

public sealed class MatchTutorialTests : IDisposable
{
    private readonly Journey m_journey = new();

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void AScriptSetsUpTheMatchAllowsOneControlAndEndsItOnTheScore() => m_journey.Play(player =>
    {
        var flow = Enter(player, NUFSteps.FirstMatch_InMatch);
        var selection = flow.SelectionManager;
        AddScript(
            new NufScriptMatch
            {
                MyNufStep = NUFSteps.FirstMatch_InMatch,
                MinutesLeftInMatch = 2,
                InitialPossessionTeam = MatchTeam.User,
                StartScoreOpponent = 3,
                StartFieldPositionRelativeToCentre = 30,
                EndMatchWhenPointsScored = true,
            },
            new NufStepMatch
            {
                SelectionSubStateTrigger = PlaySelectionSubState.UserOffense_ConfirmOrChange,
                FreezeTimeWhileActive = true,
            },
            new NufStepMatch
            {
                ButtonToClick = () => selection.ExecuteButton.Node,
                OverridePlayResult = PlayResult.Success,
                OverrideYardage = 25,
            });

        player.WaitFor(() => NufManagerMatch.Instance.CurrentStep is not null);
        // Two minutes left means 120 seconds in the last quarter, index 3. Starting 30 yards past
        // the centre leaves 50 - 30 = 20 yards to the goal.
        Assert.Equal((3, 120, 20), (flow.QuarterIndex, flow.MatchTimeLeftInQuarter, flow.GetDistanceToGoal()));
        player.Wait(1);
        // The frozen step stops the match's animation clock, yet the player's own wait still runs.
        Assert.Equal(0, MatchFlowManager.AnimDeltaTime);
        Assert.Equal(["TutorialTap"], player.ReachableControls().Select(control => control.Name));

        player.Click("TutorialTap");
        player.Wait(1);
        // Single fails if any other control can be reached, so the step really confines the player
        // to the execute button.
        Assert.True(Assert.Single(player.ReachableControls()).IsWithin(selection.ExecuteButton.Node));

        // The forced 25 yards from 20 out score a touchdown, 6 to 3. The script ends the match on
        // those points, so no extra point is tried.
        player.Click(selection.ExecuteButton);
        player.WaitToLeaveMatch();
        Assert.Equal((6, 3), (AppManager.CurrentMatchMeta.UserScore, AppManager.CurrentMatchMeta.OpponentScore));
        Assert.Equal((int)NUFSteps.CampaignIntroMatchPlayed, player.Server.Stage.LatestPlayer.TutorialStep);
    });

    [Fact]
    public void TipsComeOneToAPlayAndOnlyOnce() => m_journey.Play(player =>
    {
        Enter(player, step: null);
        // Just these two tips are marked unseen. The passive-skill tip goes first in the script
        // without being reset, and the loop expects Match_SpeedMode first, so the script has to
        // pass over it.
        ContextNUF[] tips = [ContextNUF.Match_SpeedMode, ContextNUF.Match_ActiveSkillSeen];
        Array.ForEach(tips, tip => AppManager.User.ContextNUF[tip] = false);
        AddScript(
            new NufScriptMatch { ContextualNufContainer = true },
            [
                .. tips.Prepend(ContextNUF.Match_PassiveSkillSeen).Select(tip => new NufStepMatch
                {
                    ContextNufStorageId = tip,
                    SelectionStateTrigger = SelectionState.SelectPlay,
                }),
            ]);

        foreach (var tip in tips)
        {
            // One tip is shown, tapped away and marked as seen within a single play, and the next
            // must wait for the following turn.
            player.WaitFor(() => NufManagerMatch.Instance.CurrentStep is not null);
            Assert.Equal(tip, NufManagerMatch.Instance.CurrentStep!.ContextNufStorageId);
            player.Click("TutorialTap");
            player.TakeTurn();
            Assert.True(AppManager.User.ContextNUF[tip]);
        }

        player.TakeTurn();
        player.FinishMatch(7, 0);
        Assert.Contains("/zt/update_nuf", player.Line.Paths);
    });

    [Fact]
    public void ATipTakesTheMatchBackFromTheComputerOnlyUntilItIsRead() => m_journey.Play(player =>
    {
        var flow = Enter(player, step: null);
        AppManager.User.ContextNUF[ContextNUF.Match_SpeedMode] = false;
        player.WaitForTurn();
        // Auto-play has to be running before the script is added, or there would be nothing for
        // the tip to suspend and give back.
        player.Find<SkipRestOfMatchFunctionality>().InstantTurnOnSkipRestOfMatch();
        Assert.True(flow.AutoPlayRestOfMatch);
        AddScript(
            new NufScriptMatch { ContextualNufContainer = true },
            new NufStepMatch
            {
                ContextNufStorageId = ContextNUF.Match_SpeedMode,
                MatchStateTrigger = MatchFlowManager.MatchState.ChoosePlay,
            });

        player.WaitFor(() => NufManagerMatch.Instance.CurrentStep is not null);
        Assert.False(flow.AutoPlayRestOfMatch);
        player.Click("TutorialTap");
        player.WaitFor(() => NufManagerMatch.Instance.CurrentStep is null);
        Assert.True(flow.AutoPlayRestOfMatch);
        Assert.True(Scenes.FindNamed("StopAutoPlay")!.ActiveInHierarchy);
    });

    /// <summary>
    /// A null step is stored as -1, which the tip tests use to play outside the scripted first
    /// match.
    /// </summary>
    private static MatchFlowManager Enter(Player player, NUFSteps? step)
    {
        player.StartAtCampus();
        player.LoadMatch();
        AppManager.User.NufStep = (int?)step ?? -1;
        return MatchFlowManager.Instance;
    }

    private static void AddScript(NufScriptMatch script, params NufStepMatch[] steps)
    {
        // The steps are added in order before the script, so that the script joins a node whose
        // steps are already in place.
        var node = NufManagerMatch.Instance.Node.AddChild("Script");
        Array.ForEach(steps, step => node.AddChild("Step").Add(step));
        node.Add(script);
    }
}
