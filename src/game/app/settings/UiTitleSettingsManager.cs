namespace Gridvale.App;

/// <summary>The two tabs of the settings that the title screen opens. It starts on the options.</summary>
public sealed class UiTitleSettingsManager : Component
{
    public UITab OptionsTab = null!;
    public UITab AboutTab = null!;
    public Node Settings = null!;
    public Node About = null!;

    public void ShowOptions() => Show(options: true);

    public void ShowAbout() => Show(options: false);

    protected override void OnStart() => ShowOptions();

    private void Show(bool options)
    {
        (OptionsTab.Selected, AboutTab.Selected) = (options, !options);
        Settings.SetActive(options);
        About.SetActive(!options);
    }
}
