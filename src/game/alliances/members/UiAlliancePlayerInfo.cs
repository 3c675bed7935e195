namespace Gridvale.Alliances;

/// <summary>The name and prestige of the member that the alliance screens act on.</summary>
public class UiAlliancePlayerInfo : Component
{
    public SmartText NameText = null!;
    public SmartText PrestigeText = null!;

    protected static AllianceManager Alliances => AppManager.AllianceManager;

    public virtual void Refresh()
    {
        if (Alliances.SelectedMember is { } member)
        {
            NameText.Text = member.Name.ToUpperInvariant();
            PrestigeText.Text = Texts.Format("{0}", member.PrestigeLevel);
        }
    }

    protected override void OnStart() => Refresh();
}
