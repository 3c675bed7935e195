/*
 * Builds the play tab's nodes and wires them to a new DebugPlayCollectionMenu. Each As(out ...)
 * fills one of the menu's fields while the tree is being built, and the controls call the menu's
 * methods. Once the tree exists, the rows are collected into the menu, the slider is set up and
 * the menu joins the page.
 */
namespace Gridvale.QA;

/// <summary>
/// The layout of the play tab: the play chosen by style and its edits, the edits of every play, and the list of
/// changes that an upload would make.
/// </summary>
public static class DebugPlayCollectionPage
{
    /// <summary>
    /// Limits the rows only: with 9 changes, 6 are listed, but the text counts 9 and the upload
    /// sends the whole copy.
    /// </summary>
    private const int c_changesShown = 6;

    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugPlayCollectionMenu();
        // The position in this list is the style's number, which OnPlayStyleChanged compares with
        // each play's category, so the order must follow the enum.
        var styles = Enumerable.Range(0, (int)AthleteStyle.END).Select(style => ((AthleteStyle)style).ToString()).ToList();
        var page = QaKit.Page(
            "Plays",
            manager,
            QaKit.Value().As(out menu.CountText),
            QaKit.Line("Style", QaKit.Choice("PlayStyle", styles, menu.OnPlayStyleChanged).As(out menu.PlayStyleDropdown)),
            QaKit.Line("Play", QaKit.Choice("Play", [], menu.OnPlayChanged, 520).As(out menu.PlayDropdown)),
            QaKit.Value().As(out menu.SelectedPlayText),
            Kit.Column(
                    Space.Tiny,
                    QaKit.Line(
                        "Owned",
                        Kit.Icon("tick", 40, Theme.Good).As(out menu.OwnedState),
                        QaKit.Action("Unlock play", menu.UnlockPlay)),
                    QaKit.Line("Level", QaKit.Value(200).As(out menu.LevelText)),
                    Kit.Buttons(
                        QaKit.Action("Level -", () => menu.ChangeLevel(-1)),
                        QaKit.Action("Level +", () => menu.ChangeLevel(1)),
                        QaKit.Action("Level 1", menu.ResetLevel),
                        QaKit.Action("Level 10", menu.MaxLevel)),
                    QaKit.Line("Knowledge", QaKit.Value(200).As(out menu.KnowledgeText)),
                    Kit.Buttons(
                        QaKit.Action("Knowledge 0", menu.ResetKnowledge),
                        QaKit.Action("Knowledge max", menu.MaxKnowledge)),
                    Kit.Slider(menu.OnKnowledgeSliderChanged).Named("KnowledgeSlider").As(out menu.KnowledgeSlider))
                .As(out menu.OwnedControls),
            Kit.Buttons(
                QaKit.Action("Unlock all", menu.UnlockAllPlays),
                QaKit.Action("All level 1", menu.ResetLevelAll),
                QaKit.Action("All level 10", menu.MaxLevelAll)),
            Kit.Buttons(QaKit.Action("Clear", menu.ClearInput), QaKit.Action("Upload plays", menu.UploadPlays)),
            Kit.Divider(),
            Kit.Caption().Verbatim().Named("Changes").As(out menu.ChangesText),
            Kit.Column(Space.Tiny, Enumerable.Range(0, c_changesShown).Select(_ => DebugPlayRow.Build().Hidden())));
        // The rows are built hidden, so without includeInactive the search would miss them and no
        // change could be listed.
        menu.ChangeRows.AddRange(page.GetAllInChildren<DebugPlayRow>(includeInactive: true));
        // Knowledge is stored as an int.
        menu.KnowledgeSlider.WholeNumbers = true;
        page.Add(menu);
        return page;
    }
}
