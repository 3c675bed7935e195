/*
 * Drives the match debug menu through one journey. The menu has no instance until its node is
 * activated, after which its buttons cycle the quality level, switch an autoplay setting and
 * finally lose the match.
 */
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

            // The lookup has to include inactive nodes, because the menu's node is still switched
            // off here and Instance is null.
            var menu = Scenes.Find<MatchDebugMenu>(includeInactive: true)!;
            menu.Node.SetActive(true);
            player.Click("Debug");

            // The highest level wraps round to the lowest, whose portraits are drawn smaller.
            var quality = AppManager.QualityManager;
            Assert.Equal(("Quality: 2/3 PC", true), (menu.QualityText.Text, quality.IsHighRes));
            player.Click("Quality");
            Assert.Equal(("Quality: 0/3 Low", true, false), (menu.QualityText.Text, quality.IsLowRes, quality.AllowScreenshots));
            player.Click("Quality");
            Assert.Equal(("Quality: 1/3 Default", false, false), (menu.QualityText.Text, quality.IsLowRes, quality.IsHighRes));

            Assert.Equal(0.5f, AppManager.User.MyAiControlValues.FavorPlay);
            player.Click("DisableAutoplayOnTouchdown");
            Assert.True(AppManager.User.MyAiControlValues.DisableAutoplayOnTouchdown);

            // Lose comes last because it ends the match, and the opponent's 50 is read once the
            // player has left it.
            player.Click("Lose");
            player.WaitToLeaveMatch();
            Assert.Equal(50, AppManager.CurrentMatchMeta.OpponentScore);
        });
    }
}
