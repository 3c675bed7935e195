namespace Gridvale.Athletes;

/// <summary>A uniform design to choose, or the prestige that will unlock it.</summary>
public sealed class UiUniformStripPopulator : UiUniformEntry
{
    public UiChannelColorImage Image = null!;
    public SmartText UnlockPrestige = null!;

    public int PrestigeRequirement { set => UnlockPrestige.Text = $"{value}"; }

    public void Populate(int index, string icon, Colour primary, Colour secondary)
    {
        Index = index;
        Image.Populate(icon, primary, secondary);
    }

    protected override void RecordSeen() => AppManager.User.SetUniformStyleUnlockedSeen(Index);
}
