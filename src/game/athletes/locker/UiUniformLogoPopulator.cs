namespace Gridvale.Athletes;

/// <summary>A logo to choose, on the team's main colour.</summary>
public sealed class UiUniformLogoPopulator : UiUniformEntry
{
    public Graphic Background = null!;
    public UiChannelColorImage Logo = null!;

    public void Populate(int index, string logo, Colour primary, Colour secondary)
    {
        Index = index;
        Background.Colour = Colour.Lerp(Theme.Panel, primary, 0.45f);
        Logo.Populate(logo, primary, secondary);
    }

    // Only logos of the second list are ever new, and their flags count from its start.
    protected override void RecordSeen() =>
        AppManager.User.SetUniformLogoUnlockedSeen(Index - ColorMap.Current.TeamLogos.Count);
}
