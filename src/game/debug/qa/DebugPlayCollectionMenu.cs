/*
 * Lets a play be unlocked and its level and knowledge changed in a copy of the team's collection,
 * then uploads the copy. Choosing a style fills the play list, and choosing an entry sets the
 * selected id, from which the instance in the copy is looked up. Level buttons and the slider
 * change that instance; knowledge goes through the slider, whose change handler writes it back.
 * The changes list compares the copy with the team's own plays, and CopyCollection replaces the
 * copy and looks the selection up again.
 */
namespace Gridvale.QA;

/// <summary>The edited team's plays, in a copy: pick one by style, unlock it, and set its level and knowledge.</summary>
public sealed class DebugPlayCollectionMenu : DebugCollectionMenu
{
    private static readonly AthleteStyle[] s_specialStyles =
        [AthleteStyle.Kneel, AthleteStyle.Punt, AthleteStyle.FieldGoal, AthleteStyle.OnePointKick];

    private const int c_changesShown = 6;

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
    /// Kept in the same order as the options of PlayDropdown, so an entry's index finds its play.
    /// </summary>
    private readonly List<PlayDefinition> m_playList = [];
    private PlayCollection m_collection = new();
    /// <summary>
    /// The instance in m_collection with the selected id, or null when the copy does not own that
    /// play; it has to be looked up again whenever the copy is replaced or a play removed.
    /// </summary>
    private PlayInstance? m_selectedPlay;
    private int m_selectedPlayId = -1;

    public PlayCollection Collection => m_collection;

    public PlayInstance? SelectedPlay => m_selectedPlay;

    private static int Multiplier => CostRowDefinition.Current.PlayKnowledgeRequiredPerLevelMultiplier;

    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugPlayCollectionMenu();
        // Option index and enum number are the same, which OnPlayStyleChanged relies on when it
        // compares the category with the index.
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
        // The rows are built hidden, so the search has to include inactive nodes to find them.
        menu.ChangeRows.AddRange(page.GetAllInChildren<DebugPlayRow>(includeInactive: true));
        menu.KnowledgeSlider.WholeNumbers = true;
        page.Add(menu);
        return page;
    }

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
        // The list is new even if the index stays 0, and setting an unchanged value cannot be
        // counted on to raise a change, so that case calls the handler directly.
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
        // A style without plays gives entry 0 of an empty list; it is turned away and the former
        // selection stands.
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

    public void ChangeLevel(int change)
    {
        if (m_selectedPlay is not { } play || change == 0)
        {
            return;
        }

        // Moves one level whatever the size of the change, and keeps a play between 1 and 10: 9
        // can still rise, 10 cannot. At a limit the level stays but the slider still goes back to
        // 0.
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

    public void ResetKnowledge()
    {
        if (m_selectedPlay is not null)
        {
            // Setting the slider is what changes the play, through OnKnowledgeSliderChanged.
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
            // The slider is set to whole numbers, so the cast drops nothing.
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

        // The selected play may be one just added, so its instance is fetched again before the
        // redraw.
        m_selectedPlay = m_collection.GetPlayById(m_selectedPlayId);
        RefreshPlay();
        CountText.Text = $"<img=play/> {m_collection.Count:N0}";
    }

    public void ResetLevelAll()
    {
        // EachPlay changes the copy but no controls; ResetLevel then brings the selected play's
        // texts and slider into line.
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
        // Undoing an unlock removes the play from the copy, so the old reference could point at an
        // instance that is no longer in it.
        m_selectedPlay = m_selectedPlayId >= 0 ? m_collection.GetPlayById(m_selectedPlayId) : null;
        RefreshCount();
        RefreshPlay();
    }

    /// <summary>Puts a play of the copy back as the edited team has it, or takes out one it would unlock.</summary>
    public void UndoChange(PlayInstance pending)
    {
        if (user.PlayCollection.GetPlayById(pending.Definition.Id) is { } own)
        {
            // The pending play must be the copy's own instance, as RefreshChanges hands out,
            // because it is altered in place.
            pending.SetLevel(own.Level);
            pending.SetKnowlege(own.Knowledge);
        }
        else
        {
            m_collection.RemovePlay(pending.Definition.Id);
        }

        OnRowChanged();
    }

    public override JsonObject CollectionSection()
    {
        var section = new JsonObject();
        if (m_collection.Count > 0)
        {
            // Lists the whole copy, changed or not. If the team owns play 3 and the copy holds 3
            // and 7, "plays" has both and "unlock_plays" has 7 alone; an empty list is left out
            // with its key.
            section["plays"] = m_collection.Select(play => (object?)new JsonObject
            {
                ["id"] = play.Definition.Id,
                ["level"] = play.Level,
                ["knowledge"] = play.Knowledge,
            }).ToList();
        }

        var unlocked = m_collection.Where(play => user.PlayCollection.GetPlayById(play.Definition.Id) is null).ToList();
        if (unlocked.Count > 0)
        {
            section["unlock_plays"] = unlocked.Select(play => (object?)play.Definition.Id).ToList();
        }

        return section;
    }

    public void UploadPlays() => UploadCollection();

    protected override void CopyCollection()
    {
        m_collection = new PlayCollection();
        m_collection.CopyFrom(user.PlayCollection);
        m_selectedPlay = m_selectedPlayId >= 0 ? m_collection.GetPlayById(m_selectedPlayId) : null;
    }

    protected override void Refresh()
    {
        // Starts a chain: the style handler fills the play list and picks its first entry, which
        // redraws the play. As with the play list, a dropdown already at 0 needs the handler
        // called by hand.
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
        // A play counts as changed if the team lacks it or if its level or knowledge differs, so
        // level 3 with knowledge 10 against level 3 with 12 is a change.
        var changed = m_collection.Where(play => own.GetPlayById(play.Definition.Id) is not { } team
            || (team.Level, team.Knowledge) != (play.Level, play.Knowledge)).ToList();
        for (int index = 0; index < ChangeRows.Count; index++)
        {
            var row = ChangeRows[index];
            row.Node.SetActive(index < changed.Count);
            if (index < changed.Count)
            {
                row.Populate(own.GetPlayById(changed[index].Definition.Id), changed[index], this);
            }
        }

        // With 6 rows and 9 changes the text reads "To upload: 9 changed (the first 6 below)".
        string shown = changed.Count > ChangeRows.Count ? $" (the first {ChangeRows.Count:N0} below)" : "";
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
        // The top is one short of the total that RefreshTexts shows: with a multiplier of 20,
        // level 3 allows 0 to 59 out of 60. The highest level gets 0, which leaves nothing to set.
        KnowledgeSlider.Max = play.Level < PlayInstance.PlayMaxLevel ? (play.Level * Multiplier) - 1 : 0;
        KnowledgeSlider.Value = 0;
    }

    private void RefreshPlay()
    {
        // The id is tested first so that -1 is never used to index the database.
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
        // Skips the first line, which holds the unlock button and has to stay in view for a play
        // not yet owned. A new line in the column must therefore go after it.
        foreach (var line in OwnedControls.Children.Skip(1))
        {
            line.SetActive(owned);
        }

        if (m_selectedPlay is { } play)
        {
            RefreshTexts();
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

        RefreshChanges();
    }
}
