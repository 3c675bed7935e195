/*
 * Takes the tutorial off its usual path, through a lost match, an empty purse, a slow server and
 * an unrecorded win, and checks that it still moves on. StartTutorial places the account directly
 * at a step, and FollowTutorial then plays along until its condition holds. Each test gets its own
 * m_journey, closed by Dispose.
 */
namespace Gridvale.Journeys;

public sealed class TutorialDetourTests : IDisposable
{
    private readonly Journey m_journey = new();

    public void Dispose() => m_journey.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTutorialGoesOnWhenTheSecondMatchIsNotWon(bool forfeits) => m_journey.Play(player =>
    {
        player.StartTutorial(
            account => account.SetTutorialStep((int)NUFSteps.SecondMatch_InMatch).SetCampaignProgress(1));
        player.FollowTutorial(() => player.CanClick("Pause"));
        if (forfeits)
        {
            player.Click("Pause");
            player.Click("Forfeit");
            player.Click("ConfirmForfeit");
        }
        else
        {
            player.FinishMatch(0, 21);
        }

        player.FollowTutorial(() => !TutorialKit.IsRunning);
        // Neither a forfeit nor a 0-21 defeat may count as progress, so the level to complete is
        // still 1.
        Assert.Equal(1, AppManager.CampaignModeManager.ProgressMatchLevelToComplete);
    });

    [Fact]
    public void StepsThatAnAccountCannotPayForAreSkipped() => m_journey.Play(player =>
    {
        // The default balance is zero in every currency, so no step that costs anything can be
        // carried out.
        player.StartTutorial(account => account.SetTutorialStep((int)NUFSteps.PurchaseTrainingUpgrade)
            .SetCampaignProgress(1).SetCampus(training: 1, stadium: 0).SetBalance(default));
        player.FollowTutorial(() => MatchFlowManager.Exists);
        player.FinishMatch(7, 0);
        player.FollowTutorial(() => !TutorialKit.IsRunning);
        Assert.Equal(9, TutorialKit.Pupil!.Level);
    });

    [Fact]
    public void ALegendStepWithNothingToDoWaitsForTheServerBeforeTheNextOneSpeaks() => m_journey.Play(player =>
    {
        player.StartTutorial(account => account.SetTutorialStep((int)NUFSteps.MakeLegend).SetCampaignProgress(2)
            .GrantAthlete(60, level: 10, copies: 1));
        // The server stores the step but its answer is held back once. The wait below can
        // therefore see the new step on the server while the game has not yet heard of it.
        player.Line.Break("/zt/update_nuf", Fault.HangAfterActing, times: 1);
        player.FollowTutorial(() => player.Server.Stage.LatestPlayer.TutorialStep == (int)NUFSteps.AfterLegend);

        player.Wait(5);
        // Five seconds on, the game must still be silent, as the reply has not come; only
        // afterwards may the conversation open.
        Assert.Equal(
            ("AthleteSelection", false), (AppManager.TransitionManager.CurrentScreenName, player.CanClick("Conversation")));
        player.WaitFor(() => player.CanClick("Conversation"), 20, "the after-legend conversation");
        player.FollowTutorial(() => !TutorialKit.IsOn(NUFSteps.AfterLegend));
        Assert.False(TutorialKit.Pupil!.IsLegend);
    });

    [Fact]
    public void AFirstMatchThatWasWonButNotRecordedIsPlayedAgain() => m_journey.Play(player =>
    {
        // The account stands at the step inside the first match, so the tutorial has to play that
        // match through again before it can reach the step after it.
        player.StartTutorial(
            account => account.SetTutorialStep((int)NUFSteps.FirstMatch_InMatch).SetCampaignProgress(1, 2));
        player.FollowTutorial(() => TutorialKit.IsOn(NUFSteps.CampaignIntroMatchPlayed));
        Assert.Equal((23, 21), (AppManager.CurrentMatchMeta.UserScore, AppManager.CurrentMatchMeta.OpponentScore));
    });
}
