/*
 * Builds the language popup as a scrolling list above an OK button that closes it. The rows are
 * left to UiChangeLanguagePopupManager, which makes them from EntryTemplate and puts them in
 * UiLanguagesList.
 */
namespace Gridvale.App;

/// <summary>The layout of the language picker.</summary>
[Scene("LanguagePopup")]
internal static class LanguageScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Settings_Language", width: 800, height: 620);
        var view = popup.Add<UiChangeLanguagePopupManager>();
        view.EntryTemplate = new Template("Language", BuildEntry);

        popup.Body.Holding(
            Kit.Scroll(Kit.Column(Space.Small).Padding(Space.Tiny).As(out view.UiLanguagesList)),
            Kit.Button("Common_Button_OK", ButtonStyle.Primary, popup.Close).Width(360));
    }

    private static void BuildEntry(Node row)
    {
        // The entry is added before the row is laid out, since the click handler and both As calls
        // below need it.
        var entry = row.Add<UiLanguageListEntry>();
        row.Panelled(Theme.Raised).Height(Theme.FieldHeight).OnClick(entry.OnClicked)
            .Row(
                Space.Medium,
                Kit.Label().With<LocaliseText>().Flex().As(out entry.Label),
                Kit.Icon("tick", 48, Theme.Good).As(out entry.SelectedMark))
            .Padding(Space.Large, 0);
    }
}
