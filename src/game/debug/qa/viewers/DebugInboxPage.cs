namespace Gridvale.QA;

/// <summary>The layout of the inbox tab: a count of the messages, and a row for each.</summary>
public static class DebugInboxPage
{
    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugInboxMenu();
        var page = QaKit.Page(
            "Inbox",
            manager,
            QaKit.Value().As(out menu.MessageCount),
            Kit.Column(Space.Small).Named("Messages").As(out menu.ContentParent));
        page.Add(menu);
        return page;
    }
}
