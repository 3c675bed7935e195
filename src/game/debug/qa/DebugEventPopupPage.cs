namespace Gridvale.QA;

/// <summary>The layout of the events tab: an event's id, and the button that would launch its popup.</summary>
public static class DebugEventPopupPage
{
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
}
