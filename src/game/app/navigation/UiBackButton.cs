namespace Gridvale.App;

/// <summary>Closes the top popup, or returns to the previous screen.</summary>
public sealed class UiBackButton : Component
{
    public void ButtonPressed() => AppManager.TransitionManager.BackPressed();
}
