/*
 * Starts the client with version 0.9.3 and checks that it stops at the update alert, before
 * initialisation ends and without calling a game-server path.
 */
namespace Gridvale.Journeys;

public sealed class UpgradeTests
{
    [Fact]
    public void AnOutdatedGameIsToldToUpdateAndAsksNothingElse()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            Parameters.Platform = Parameters.Platform with { AppVersion = "0.9.3" };
            // The error is announced as expected before the wait in which it appears.
            player.ExpectError("ERROR ON STEP");
            player.WaitFor(() => player.CanClick("AlertButton0"), seconds: 60);
            Assert.True(player.Sees(Texts.Get("FORCE_UPGRADE_BODY")));
            // Waiting on after the alert gives a late retry, a replaced dialog or a stray request
            // time to show itself before the final checks.
            player.Wait(30);
            Assert.True(player.CanClick("AlertButton0"));
            Assert.Equal("FORCE_UPGRADE_BODY", AppManager.AppState.CurrentErrorContext?.MessageKey);
            Assert.False(player.CanClick("Retry") || player.CanClick("Button01"));
            Assert.True(AppManager.Instance.CurrentInitialisationStep < ZTInitialisationStep.Initialized);
            Assert.DoesNotContain(player.Line.Paths, path => path.StartsWith("/zt/"));
        });
    }
}
