namespace Gridvale.App;

/// <summary>The two tabs of the inbox and settings screen. It starts on the inbox.</summary>
public sealed class UiInboxSettingsManager : Component
{
    public UITab InboxTab = null!;
    public UITab OptionsTab = null!;
    public Node Inbox = null!;
    public Node Settings = null!;

    public void OnInboxTabPressed() => Show(inbox: true);

    public void OnSettingsTabPressed() => Show(inbox: false);

    protected override void OnStart() => OnInboxTabPressed();

    private void Show(bool inbox)
    {
        (InboxTab.Selected, OptionsTab.Selected) = (inbox, !inbox);
        Inbox.SetActive(inbox);
        Settings.SetActive(!inbox);
    }
}
