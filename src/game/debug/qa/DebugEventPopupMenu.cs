namespace Gridvale.QA;

/// <summary>Stands where a live-event popup would be launched: events are not opened by hand on this device.</summary>
public sealed class DebugEventPopupMenu : DebugBaseMenu
{
    public TextField EventIdInput = null!;

    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugEventPopupMenu();
        var page = QaKit.Page(
            "Events",
            manager,
            QaKit.Line("Event id", QaKit.Input("EventIdInput", 360).As(out menu.EventIdInput)),
            QaKit.Action("Launch popup", menu.LaunchPopup));
        page.Add(menu);
        return page;
    }

    public void LaunchPopup() => EventIdInput.Placeholder?.Get<SmartText>()?.Text = "UNAVAILABLE ON DEVICE";
}
