namespace Gridvale.App;

/// <summary>One row of the language picker.</summary>
public sealed class UiLanguageListEntry : Component
{
    public SmartText Label = null!;
    public Node SelectedMark = null!;

    public string Language { get; private set; } = "";

    public void IntialiseWithLanguage(string language)
    {
        Language = language;
        Label.Text = Texts.Get("Language_" + language.Replace(' ', '_'));
        Deselected();
    }

    public void Selected() => SelectedMark.Show();

    public void Deselected() => SelectedMark.Hide();

    public void OnClicked() => Scenes.Find<UiChangeLanguagePopupManager>()?.OnLanguageSelected(this);
}
