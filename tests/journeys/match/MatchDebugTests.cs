namespace Gridvale.Journeys;

public sealed class MatchDebugTests
{
    [Fact]
    public void TheTestersPanelIsHiddenAndSteersTheMatchOnceShown()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.StartMatch();
            Assert.Null(MatchDebugMenu.Instance);

            Scenes.Find<MatchDebugMenu>(includeInactive: true)!.Node.SetActive(true);
            player.Click("Debug");
            Assert.Equal(0.5f, AppManager.User.MyAiControlValues.FavorPlay);
            player.Click("DisableAutoplayOnTouchdown");
            Assert.True(AppManager.User.MyAiControlValues.DisableAutoplayOnTouchdown);

            player.Click("Lose");
            player.WaitToLeaveMatch();
            Assert.Equal(50, AppManager.CurrentMatchMeta.OpponentScore);
        });
    }
}
