/*
 * Fills the popup with a row for each language when it wakes, and remembers which row carries the
 * mark. A tap goes from the row's OnClicked to OnLanguageSelected, which moves the mark, sets the
 * language and refreshes the top frame.
 */
namespace Gridvale.App;

/// <summary>Lists the languages that have a table, English first, and switches to the one that is tapped.</summary>
public sealed class UiChangeLanguagePopupManager : Component
{
    private const string c_firstLanguage = "English";

    public Node UiLanguagesList = null!;
    public Template EntryTemplate = null!;

    private UiLanguageListEntry? m_currentLanguageEntry;

    private static LanguageDatabase Languages => AppManager.DatabaseManager.LanguageDatabase;

    public void OnLanguageSelected(UiLanguageListEntry entry)
    {
        // A tap on the row that is already marked does nothing.
        if (entry != m_currentLanguageEntry)
        {
            Select(entry);
            Languages.SetLanguage(entry.Language);
            AppManager.HUD.TopFramePopulator.ImmediateRefresh();
        }
    }

    protected override void OnWake()
    {
        // English is taken out before sorting and put back in front, so it appears once: French,
        // English, German becomes English, French, German.
        var others = Languages.AllLanguagesList.Where(name => name != c_firstLanguage).Order(StringComparer.Ordinal);
        foreach (string language in others.Prepend(c_firstLanguage))
        {
            var entry = EntryTemplate.Instantiate<UiLanguageListEntry>(UiLanguagesList);
            entry.IntialiseWithLanguage(language);
            if (language == Languages.CurrentLanguageResource)
            {
                Select(entry);
            }
        }
    }

    private void Select(UiLanguageListEntry entry)
    {
        // No row is marked before the first selection.
        m_currentLanguageEntry?.Deselected();
        m_currentLanguageEntry = entry;
        entry.Selected();
    }
}
