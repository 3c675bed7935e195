namespace Gridvale.App;

/// <summary>Makes the switch on its node the colour-blind setting, which is saved as soon as it changes.</summary>
public sealed class UiColourBlindToggle : Component
{
    private static ZTSettingsManager Settings => AppManager.SettingsManager;

    private Toggle Switch => Node.Require<Toggle>();

    public void ToggleColourBlind()
    {
        Switch.IsOn = Settings.ColourBlindMode = !Settings.ColourBlindMode;
        Settings.Save();
    }

    protected override void OnWake() => Switch.Changed += OnSwitched;

    protected override void OnEnable() => Switch.IsOn = Settings.ColourBlindMode;

    // The switch also reports when it is only made to show the setting.
    private void OnSwitched(bool on)
    {
        if (on != Settings.ColourBlindMode)
        {
            ToggleColourBlind();
        }
    }
}
