namespace Gridvale.QA;

/// <summary>Stands where a live-event popup would be launched: events are not opened by hand on this device.</summary>
public sealed class DebugEventPopupMenu : DebugBaseMenu
{
    public TextField EventIdInput = null!;

    public void LaunchPopup() => EventIdInput.Placeholder?.Get<SmartText>()?.Text = "UNAVAILABLE ON DEVICE";
}
