using static Gridvale.Ui.SwipeDetector;

namespace Gridvale.App;

/// <summary>Lets a swipe lead from the hub that it is on to the next one round the ring of tabs.</summary>
public sealed class HubSwipes : Component
{
    protected override void OnEnable() => OnSwipeDetected += OnSwipe;

    protected override void OnDisable() => OnSwipeDetected -= OnSwipe;

    private void OnSwipe(SwipeDirection direction)
    {
        if (!AppManager.TransitionManager.IsIdle || direction is not (SwipeDirection.Left or SwipeDirection.Right))
        {
            return;
        }

        var ring = AppManager.HUD.NavigationTabs.Tabs.ToList();
        int here = ring.FindIndex(tab => tab.Screens.Contains(Node.Scene.Name));
        var next = ring[(here + ring.Count + (direction == SwipeDirection.Right ? 1 : -1)) % ring.Count];
        if (next.Tab == UiHUDManager.ForgroundTab.Alliance)
        {
            Node.GetOrAdd<UiAllianceChangeSceneButton>().ButtonPressed();
        }
        else
        {
            StartRoutine(AppManager.TransitionManager.NotifyAndChange(next.Screens[0]));
        }
    }
}
