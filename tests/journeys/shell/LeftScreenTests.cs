using System.Runtime.CompilerServices;

namespace Gridvale.Journeys;

/// <summary>A screen that has been changed away from is gone for good: nothing of the game still reaches its tree.</summary>
public sealed class LeftScreenTests : IDisposable
{
    private readonly Journey m_journey = new();

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void EachHubIsLetGoOnceTheNextHasLoaded() => m_journey.Play(player =>
    {
        player.StartAtCampus();
        foreach (string next in new[] { "RecruitScreen", "ManageScreen", "PlayHub", "Campus" })
        {
            var left = WeaklyHeldScreen();
            if (next == "PlayHub")
            {
                player.GoToPlayTab("Campaign");
            }
            else
            {
                player.GoTo(next);
            }

            AssertLetGo(left);
        }
    });

    [Fact]
    public void TheScreensOfAMatchAreLetGoOneByOne() => m_journey.Play(player =>
    {
        player.StartAtCampus();
        player.GoToPlayTab("Campaign");
        player.Click($"Level{AppManager.CampaignModeManager.ProgressMatchLevelToComplete + 1}");
        player.WaitForScreen("Prematch");
        player.HearOut();

        var left = WeaklyHeldScreen();
        player.Click("StartMatch");
        player.WaitForScreen("Match");
        player.WaitForKickOff();
        AssertLetGo(left);

        left = WeaklyHeldScreen();
        player.TakeTurn();
        player.Click("Pause");
        player.Click("Forfeit");
        player.Click("ConfirmForfeit");
        player.WaitForScreen("PostMatch");
        AssertLetGo(left);

        // The result's own way out collects what the match left, and must find the result already unreachable.
        left = WeaklyHeldScreen();
        player.LeavePostMatch();
        Assert.False(left.Root.IsAlive, "PostMatch outlived the collection that follows it.");
    });

    // Apart, so that no slot of the test's own frame holds the screen.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (string Name, WeakReference Root) WeaklyHeldScreen()
    {
        var screen = Scenes.Get(AppManager.TransitionManager.CurrentScreenName)!;
        return (screen.Name, new WeakReference(screen.Root));
    }

    private static void AssertLetGo((string Name, WeakReference Root) left)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(left.Root.IsAlive, $"{left.Name} is still reachable after the change away from it.");
    }
}
