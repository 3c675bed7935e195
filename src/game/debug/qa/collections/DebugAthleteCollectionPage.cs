/*
 * Builds the athlete tab as one tree of nodes and wires it to three components: the menu that
 * edits, its filter and its panel. Controls get their handlers here and, through out arguments,
 * are stored in the fields by which those components later read or change them. The components
 * join the page only when the tree is finished. The page comes back hidden, to be shown through
 * the manager's ShowMenu.
 */
namespace Gridvale.QA;

/// <summary>
/// The layout of the athlete tab: the filter, the panel of what it lets through with its edits, and the list of
/// changes that an upload would make.
/// </summary>
public static class DebugAthleteCollectionPage
{
    /// <summary>
    /// The rows are built once, so a longer list gets no more than these: with 10 changed athletes
    /// the text above them says 10, but at most six have a row.
    /// </summary>
    private const int c_changesShown = 6;

    public static Node Build(QAScreenManager manager)
    {
        // The menu makes its own filter and panel and subscribes to the filter's Changed in its
        // constructor, so the controls must be wired to these objects and not to new ones.
        var menu = new DebugAthleteCollectionMenu();
        var filter = menu.Filter;
        var panel = menu.Panel;
        // Entry 0 is All, so entry n stands for the position whose value is n - 1, and the filter
        // takes that one off again: entry 3 means position 2.
        string[] positions = ["All", .. Enumerable.Range(0, AthleteTeam.Size).Select(p => ((AthletePosition)p).ToString())];
        // The index is the rarity as a number, so the switch captioned 1* is at index 0. The query
        // is lazy: the toggles are made and stored when the row below spreads it, and a second
        // pass would build new ones and overwrite the first in the array.
        var stars = Enumerable.Range(0, 5).Select(star =>
            Filter($"{star + 1}*", filter.OnFilterToggled).As(out filter.FilterStarToggles[star]));
        var page = QaKit.Page(
            "Athletes",
            manager,
            [
                QaKit.Value().As(out menu.CountText),
                Kit.Row(
                    Space.Tiny,
                    Filter("Not", filter.OnFilterToggled).As(out filter.FilterExclusionToggle),
                    Filter("Team", filter.OnFilterToggled).As(out filter.FilterTeamToggle),
                    Filter("Default", filter.OnFilterToggled).As(out filter.FilterDefaultToggle),
                    Filter("New", filter.OnFilterToggled).As(out filter.FilterNewToggle),
                    Filter("Locked", filter.OnFilterToggled).As(out filter.FilterLockedToggle),
                    Kit.Spacer(),
                    QaKit.Action("Pools", filter.AllGachaFilterPressed).Width(150)),
                Kit.Row(Space.Tiny, [.. stars, Kit.Spacer(), QaKit.Action("Stars", filter.AllRarityFilterPressed).Width(150)]),
                QaKit.Line(
                    "Position",
                    QaKit.Choice("Position", positions, filter.OnPositionChanged).As(out filter.PositionDropdown),
                    QaKit.Action("All positions", filter.AllPositionFilterPressed)),
                QaKit.Line(
                    "Athlete",
                    QaKit.Choice("Athlete", ["All"], filter.OnAthleteChanged, 520).As(out filter.AthleteDropdown),
                    QaKit.Action("All athletes", filter.AllAthleteFilterPressed)),
                QaKit.Value().As(out panel.SelectedAthleteText),
                Stepper(
                    "Duplicates", "Dupe", 220, menu.ChangeNumDupes,
                    out panel.DuplicateLabel, out panel.DuplicateText, out panel.RemoveDupeButton, out panel.AddDupeButton),
                Kit.Buttons(
                    QaKit.Action("Unlock", menu.UnlockAllAthletes).As(out panel.UnlockAthleteButton),
                    QaKit.Action("Remove", menu.RemoveAllAthletes).As(out panel.RemoveAthleteButton),
                    QaKit.Action("1 dupe", menu.ResetNumDupes).As(out panel.ResetDupeButton),
                    QaKit.Action("Max dupes", menu.MaxNumDupes).As(out panel.MaxDupeButton)),
                Stepper(
                    "Level (stars)", "Level", 260, menu.ChangeLevel,
                    out panel.LevelLabel, out panel.LevelText, out panel.LevelDownButton, out panel.LevelUpButton),
                Kit.Buttons(
                    QaKit.Action("Reset level", menu.ResetLevel).As(out panel.ResetLevelButton),
                    QaKit.Action("Max evo", menu.MaxEvo).As(out panel.MaxEvoButton),
                    QaKit.Action("Max level", menu.MaxLevel).As(out panel.MaxLevelButton),
                    QaKit.Action("Make legend", menu.MakeLegend).Saying("Legend").As(out panel.MakeLegendButton)),
                Kit.Row(
                    Space.Small,
                    Kit.Caption().Saying("Dream").Flex().As(out panel.DreamLabel),
                    QaKit.Value(260).As(out panel.DreamText)),
                Kit.Slider(menu.OnDreamSliderChanged).Named("DreamSlider").As(out panel.DreamSlider),
                Kit.Buttons(
                    QaKit.Action("Dream 0", menu.ResetDream).As(out panel.Dream0Button),
                    QaKit.Action("Dream 99", menu.AlmostCompleteDream).As(out panel.Dream99Button),
                    QaKit.Action("Dream 100", menu.MaxDream).As(out panel.Dream100Button)),
                Kit.Buttons(QaKit.Action("Clear", menu.ClearInput), QaKit.Action("Upload athletes", menu.UploadAthletes)),
                Kit.Divider(),
                Kit.Caption().Verbatim().Named("Changes").As(out menu.ChangesText),
                .. Enumerable.Range(0, c_changesShown).Select(_ => DebugAthleteRow.Build().Hidden()),
            ]);
        // The change rows start hidden, so without the inactive nodes this list would stay empty
        // and no change would get a row.
        menu.ChangeRows.AddRange(page.GetAllInChildren<DebugAthleteRow>(includeInactive: true));
        // The out arguments have filled their fields by now, so the components join the page with
        // their controls set. The menu has to be on the page for the manager's search of its
        // children to find it.
        page.Add(filter);
        page.Add(panel);
        page.Add(menu);
        return page;
    }

    /// <summary>A caption and the value it names, with buttons that take one from it and add one to it.</summary>
    private static Node Stepper(
        string caption,
        string step,
        float width,
        Action<int> change,
        out SmartText label,
        out SmartText value,
        out Node down,
        out Node up) =>
        Kit.Row(
            Space.Small,
            Kit.Caption().Saying(caption).Flex().As(out label),
            QaKit.Value(width).As(out value),
            QaKit.Action($"{step} -", () => change(-1)).As(out down),
            QaKit.Action($"{step} +", () => change(1)).As(out up));

    /// <summary>
    /// The caption also names the switch, as in "Filter Team", so captions should differ from one
    /// another.
    /// </summary>
    private static Node Filter(string caption, Action<bool> onChanged) =>
        Kit.Column(0, Kit.Caption().Saying(caption).Centred(), QaKit.Switch($"Filter {caption}", onChanged)).Hug();
}
