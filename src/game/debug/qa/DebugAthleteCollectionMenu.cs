/*
 * Edits a copy of the edited user's athletes and shows what an upload of it would change. A choice
 * in the dropdowns or filters leads to RefreshFilter, which picks the definitions;
 * RefreshCollection then finds which of them the copy holds, and RefreshAthletes redraws the panel
 * for them. Edits act on those instances, and CollectionSection compares the copy with the user's
 * own collection to build the upload. m_ignoreUI is raised while code moves a toggle or slider, so
 * that its handler does not take that for a tester's input.
 */
namespace Gridvale.QA;

/// <summary>
/// The edited team's athletes, in a copy that the tab filters and changes: unlocks, duplicates, levels, stars,
/// legends and dreams. An upload sends the whole copy.
/// </summary>
public sealed class DebugAthleteCollectionMenu : DebugCollectionMenu
{
    /// <summary>
    /// Only the rows are limited; RefreshChanges still counts the changes beyond them in its text.
    /// </summary>
    private const int c_changesShown = 6;

    public SmartText CountText = null!;
    public SmartText SelectedAthleteText = null!;
    public Toggle FilterExclusionToggle = null!;
    public Toggle FilterTeamToggle = null!;
    public Toggle FilterDefaultToggle = null!;
    public Toggle FilterNewToggle = null!;
    public Toggle FilterLockedToggle = null!;
    public Toggle[] FilterStarToggles = new Toggle[5];
    public Dropdown PositionDropdown = null!;
    public Dropdown AthleteDropdown = null!;
    public SmartText DuplicateLabel = null!;
    public SmartText DuplicateText = null!;
    public Node RemoveDupeButton = null!;
    public Node AddDupeButton = null!;
    public Node RemoveAthleteButton = null!;
    public Node UnlockAthleteButton = null!;
    public Node ResetDupeButton = null!;
    public Node MaxDupeButton = null!;
    public SmartText LevelLabel = null!;
    public SmartText LevelText = null!;
    public Node LevelDownButton = null!;
    public Node LevelUpButton = null!;
    public Node ResetLevelButton = null!;
    public Node MaxEvoButton = null!;
    public Node MaxLevelButton = null!;
    public Node MakeLegendButton = null!;
    public SmartText DreamLabel = null!;
    public SmartText DreamText = null!;
    public Node Dream0Button = null!;
    public Node Dream99Button = null!;
    public Node Dream100Button = null!;
    public Slider DreamSlider = null!;
    public SmartText ChangesText = null!;
    public List<DebugAthleteRow> ChangeRows = [];

    /// <summary>
    /// The athletes behind the athlete dropdown, in its order: entry 1 is item 0. Empty while the
    /// position is All, which leaves All as the only entry.
    /// </summary>
    private readonly List<AthleteDefinition> m_athleteList = [];
    /// <summary>
    /// Definitions that pass the filter, whether or not the copy holds them.
    /// </summary>
    private readonly List<AthleteDefinition> m_filteredAthletes = [];
    /// <summary>
    /// The copy's own instances for the filtered definitions, so an edit here changes the copy. It
    /// can be shorter than the filtered list: five filtered with two unlocked gives two.
    /// </summary>
    private readonly List<AthleteInstance> m_selectedAthletes = [];
    private AthleteCollection m_collection = new();
    private bool m_ignoreUI;

    public AthleteCollection Collection => m_collection;

    public IReadOnlyList<AthleteDefinition> FilteredAthletes => m_filteredAthletes;

    public IReadOnlyList<AthleteInstance> SelectedAthletes => m_selectedAthletes;

    private static AthleteDatabase Database => AppManager.DatabaseManager.AthleteDatabase;

