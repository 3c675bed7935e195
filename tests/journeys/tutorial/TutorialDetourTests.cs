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
        Assert.Equal(1, AppManager.CampaignModeManager.ProgressMatchLevelToComplete);
    });

    [Fact]
    public void StepsThatAnAccountCannotPayForAreSkipped() => m_journey.Play(player =>
    {
        player.StartTutorial(account => account.SetTutorialStep((int)NUFSteps.PurchaseTrainingUpgrade)
            .SetCampaignProgress(1).SetCampus(training: 1, stadium: 0).SetBalance(default));
        player.FollowTutorial(() => MatchFlowManager.Exists);
        player.FinishMatch(7, 0);
        player.FollowTutorial(() => !TutorialKit.IsRunning);
        Assert.Equal(9, TutorialKit.Pupil!.Level);
    });

    [Fact]
    public void AFirstMatchThatWasWonButNotRecordedIsPlayedAgain() => m_journey.Play(player =>
    {
        player.StartTutorial(
            account => account.SetTutorialStep((int)NUFSteps.FirstMatch_InMatch).SetCampaignProgress(1, 2));
        player.FollowTutorial(() => TutorialKit.IsOn(NUFSteps.CampaignIntroMatchPlayed));
        Assert.Equal((23, 21), (AppManager.CurrentMatchMeta.UserScore, AppManager.CurrentMatchMeta.OpponentScore));
    });
}
