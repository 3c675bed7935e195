/*
 * Edits a copy of the team's plays and sends it only on UploadPlays. The style dropdown fills
 * m_playList, the play dropdown picks an id from it, and the selection is held as that id plus the
 * matching instance in the copy, null while the play is not owned. Edits write to that instance
 * and then refresh the texts, the slider and the list of changes. After the copy is replaced, or
 * plays are added or removed, the instance must be looked up again by id, or edits would reach a
 * stale one.
 */
namespace Gridvale.QA;

/// <summary>The edited team's plays, in a copy: pick one by style, unlock it, and set its level and knowledge.</summary>
public sealed class DebugPlayCollectionMenu : DebugCollectionMenu
{
    /// <summary>
    /// Styles that UnlockAllPlays passes over.
    /// </summary>
    private static readonly AthleteStyle[] s_specialStyles =
        [AthleteStyle.Kneel, AthleteStyle.Punt, AthleteStyle.FieldGoal, AthleteStyle.OnePointKick];

    public SmartText CountText = null!;
    public Dropdown PlayStyleDropdown = null!;
    public Dropdown PlayDropdown = null!;
    public SmartText SelectedPlayText = null!;
    public Node OwnedControls = null!;
    public Node OwnedState = null!;
    public SmartText LevelText = null!;
    public SmartText KnowledgeText = null!;
    public Slider KnowledgeSlider = null!;
    public SmartText ChangesText = null!;
    public List<DebugPlayRow> ChangeRows = [];

    /// <summary>
    /// Kept in the same order as the options of PlayDropdown, so a dropdown entry is an index into
    /// this list.
    /// </summary>
    private readonly List<PlayDefinition> m_playList = [];
    private PlayCollection m_collection = new();
    private PlayInstance? m_selectedPlay;
    /// <summary>
    /// Set even for a play that is not owned, so that UnlockPlay knows what to add; -1 means no
    /// choice, as 0 counts as an id.
    /// </summary>
    private int m_selectedPlayId = -1;

    public PlayCollection Collection => m_collection;

    public PlayInstance? SelectedPlay => m_selectedPlay;

    /// <summary>
    /// Knowledge needed for the next level is this times the present level.
    /// </summary>
    private static int Multiplier => CostRowDefinition.Current.PlayKnowledgeRequiredPerLevelMultiplier;

    public override void Initialise(QAScreenManager menu)
    {
        base.Initialise(menu);
        m_selectedPlayId = -1;
    }

    public void OnPlayStyleChanged(int style)
    {
        m_playList.Clear();
        m_playList.AddRange(AppManager.DatabaseManager.PlayDatabase.Where(play => (int)play.Category == style));
        PlayDropdown.Options = [.. m_playList.Select(play => $"{play.Id,2:N0}: {play.Name}")];
        // Assigning 0 to a dropdown already at 0 is no change for it to report, so the handler is
        // called directly; otherwise the assignment triggers it.
        if (PlayDropdown.Value == 0)
        {
            OnPlayChanged(0);
        }
        else
        {
            PlayDropdown.Value = 0;
        }
    }

    public void OnPlayChanged(int entry)
    {
        // A style with no plays arrives here as entry 0 of an empty list, and the earlier
        // selection then stays.
        if (entry < 0 || entry >= m_playList.Count)
        {
            return;
        }

        m_selectedPlayId = m_playList[entry].Id;
        m_selectedPlay = m_collection.GetPlayById(m_selectedPlayId);
        RefreshPlay();
    }

    public void UnlockPlay()
    {
        if (m_selectedPlayId >= 0 && m_selectedPlay is null)
        {
            m_selectedPlay = m_collection.SyncPlay(m_selectedPlayId, 1, 0);
            RefreshCount();
            RefreshPlay();
        }
    }

    /// <summary>
    /// Only the sign of the change counts: -5 lowers the level by one. Levels stay within 1 to 10,
    /// and the knowledge slider goes back to 0 even when a limit stops the level from moving.
    /// </summary>
    public void ChangeLevel(int change)
    {
        if (m_selectedPlay is not { } play || change == 0)
        {
            return;
        }

        if ((change < 0 && play.Level >= 2) || (change > 0 && play.Level <= 9))
        {
            play.SetLevel(play.Level + Math.Sign(change));
        }

        SetSliderForLevel(play);
    }

    public void ResetLevel()
    {
        if (m_selectedPlay is { } play)
        {
            play.SetLevel(1);
            SetSliderForLevel(play);
        }
    }

    public void MaxLevel()
    {
        if (m_selectedPlay is { } play)
        {
            play.SetLevel(PlayInstance.PlayMaxLevel);
            SetSliderForLevel(play);
        }
    }

    /// <summary>
    /// Works through the slider, whose change handler writes the knowledge to the play.
    /// </summary>
    public void ResetKnowledge()
    {
        if (m_selectedPlay is not null)
        {
            KnowledgeSlider.Value = 0;
        }
    }

    public void MaxKnowledge()
    {
        if (m_selectedPlay is not null)
        {
            KnowledgeSlider.Value = KnowledgeSlider.Max;
        }
    }

    public void OnKnowledgeSliderChanged(float value)
    {
        if (m_selectedPlay is { } play)
        {
            play.SetKnowlege((int)value);
            RefreshTexts();
        }
    }

