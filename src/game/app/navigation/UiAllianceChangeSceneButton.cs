namespace Gridvale.App;

/// <summary>Leads to the user's alliance, or to the list of those that can be joined.</summary>
public sealed class UiAllianceChangeSceneButton : Component
{
    public void ButtonPressed() => StartRoutine(ChangeScene());

    private static IEnumerator ChangeScene()
    {
        AppManager.TrackingManager.LogAllianceJoinFunnelEvent(AllianceJoinFunnelStep.GoneToAllianceScreen);
        string target = AppManager.AllianceManager.UserInAlliance ? "AllianceOverview" : "AllianceJoin";
        yield return null;
        yield return AppManager.TransitionManager.NotifyAndChange(target, hudTabButton: true);
    }
}
