namespace Gridvale.QA;

/// <summary>Switches the game to the next language of its tables, and names the one now in use.</summary>
public sealed class DebugChangeLanguageButton : Component
{
    public SmartText? SelectedLanguageText;

    public void ChangeLanguagePressed()
    {
        if (!AppManager.Exists)
        {
            return;
        }

        Texts.Database.NextLanguage();
        SelectedLanguageText?.Text = Texts.Database.CurrentLanguageResource;
    }
}