    /// <summary>Adds every regular play not yet owned; the special-teams plays every team has already.</summary>
    public void UnlockAllPlays()
    {
        foreach (var play in AppManager.DatabaseManager.PlayDatabase)
        {
            if (!s_specialStyles.Contains(play.Category) && m_collection.GetPlayById(play.Id) is null)
            {
                m_collection.SyncPlay(play.Id, 1, 0);
            }
        }

        // The loop may just have added the selected play, which was null until now.
        m_selectedPlay = m_collection.GetPlayById(m_selectedPlayId);
        RefreshPlay();
        CountText.Text = $"<img=play/> {m_collection.Count:N0}";
    }

    public void ResetLevelAll()
    {
        // The loop covers the whole copy; the call after it brings the selected play's texts and
        // slider into line.
        EachPlay(1);
        ResetLevel();
    }

    public void MaxLevelAll()
    {
        EachPlay(PlayInstance.PlayMaxLevel);
        MaxLevel();
    }

    /// <summary>A row of the changes has changed its play in the copy.</summary>
    public void OnRowChanged()
    {
        // Undo in a row may have removed the selected play from the copy, so the old instance
        // cannot be kept.
        m_selectedPlay = m_selectedPlayId >= 0 ? m_collection.GetPlayById(m_selectedPlayId) : null;
        RefreshCount();
        RefreshPlay();
    }

    /// <summary>Puts a play of the copy back as the edited team has it, or takes out one it would unlock.</summary>
    public void UndoChange(PlayInstance pending)
    {
        // A play the team owns gets its level and knowledge back; one it lacks was added in the
        // copy, so undoing means removing it.
        if (user.PlayCollection.GetPlayById(pending.Definition.Id) is { } own)
        {
            pending.SetLevel(own.Level);
            pending.SetKnowlege(own.Knowledge);
        }
        else
        {
            m_collection.RemovePlay(pending.Definition.Id);
        }

        OnRowChanged();
    }

    public override JsonObject CollectionSection() => DebugPlayUpload.Section(m_collection, user);

    public void UploadPlays() => UploadCollection();

    protected override void CopyCollection()
    {
        m_collection = new PlayCollection();
        m_collection.CopyFrom(user.PlayCollection);
        // The former instance belongs to the replaced collection, so the same id is looked up in
        // the new one.
        m_selectedPlay = m_selectedPlayId >= 0 ? m_collection.GetPlayById(m_selectedPlayId) : null;
    }

    protected override void Refresh()
    {
        // Going to style 0 also refills the play list and selects its first play, by the same
        // direct call when the dropdown is already there.
        if (PlayStyleDropdown.Value == 0)
        {
            OnPlayStyleChanged(0);
        }
        else
        {
            PlayStyleDropdown.Value = 0;
        }

        RefreshCount();
    }

    private void RefreshCount()
    {
        CountText.Text = ZTUtilities.IconAndIntString("play", m_collection.Count);
        RefreshChanges();
    }

    /// <summary>What an upload would change: a row for each of the first plays, and how many in all.</summary>
    protected override void RefreshChanges()
    {
        var own = user.PlayCollection;
        var changed = DebugPlayUpload.Changed(m_collection, own);
        // Each row gets the team's own play to compare with, null for an unlock, and the copy's
        // instance to edit.
        string shown = ShowChanges(
            ChangeRows, changed, (row, play) => row.Populate(own.GetPlayById(play.Definition.Id), play, this));
        ChangesText.Text = changed.Count == 0 ? "No changes to upload" : $"To upload: {changed.Count:N0} changed{shown}";
    }

    private void EachPlay(int level)
    {
        foreach (var play in m_collection)
        {
            play.SetLevel(level);
            play.SetKnowlege(0);
        }
    }

    private void SetSliderForLevel(PlayInstance play)
    {
        RefreshTexts();
        // The top of the slider is one short of the next level: with a multiplier of 10, level 3
        // gives 0 to 29. At the highest level there is nothing left to gain, so the range is just
        // 0.
        KnowledgeSlider.Max = play.Level < PlayInstance.PlayMaxLevel ? (play.Level * Multiplier) - 1 : 0;
        KnowledgeSlider.Value = 0;
    }

    private void RefreshPlay()
    {
        // The id is tested first because -1 must not be used as an index into the database.
        if (m_selectedPlayId < 0 || AppManager.DatabaseManager.PlayDatabase[m_selectedPlayId] is not { } row)
        {
            SelectedPlayText.Text = "No play selected";
            OwnedControls.SetActive(false);
            return;
        }

        OwnedControls.SetActive(true);
        string style = ZTUtilities.GetTwoLetterStyleString(row.Category);
        SelectedPlayText.Text = $"{row.Id,2:N0}: ({style,2}) {row.Name}";
        bool owned = m_selectedPlay is not null;
        OwnedState.SetActive(owned);
        // The first child holds the tick and the unlock button, and must stay visible for a play
        // that is not owned; the level and knowledge lines after it are hidden.
        foreach (var line in OwnedControls.Children.Skip(1))
        {
            line.SetActive(owned);
        }

        if (m_selectedPlay is { } play)
        {
            RefreshTexts();
            // The range comes before the value, so that the stored knowledge is placed on the
            // scale of this play's level.
            KnowledgeSlider.Max = (play.Level * Multiplier) - 1;
            KnowledgeSlider.Value = play.Knowledge;
        }
    }

    private void RefreshTexts()
    {
        if (m_selectedPlay is { } play)
        {
            LevelText.Text = play.Level.ToString("N0");
            KnowledgeText.Text = $"{play.Knowledge:N0}/{Multiplier * play.Level:N0}";
        }

        // Runs on each slider change too, which keeps the list of changes in step with the
        // knowledge.
        RefreshChanges();
    }
}
