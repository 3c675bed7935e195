namespace Gridvale.App;

/// <summary>One row of the language picker.</summary>
public sealed class UiLanguageListEntry : Component
{
    public LocaliseText Label = null!;
    public Node SelectedMark = null!;

    public string Language { get; private set; } = "";

    /// <summary>The row names its language in the language in use, and names it again when that changes.</summary>
    public void IntialiseWithLanguage(string language)
    {
        Language = language;
        Node.Name = language;
        Label.Key = "Language_" + language.Replace(' ', '_');
        Deselected();
    }

    public void Selected() => SelectedMark.Show();

    public void Deselected() => SelectedMark.Hide();

    public void OnClicked() => Scenes.Find<UiChangeLanguagePopupManager>()?.OnLanguageSelected(this);
}
