namespace Gridvale.QA;

/// <summary>
/// The edited team's athletes, in a copy that the tab filters and changes: unlocks, duplicates, levels, stars,
/// legends and dreams. An upload sends the whole copy.
/// </summary>
public sealed class DebugAthleteCollectionMenu : DebugCollectionMenu
{
    public SmartText CountText = null!;
    public SmartText ChangesText = null!;
    public List<DebugAthleteRow> ChangeRows = [];

    private readonly List<AthleteDefinition> m_filteredAthletes = [];
    private readonly List<AthleteInstance> m_selectedAthletes = [];
    private AthleteCollection m_collection = new();

    public DebugAthleteCollectionMenu() => Filter.Changed += RefreshFilter;

    public DebugAthleteFilter Filter { get; } = new();

    public DebugAthletePanel Panel { get; } = new();

    public AthleteCollection Collection => m_collection;

    public IReadOnlyList<AthleteDefinition> FilteredAthletes => m_filteredAthletes;

    public IReadOnlyList<AthleteInstance> SelectedAthletes => m_selectedAthletes;

    public Dropdown PositionDropdown => Filter.PositionDropdown;

    public Dropdown AthleteDropdown => Filter.AthleteDropdown;

    /// <summary>The level of the one athlete shown.</summary>
    public SmartText LevelText => Panel.LevelText;

    public void RefreshFilter()
    {
        if (IsInitialised)
        {
            Filter.Select(m_filteredAthletes, user);
            RefreshCollection();
        }
    }

    /// <summary>A row of the changes has changed its athlete in the copy.</summary>
    public void OnRowChanged() => RefreshCollection();

    /// <summary>Puts an athlete of the copy back as the edited team has it, or takes out one it would unlock.</summary>
    public void UndoChange(AthleteInstance pending)
    {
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
        m_selectedAthletes.AddRange(
            m_filteredAthletes.Select(row => m_collection.GetAthleteById(row.Id)).OfType<AthleteInstance>());
        RefreshAthletes();
    }

    /// <summary>One copy more or less of the one athlete chosen; taking away the last takes the athlete out.</summary>
    public void ChangeNumDupes(int change)
    {
        if (m_filteredAthletes.Count != 1 || m_selectedAthletes is not [var athlete])
        {
            return;
        }

        if (change < 0)
        {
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
        else if (athlete.NumDupes < DebugAthleteEdits.DupeLimit(athlete.Definition.Rarity))
        {
            athlete.AddDupe();
        }

        Panel.ShowDupes(athlete);
    }

    public void ResetNumDupes() => EditEach(DebugAthleteEdits.ResetDupes);

    public void MaxNumDupes() => EditEach(DebugAthleteEdits.MaxDupes);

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
        if (m_filteredAthletes.Count == 1 && m_selectedAthletes is [var athlete] && change != 0)
        {
            DebugAthleteEdits.StepLevel(athlete, change);
            RefreshTexts();
        }
    }

    public void ResetLevel() => EditEach(DebugAthleteEdits.ResetLevel);

    public void MaxEvo() => EditEach(DebugAthleteEdits.MaxEvo);

    public void MaxLevel() => EditEach(DebugAthleteEdits.MaxLevel);

    public void MakeLegend() => EditEach(DebugAthleteEdits.MakeLegend);

    public void ResetDream() => SetDream(_ => 0);

    public void AlmostCompleteDream() => SetDream(DebugAthleteEdits.AlmostCompleteDream);

    public void MaxDream() => SetDream(_ => 1);

    public void OnDreamSliderChanged(float value)
    {
        if (Panel.MovesSlider || m_filteredAthletes.Count != 1 || m_selectedAthletes is not [var athlete])
        {
            return;
        }

        int amount = athlete.GetDream()?.EventAmount ?? 0;
        athlete.SetDreamProgress(amount > 0 ? value / amount : 0);
        RefreshTexts();
    }

    public override JsonObject CollectionSection() => DebugAthleteUpload.Section(m_collection, user);

    public void UploadAthletes() => UploadCollection();

    protected override void CopyCollection()
    {
        m_collection = new AthleteCollection();
        m_collection.CopyFrom(user.AthleteCollection);
    }

    protected override void Refresh()
    {
        Filter.Refresh();
        CountText.Text = ZTUtilities.IconAndIntString("duplicate", m_collection.Count);
    }

    /// <summary>What an upload would change: a row for each of the first athletes, and how many in all.</summary>
    protected override void RefreshChanges()
    {
        var own = user.AthleteCollection;
        var changed = DebugAthleteUpload.Changed(m_collection, own);
        int removed = DebugAthleteUpload.Removed(m_collection, own);
        string shown = ShowChanges(
            ChangeRows,
            changed,
            (row, athlete) => row.Populate(own.GetAthleteById(athlete.Definition.Id), athlete, this));
        ChangesText.Text = changed.Count + removed == 0
            ? "No changes to upload"
            : $"To upload: {changed.Count:N0} changed, {removed:N0} removed{shown}";
    }

    private void RefreshAthletes()
    {
        CountText.Text = ZTUtilities.IconAndIntString("duplicate", m_collection.Count);
        Panel.Show(m_filteredAthletes, m_selectedAthletes, m_collection.Count);
        RefreshChanges();
    }

    private void RefreshTexts()
    {
        RefreshChanges();
        Panel.ShowValues(m_filteredAthletes.Count, m_selectedAthletes);
    }

    private void EditEach(Action<AthleteInstance> edit)
    {
        m_selectedAthletes.ToList().ForEach(edit);
        if (m_selectedAthletes is [var athlete])
        {
            Panel.ShowDupes(athlete);
        }

        RefreshTexts();
    }

    private void SetDream(Func<int, float> progress)
    {
        foreach (var athlete in m_selectedAthletes)
        {
            athlete.SetDreamProgress(progress(athlete.GetDream()?.EventAmount ?? 0));
        }

        if (m_selectedAthletes is [var single])
        {
            Panel.MoveSlider(single);
        }

        RefreshTexts();
    }
}
