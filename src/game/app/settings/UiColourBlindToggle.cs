namespace Gridvale.App;

/// <summary>Makes the switch on its node the colour-blind setting, which is saved as soon as it changes.</summary>
public sealed class UiColourBlindToggle : Component
{
    private Toggle Switch => Node.Require<Toggle>();

    protected override void OnEnable()
    {
        Switch.IsOn = AppManager.SettingsManager.ColourBlindMode;
        Switch.Changed += SetColourBlind;
    }

    protected override void OnDisable() => Switch.Changed -= SetColourBlind;

    private static void SetColourBlind(bool on)
    {
        AppManager.SettingsManager.ColourBlindMode = on;
        AppManager.SettingsManager.Save();
    }
}
