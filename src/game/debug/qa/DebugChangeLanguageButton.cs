namespace Gridvale.QA;

/// <summary>
/// Switches the game to the next language of its tables, from its button or with Control+L on any screen where it
/// is, and names the language in use whenever it changes.
/// </summary>
public sealed class DebugChangeLanguageButton : Component
{
    public const char ShortcutLetter = 'L';

    public SmartText? SelectedLanguageText;

    public void ChangeLanguagePressed()
    {
        if (!AppManager.Exists)
        {
            return;
        }

        Texts.Database.NextLanguage();
        ShowLanguage();
    }

    protected override void OnEnable()
    {
        LocaliseText.LanguageChangedEvent += ShowLanguage;
        ShowLanguage();
    }

    protected override void OnDisable() => LocaliseText.LanguageChangedEvent -= ShowLanguage;

    // Taken, not just seen: with the menu open over the testers' buttons, two of these listen in the same frame.
    protected override void OnUpdate()
    {
        if (Input.ConsumeShortcut(ShortcutLetter))
        {
            ChangeLanguagePressed();
        }
    }

    private void ShowLanguage()
    {
        if (AppManager.Exists)
        {
            SelectedLanguageText?.Text = Texts.Database.CurrentLanguageResource;
        }
    }
}
