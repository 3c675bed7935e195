using SwipeDirection = Gridvale.Ui.SwipeDetector.SwipeDirection;

namespace Gridvale.App;

/// <summary>Lets a swipe lead from the hub that it is on to the next one round the ring of tabs.</summary>
public sealed class HubSwipes : Component
{
    private bool m_isLeaving;

    protected override void OnEnable() => SwipeDetector.OnSwipeDetected += OnSwipe;

    protected override void OnDisable() => SwipeDetector.OnSwipeDetected -= OnSwipe;

    private void OnSwipe(SwipeDirection direction)
    {
        if (m_isLeaving || direction is not (SwipeDirection.Left or SwipeDirection.Right))
        {
            return;
        }

        m_isLeaving = true;
        var ring = AppManager.HUD.NavigationTabs.Tabs.ToList();
        int here = ring.FindIndex(tab => tab.Screens.Contains(Node.Scene.Name));
        var next = ring[(here + ring.Count + (direction == SwipeDirection.Right ? 1 : -1)) % ring.Count];
        if (next.Tab == UiHUDManager.ForgroundTab.Alliance)
        {
            Node.Add<UiAllianceChangeSceneButton>().ButtonPressed();
        }
        else
        {
            Node.Add(new UiChangeSceneButton { TargetScene = next.Screens[0] }).ButtonPressed();
        }
    }
}
