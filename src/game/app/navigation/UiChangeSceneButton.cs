namespace Gridvale.App;

/// <summary>Leads to a screen, or opens a popup when the target's name says that it is one.</summary>
public sealed class UiChangeSceneButton : Component
{
    public string TargetScene { get; set; } = "";
    public bool UnloadResources { get; set; }

    /// <summary>Marks a navigation tab, whose changes may trigger the periodic reload.</summary>
    public bool HUDTabButton { get; set; }

    public void ButtonPressed() => StartRoutine(ChangeScene());

    /// <summary>Sets the target, and shows its name on the button.</summary>
    public void SetSceneLink(string name)
    {
        TargetScene = name;
        Node.GetInChildren<SmartText>()?.Text = name;
    }

    private IEnumerator ChangeScene()
    {
        yield return null;
        yield return AppManager.AppState.NotifySceneChangePending(TargetScene);
        if (TargetScene.Contains("popup", StringComparison.OrdinalIgnoreCase))
        {
            AppManager.TransitionManager.ShowPopup(TargetScene);
        }
        else
        {
            AppManager.TransitionManager.ChangeToScreen(TargetScene, UnloadResources, HUDTabButton);
        }
    }
}
