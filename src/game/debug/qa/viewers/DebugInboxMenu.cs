namespace Gridvale.QA;

/// <summary>Every message the inbox holds, read and event ones included, with the details a player never sees.</summary>
public sealed class DebugInboxMenu : DebugBaseMenu
{
    public SmartText MessageCount = null!;
    public Node ContentParent = null!;

    private readonly List<DebugInboxMsgPopulator> m_populators = [];

    public void Populate()
    {
        var messages = AppManager.InboxManager.GetMessages(includeRead: true, includeEvent: true);
        MessageCount.Text = $"{messages.Count:N0} messages";
        Rows.Fill(ContentParent, m_populators, messages, DebugInboxMsgPopulator.Build);
    }

    protected override void OnEnable()
    {
        if (IsInitialised)
        {
            Populate();
        }
    }
}