    private static CostRowDefinition Costs => CostRowDefinition.Current;

    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugAthleteCollectionMenu();
        // All comes first, so dropdown entry n stands for the position numbered n - 1.
        string[] positions = ["All", .. Enumerable.Range(0, AthleteTeam.Size).Select(p => ((AthletePosition)p).ToString())];
        // Lazy: the switches are made, and stored in their slots, as the row below spreads this.
        var stars = Enumerable.Range(0, 5).Select(star =>
            Filter($"{star + 1}*", menu.OnFilterToggled).As(out menu.FilterStarToggles[star]));
        var page = QaKit.Page(
            "Athletes",
            manager,
            [
                QaKit.Value().As(out menu.CountText),
                Kit.Row(
                    Space.Tiny,
                    Filter("Not", menu.OnFilterToggled).As(out menu.FilterExclusionToggle),
                    Filter("Team", menu.OnFilterToggled).As(out menu.FilterTeamToggle),
                    Filter("Default", menu.OnFilterToggled).As(out menu.FilterDefaultToggle),
                    Filter("New", menu.OnFilterToggled).As(out menu.FilterNewToggle),
                    Filter("Locked", menu.OnFilterToggled).As(out menu.FilterLockedToggle),
                    Kit.Spacer(),
                    QaKit.Action("Pools", menu.AllGachaFilterPressed).Width(150)),
                Kit.Row(Space.Tiny, [.. stars, Kit.Spacer(), QaKit.Action("Stars", menu.AllRarityFilterPressed).Width(150)]),
                QaKit.Line(
                    "Position",
                    QaKit.Choice("Position", positions, menu.OnPositionChanged).As(out menu.PositionDropdown),
                    QaKit.Action("All positions", menu.AllPositionFilterPressed)),
                QaKit.Line(
                    "Athlete",
                    QaKit.Choice("Athlete", ["All"], menu.OnAthleteChanged, 520).As(out menu.AthleteDropdown),
                    QaKit.Action("All athletes", menu.AllAthleteFilterPressed)),
                QaKit.Value().As(out menu.SelectedAthleteText),
                Stepper(
                    "Duplicates", "Dupe", 220, menu.ChangeNumDupes,
                    out menu.DuplicateLabel, out menu.DuplicateText, out menu.RemoveDupeButton, out menu.AddDupeButton),
                Kit.Buttons(
                    QaKit.Action("Unlock", menu.UnlockAllAthletes).As(out menu.UnlockAthleteButton),
                    QaKit.Action("Remove", menu.RemoveAllAthletes).As(out menu.RemoveAthleteButton),
                    QaKit.Action("1 dupe", menu.ResetNumDupes).As(out menu.ResetDupeButton),
                    QaKit.Action("Max dupes", menu.MaxNumDupes).As(out menu.MaxDupeButton)),
                Stepper(
                    "Level (stars)", "Level", 260, menu.ChangeLevel,
                    out menu.LevelLabel, out menu.LevelText, out menu.LevelDownButton, out menu.LevelUpButton),
                Kit.Buttons(
                    QaKit.Action("Reset level", menu.ResetLevel).As(out menu.ResetLevelButton),
                    QaKit.Action("Max evo", menu.MaxEvo).As(out menu.MaxEvoButton),
                    QaKit.Action("Max level", menu.MaxLevel).As(out menu.MaxLevelButton),
                    QaKit.Action("Make legend", menu.MakeLegend).Saying("Legend").As(out menu.MakeLegendButton)),
                Kit.Row(
                    Space.Small,
                    Kit.Caption().Saying("Dream").Flex().As(out menu.DreamLabel),
                    QaKit.Value(260).As(out menu.DreamText)),
                Kit.Slider(menu.OnDreamSliderChanged).Named("DreamSlider").As(out menu.DreamSlider),
                Kit.Buttons(
                    QaKit.Action("Dream 0", menu.ResetDream).As(out menu.Dream0Button),
                    QaKit.Action("Dream 99", menu.AlmostCompleteDream).As(out menu.Dream99Button),
                    QaKit.Action("Dream 100", menu.MaxDream).As(out menu.Dream100Button)),
                Kit.Buttons(QaKit.Action("Clear", menu.ClearInput), QaKit.Action("Upload athletes", menu.UploadAthletes)),
                Kit.Divider(),
                Kit.Caption().Verbatim().Named("Changes").As(out menu.ChangesText),
                .. Enumerable.Range(0, c_changesShown).Select(_ => DebugAthleteRow.Build().Hidden()),
            ]);
        // The rows start hidden, so the search must include inactive nodes or the list would be
        // empty.
        menu.ChangeRows.AddRange(page.GetAllInChildren<DebugAthleteRow>(includeInactive: true));
        page.Add(menu);
        return page;
    }

    public void OnPositionChanged(int entry)
    {
        m_athleteList.Clear();
        if (entry > 0)
        {
            m_athleteList.AddRange(Database.Where(athlete => (int)athlete.Position == entry - 1));
        }

        AthleteDropdown.Options =
            ["All", .. m_athleteList.Select(athlete => $"{athlete.Id,3:N0}: {athlete.FullName}")];
        // The athlete choice goes back to All, and the filter has to run either way: directly when
        // the dropdown is at 0 already, otherwise through the change this sets off.
        if (AthleteDropdown.Value == 0)
        {
            OnAthleteChanged(0);
        }
        else
        {
            AthleteDropdown.Value = 0;
        }
    }

    public void OnAthleteChanged(int entry)
    {
        // With three athletes listed, entries 0 to 3 are accepted. The entry only serves this
        // check, as RefreshFilter reads the dropdown itself.
        if (entry >= 0 && entry <= m_athleteList.Count)
        {
            RefreshFilter();
        }
    }

    public void OnFilterToggled(bool on)
    {
        // The filter reads the edited user, so it waits for initialisation; SwitchAll holds it
        // back to refresh once after the last switch.
        if (!m_ignoreUI && IsInitialised)
        {
            RefreshFilter();
        }
    }

    public void AllGachaFilterPressed() =>
        SwitchAll([FilterTeamToggle, FilterDefaultToggle, FilterLockedToggle, FilterNewToggle]);

    public void AllRarityFilterPressed() => SwitchAll(FilterStarToggles);

    public void AllPositionFilterPressed() => PositionDropdown.Value = 0;

    public void AllAthleteFilterPressed() => AthleteDropdown.Value = 0;

    public void RefreshFilter()
    {
        m_filteredAthletes.Clear();
        // At All the whole database goes through the filter; a chosen athlete is taken as it is,
        // whatever the switches say.
        if (AthleteDropdown.Value == 0)
        {
            m_filteredAthletes.AddRange(Database.Where(AthleteMatchesFilter));
        }
        else if (m_athleteList.ElementAtOrDefault(AthleteDropdown.Value - 1) is { } chosen)
        {
            m_filteredAthletes.Add(chosen);
        }

        RefreshCollection();
    }

    /// <summary>A row of the changes has changed its athlete in the copy.</summary>
    public void OnRowChanged() => RefreshCollection();

    /// <summary>Puts an athlete of the copy back as the edited team has it, or takes out one it would unlock.</summary>
    public void UndoChange(AthleteInstance pending)
    {
        // An owned athlete keeps its instance in the copy and takes back the team's values. One
        // that the user lacks was unlocked here, so undoing means taking it out.
        if (user.AthleteCollection.GetAthleteById(pending.Definition.Id) is { } own)
        {
            pending.CopyFrom(own);
        }
        else
        {
            m_collection.RemoveAthlete(pending.Definition.Id);
        }

        RefreshCollection();
    }

    /// <summary>The copy's athletes among those that pass the filter, and the panel for them.</summary>
    public void RefreshCollection()
    {
        m_selectedAthletes.Clear();
        m_selectedAthletes.AddRange(m_filteredAthletes.Select(row => m_collection.GetAthleteById(row.Id)).OfType<AthleteInstance>());
        RefreshAthletes();
    }

    public bool AthleteMatchesFilter(AthleteDefinition row)
    {
        int version = row.GachaVersion;
        // The tests are joined by or, so each switch that is on widens the choice. A rarity
        // numbered 2 is tested against the third star switch, and a version above
        // PremiumScoutTicketGachaVersion matches with no switch on.
        bool matches = (FilterTeamToggle.IsOn && user.Team.GetAthlete(row.Position)?.Definition.Id == row.Id)
            || FilterStarToggles[(int)row.Rarity].IsOn
            || (FilterLockedToggle.IsOn && version < 0)
            || version > Costs.PremiumScoutTicketGachaVersion
            || (FilterDefaultToggle.IsOn && version < Costs.NewTalentTokenGachaVersion)
            || (FilterNewToggle.IsOn && version >= Costs.NewTalentTokenGachaVersion)
            || (PositionDropdown.Value >= 1 && (int)row.Position == PositionDropdown.Value - 1);
        // Not turns the outcome round: a match passes with it off and fails with it on, and an
        // athlete that matches nothing passes only with it on.
        return matches != FilterExclusionToggle.IsOn;
    }

    /// <summary>One copy more or less of the one athlete chosen; taking away the last takes the athlete out.</summary>
    public void ChangeNumDupes(int change)
    {
        // Both lists must hold one item: the filter leaves a single athlete and the copy has it.
        // Otherwise nothing is changed.
        if (m_filteredAthletes.Count != 1 || m_selectedAthletes is not [var athlete])
        {
            return;
        }

        if (change < 0)
        {
            // From 3 copies the count goes to 2, but the last copy cannot be taken off alone: at 1
            // the athlete itself is removed, which RemoveAllAthletes refuses for the line-up.
            if (athlete.NumDupes >= 2)
            {
                athlete.RemoveDupe();
            }
            else
            {
                RemoveAllAthletes();
                return;
            }
        }
        else if (athlete.NumDupes < DupeLimit(athlete.Definition.Rarity))
        {
            // Stops at the limit for the rarity: with a limit of 10, the tenth copy can be added
            // and an eleventh cannot.
            athlete.AddDupe();
        }

        DuplicateText.Text = athlete.NumDupes.ToString("N0");
    }

    public void ResetNumDupes() => EditEach(athlete => Set(athlete, dupes: 1));

    public void MaxNumDupes() => EditEach(athlete => Set(athlete, dupes: DupeLimit(athlete.Definition.Rarity)));

    public void UnlockAllAthletes()
    {
        m_selectedAthletes.Clear();
        foreach (var row in m_filteredAthletes)
        {
            if (m_collection.GetAthleteById(row.Id) is not { } owned)
            {
                m_collection.CreateAthlete(row.Id, 1, 0, 0, false, 1);
                owned = m_collection.GetAthleteById(row.Id);
            }

            if (owned is not null)
            {
                m_selectedAthletes.Add(owned);
            }
        }

        RefreshAthletes();
    }

    /// <summary>
    /// Takes the chosen athletes out of the copy, but for the team's line-up, which the server keeps whole; the upload
    /// then names them for removal.
    /// </summary>
    public void RemoveAllAthletes()
    {
        // Compared by definition id with whoever plays the same position for the team. Of five
        // chosen with two in the line-up, three go, and the smaller count brings up the message.
        var removed = m_selectedAthletes.Where(athlete => user.Team.GetAthlete(athlete.Position)?.Definition.Id
            != athlete.Definition.Id).ToList();
        removed.ForEach(athlete => m_collection.RemoveAthlete(athlete.Definition.Id));
        if (removed.Count < m_selectedAthletes.Count)
        {
            SetStatus("The line-up's athletes stay");
        }

        RefreshCollection();
    }

    /// <summary>One level up or down for the one athlete chosen, within the stars it has.</summary>
    public void ChangeLevel(int change)
    {
        if (m_filteredAthletes.Count != 1 || m_selectedAthletes is not [var athlete] || change == 0)
        {
            return;
        }

        // With ten levels a star, an athlete at star 2 moves between 20 and 30, and one at star 0
        // between 1 and 10, within the definition's maximum level.
        int lowest = Math.Max(1, AthleteDefinition.LevelsPerEvolution * athlete.EvoLevel);
        int highest = Math.Min(
            athlete.Definition.MaxLevel, AthleteDefinition.LevelsPerEvolution * (athlete.EvoLevel + 1));
        // Only the direction of the change counts, a single level at a time. The inner Max keeps
        // the upper bound from falling below the lower, for which Clamp would throw.
        Set(athlete, level: Math.Clamp(athlete.Level + Math.Sign(change), lowest, Math.Max(lowest, highest)));
        RefreshTexts();
    }

    /// <summary>
    /// Copies and dream progress are kept, as Set passes on what it is not given.
    /// </summary>
    public void ResetLevel() => EditEach(athlete => Set(athlete, level: 1, evo: 0, legend: false));

    // Ten levels a star, and never below the first level.
    public void MaxEvo() => EditEach(
        athlete => Set(athlete, level: Math.Max(1, AthleteDefinition.LevelsPerEvolution * athlete.EvoLevel)),
        only: athlete => !athlete.IsLegend);

    /// <summary>
    /// Rarity 2 gives level 30 at star 2, and at least the copies required at rarity 1; rarity 0
    /// has no lower one, so a single copy is enough. More copies than that are kept.
    /// </summary>
    public void MaxLevel() => EditEach(athlete =>
    {
        int rarity = (int)athlete.Definition.Rarity;
        int dupes = Math.Max(athlete.NumDupes, rarity == 0 ? 1 : DupeLimit((AthleteRarity)(rarity - 1)));
        Set(athlete, level: (10 * rarity) + 10, evo: rarity, legend: false, dupes: dupes);
    });

    /// <summary>
    /// Goes one star past MaxLevel: rarity 2 gives level 30 at star 3, with at least the copies
    /// required at rarity 2 itself.
    /// </summary>
    public void MakeLegend() => EditEach(athlete =>
    {
        int rarity = (int)athlete.Definition.Rarity;
        int dupes = Math.Max(athlete.NumDupes, DupeLimit(athlete.Definition.Rarity));
        Set(athlete, level: (10 * rarity) + 10, evo: rarity + 1, legend: true, dupes: dupes);
    });

    public void ResetDream() => SetDream(_ => 0);

    /// <summary>
    /// One event short of the goal: of 20 events, 1 - 1/20 gives 0.95. With no amount it is 0,
    /// which also avoids dividing by zero.
    /// </summary>
    public void AlmostCompleteDream() => SetDream(amount => amount > 0 ? 1 - (1f / amount) : 0);

    public void MaxDream() => SetDream(_ => 1);

    public void OnDreamSliderChanged(float value)
    {
        if (m_ignoreUI || m_filteredAthletes.Count != 1 || m_selectedAthletes is not [var athlete])
        {
            return;
        }

        // The slider counts events and SetDreamProgress takes a proportion: 5 of 20 is stored as
        // 0.25. Without an amount there is nothing to divide by, and 0 is stored.
        int amount = athlete.GetDream()?.EventAmount ?? 0;
        athlete.SetDreamProgress(amount > 0 ? value / amount : 0);
        RefreshTexts();
    }

    /// <summary>The "collection" section: every athlete of the copy, and those that the team does not own yet.</summary>
    public override JsonObject CollectionSection()
    {
        var section = new JsonObject();
        var owned = user.AthleteCollection;
        if (m_collection.Count > 0)
        {
            // Each athlete goes with full values, changed or not; the dream is sent as a
            // proportion, not as a count of events.
            section["athletes"] = m_collection.Select(athlete => (object?)new JsonObject
            {
                ["id"] = athlete.Definition.Id,
                ["level"] = athlete.Level,
                ["evo_level"] = athlete.EvoLevel,
                ["num_dupes"] = athlete.NumDupes,
                ["dream"] = athlete.DreamProgressProportion,
            }).ToList();
        }

        // An athlete unlocked here appears twice: its values under athletes and its id under
        // unlock_athletes.
        var unlocked = m_collection.Where(athlete => owned.GetAthleteById(athlete.Definition.Id) is null).ToList();
        if (unlocked.Count > 0)
        {
            section["unlock_athletes"] = unlocked.Select(athlete => (object?)athlete.Definition.Id).ToList();
        }

        if (m_collection.Count < owned.Count)
        {
            section["remove_athletes"] = owned
                .Where(athlete => m_collection.GetAthleteById(athlete.Definition.Id) is null)
                .Where(athlete => user.Team.GetAthlete(athlete.Position) != athlete)
                .Select(athlete => (object?)athlete.Definition.Id)
                .ToList();
        }

        return section;
    }

    public void UploadAthletes() => UploadCollection();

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

    private static Node Filter(string caption, Action<bool> onChanged) =>
        Kit.Column(0, Kit.Caption().Saying(caption).Centred(), QaKit.Switch($"Filter {caption}", onChanged)).Hug();

    /// <summary>
    /// A missing entry reads as 0, and 0 or less becomes 1, so the limit is at least one copy.
    /// </summary>
    private int DupeLimit(AthleteRarity rarity) =>
        Costs.DupesRequiredForEvo.ElementAtOrDefault((int)rarity) is > 0 and var limit ? limit : 1;

    /// <summary>
    /// The user's own collection has to stay untouched, since the changes and the upload are found
    /// by comparing with it. The selection points into the old copy until RefreshCollection looks
    /// the athletes up again.
    /// </summary>
    protected override void CopyCollection()
    {
        m_collection = new AthleteCollection();
        m_collection.CopyFrom(user.AthleteCollection);
    }

    protected override void Refresh()
    {
        // At All positions the athlete list is rebuilt and its choice reset; with a position
        // chosen, the chosen athlete stays and only the filter runs again.
        if (PositionDropdown.Value == 0)
        {
            OnPositionChanged(0);
        }
        else
        {
            OnAthleteChanged(AthleteDropdown.Value);
        }

        CountText.Text = ZTUtilities.IconAndIntString("duplicate", m_collection.Count);
    }

    private void SwitchAll(Toggle[] toggles)
    {
        // Read before any switch is flipped: if all are on they go off, and if even one is off
        // they all go on.
        bool allOn = toggles.All(toggle => toggle.IsOn);
        m_ignoreUI = true;
        Array.ForEach(toggles, toggle => toggle.IsOn = !allOn);
        m_ignoreUI = false;
        RefreshFilter();
    }

    private void RefreshAthletes()
    {
        CountText.Text = ZTUtilities.IconAndIntString("duplicate", m_collection.Count);
        // Three conditions decide what shows: some athlete passes the filter, the copy holds at
        // least one of them, and exactly one passes. For five filtered and two held, the first two
        // are true and the third is false.
        bool any = m_filteredAthletes.Count > 0;
        bool owned = m_selectedAthletes.Count > 0;
        bool single = m_filteredAthletes.Count == 1;
        Show(any, DuplicateLabel.Node, DuplicateText.Node, RemoveAthleteButton, UnlockAthleteButton);
        Show(owned, ResetDupeButton, MaxDupeButton, LevelLabel.Node, LevelText.Node, ResetLevelButton, MaxLevelButton);
        Show(owned, MaxEvoButton, MakeLegendButton, DreamLabel.Node, DreamText.Node, Dream0Button, Dream99Button);
        Show(owned, Dream100Button);
        Show(owned && single, RemoveDupeButton, DreamSlider.Node);
        Show(single, AddDupeButton, LevelDownButton, LevelUpButton);

        // A line of the panel whose controls are all hidden leaves no gap.
        foreach (var line in new[] { DuplicateText, LevelText, DreamText }.Select(text => text.Node.Parent!)
            .Concat([UnlockAthleteButton.Parent!, ResetLevelButton.Parent!, Dream0Button.Parent!]))
        {
            line.SetActive(line.Children.Any(control => control.ActiveSelf));
        }

        // The changes concern the whole copy, so they are redrawn even when nothing is filtered.
        if (!any)
        {
            SelectedAthleteText.Text = "No athletes selected";
            RefreshChanges();
            return;
        }

        if (m_filteredAthletes is [var only])
        {
            SelectedAthleteText.Text =
                $"{only.Id,3:N0}: ({ZTUtilities.GetPositionStringShort(only.Position),3}) {only.FullName}";
            DuplicateText.Text = m_selectedAthletes is [var athlete] ? athlete.NumDupes.ToString("N0") : "0";
            if (m_selectedAthletes is [var shown])
            {
                // OnDreamSliderChanged would otherwise write the new position back as progress.
                // The range is set before the value that has to fit it.
                m_ignoreUI = true;
                DreamSlider.Max = shown.GetDream()?.EventAmount ?? 0;
                DreamSlider.Value = shown.DreamProgressActual;
                m_ignoreUI = false;
            }
        }
        else
        {
            SelectedAthleteText.Text = owned
                ? $"<img=duplicate/> {m_filteredAthletes.Count:N0} Selected"
                : $"{ZTUtilities.IconAndIntString("duplicate", m_filteredAthletes.Count)} Selected";
            DuplicateText.Text = $"{(owned ? m_selectedAthletes.Count : m_collection.Count):N0} Unlocked";
        }

        RefreshTexts();
    }

    private static void Show(bool shown, params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
        {
            node.SetActive(shown);
        }
    }

    /// <summary>What an upload would change: a row for each of the first athletes, and how many in all.</summary>
    protected override void RefreshChanges()
    {
        var own = user.AthleteCollection;
        // Changed means that the user lacks the athlete or that one of these five values differs.
        // An edit that is set back to the user's values drops out of the list.
        var changed = m_collection.Where(athlete => own.GetAthleteById(athlete.Definition.Id) is not { } team
            || (team.Level, team.EvoLevel, team.NumDupes, team.IsLegend, team.DreamProgressProportion)
            != (athlete.Level, athlete.EvoLevel, athlete.NumDupes, athlete.IsLegend, athlete.DreamProgressProportion))
            .ToList();
        // Removed athletes are no longer in the copy, so they have no row and are only counted.
        int removed = own.Count(athlete => m_collection.GetAthleteById(athlete.Definition.Id) is null);
        for (int index = 0; index < ChangeRows.Count; index++)
        {
            var row = ChangeRows[index];
            row.Node.SetActive(index < changed.Count);
            if (index < changed.Count)
            {
                row.Populate(own.GetAthleteById(changed[index].Definition.Id), changed[index], this);
            }
        }

        string shown = changed.Count > ChangeRows.Count ? $" (the first {ChangeRows.Count:N0} below)" : "";
        ChangesText.Text = changed.Count + removed == 0
            ? "No changes to upload"
            : $"To upload: {changed.Count:N0} changed, {removed:N0} removed{shown}";
    }

    private void RefreshTexts()
    {
        RefreshChanges();
        // Tested on the filtered list, so several filtered read Multiple even if the copy holds
        // one. A single athlete the copy lacks leaves the old texts, which RefreshAthletes has
        // hidden.
        if (m_filteredAthletes.Count > 1)
        {
            LevelText.Text = DreamText.Text = "Multiple";
        }
        else if (m_selectedAthletes is [var athlete])
        {
            LevelText.Text = $"{athlete.Level:N0} ({athlete.EvoLevel:N0}){(athlete.IsLegend ? " L" : "")}";
            var dream = athlete.GetDream();
            string units = dream is null ? "" : Texts.Get(dream.UnitsStringKey);
            DreamText.Text = $"{athlete.DreamProgressActual:N0}/{dream?.EventAmount ?? 0:N0} {units}";
        }
    }

    private void EditEach(Action<AthleteInstance> edit, Func<AthleteInstance, bool>? only = null)
    {
        m_selectedAthletes.Where(only ?? (_ => true)).ToList().ForEach(edit);
        if (m_selectedAthletes is [var athlete])
        {
            DuplicateText.Text = athlete.NumDupes.ToString("N0");
        }

        RefreshTexts();
    }

    /// <summary>
    /// Initialise sets the five values together, so those not given are read from the athlete and
    /// passed back. Dream progress has no parameter here and is carried over.
    /// </summary>
    private static void Set(
        AthleteInstance athlete, int? level = null, int? evo = null, bool? legend = null, int? dupes = null) =>
        athlete.Initialise(
            level ?? athlete.Level,
            evo ?? athlete.EvoLevel,
            athlete.DreamProgressProportion,
            legend ?? athlete.IsLegend,
            dupes ?? athlete.NumDupes);

    /// <summary>
    /// The function gets the dream's number of events, or 0 without a dream, and returns the
    /// progress as a proportion from 0 to 1.
    /// </summary>
    private void SetDream(Func<int, float> progress)
    {
        foreach (var athlete in m_selectedAthletes)
        {
            athlete.SetDreamProgress(progress(athlete.GetDream()?.EventAmount ?? 0));
        }

        if (m_selectedAthletes is [var single])
        {
            // The slider shows events, so it follows with the actual progress; its handler is held
            // back, as the value is stored already.
            m_ignoreUI = true;
            DreamSlider.Value = single.DreamProgressActual;
            m_ignoreUI = false;
        }

        RefreshTexts();
    }
}
