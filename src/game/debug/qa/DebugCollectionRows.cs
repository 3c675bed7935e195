namespace Gridvale.QA;

/// <summary>
/// One athlete that an upload of the athlete tab would change: what it would become, dim where it stays as the team
/// has it and gold where it becomes a legend, with buttons that change it further or take the change back.
/// </summary>
public sealed class DebugAthleteRow : Component
{
    private static readonly Colour s_unchanged = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Colour s_newLegend = Colour.FromBytes(248, 192, 0);

    public SmartText PositionName = null!;
    public SmartText NameText = null!;
    public SmartText LevelText = null!;
    public SmartText DreamText = null!;
    public Node ResetButton = null!;
    public Node LevelButton = null!;
    public Node EvoButton = null!;
    public Node MaxButton = null!;
    public Node DreamResetButton = null!;
    public Node DreamAlmostButton = null!;
    public Node DreamMaxButton = null!;
    public Node AddDupeButton = null!;

    private AthleteInstance m_pending = null!;
    private DebugAthleteCollectionMenu m_menu = null!;

    /// <summary>The athlete as the edited team has it; null for one that the upload would unlock.</summary>
    public AthleteInstance? Athlete { get; private set; }

    public int NewLevel { get; private set; }

    public int NewEvo { get; private set; }

    public int NewDupes { get; private set; }

    public bool NewLegend { get; private set; }

    public float NewDream { get; private set; }

    private int Rarity => (int)m_pending.Definition.Rarity;

    public static Node Build()
    {
        var row = new DebugAthleteRow();
        return QaKit.ChangeRow(
            "Athlete change",
            row,
            [
                QaKit.Value(80).As(out row.PositionName),
                QaKit.Value().Flex().As(out row.NameText),
                QaKit.Value(300).As(out row.LevelText),
                QaKit.Value(150).As(out row.DreamText),
            ],
            [
                QaKit.Action("Undo", row.Undo).As(out row.ResetButton),
                QaKit.Action("Lvl +", row.RaiseLevel).As(out row.LevelButton),
                QaKit.Action("Star +", row.RaiseEvolution).As(out row.EvoButton),
                QaKit.Action("Max", row.Max).As(out row.MaxButton),
            ],
            [
                QaKit.Action("D 0", () => row.SetDreamValue(0)).As(out row.DreamResetButton),
                QaKit.Action("D 99", row.AlmostCompleteDream).As(out row.DreamAlmostButton),
                QaKit.Action("D 100", () => row.SetDreamValue(1)).As(out row.DreamMaxButton),
                QaKit.Action("Dupe +", row.AddDupe).As(out row.AddDupeButton),
            ]);
    }

    /// <summary>Shows the copy's athlete, beside the team's own, or none.</summary>
    public void Populate(AthleteInstance? athlete, AthleteInstance pending, DebugAthleteCollectionMenu menu)
    {
        (Athlete, m_pending, m_menu) = (athlete, pending, menu);
        PositionName.Text = ZTUtilities.GetPositionStringShort(pending.Position);
        NameText.Text = pending.Definition.FullName;
        ShowLevel(pending.Level, pending.EvoLevel, pending.NumDupes, pending.IsLegend);
        ShowDream(pending.DreamProgressProportion);
    }

    public void SetLevelValue(int level, int evoLevel, int dupes, bool isLegend)
    {
        ShowLevel(level, evoLevel, dupes, isLegend);
        m_pending.Initialise(level, evoLevel, m_pending.DreamProgressProportion, isLegend, dupes);
        m_menu.OnRowChanged();
    }

    public void SetDreamValue(float dream)
    {
        ShowDream(dream);
        m_pending.SetDreamProgress(dream);
        m_menu.OnRowChanged();
    }

    public void AddDupe() => SetLevelValue(NewLevel, NewEvo, NewDupes + 1, NewLegend);

    /// <summary>One level more, within the stars the athlete has.</summary>
    public void RaiseLevel() => SetLevelValue(
        Math.Min(NewLevel + 1, Math.Min(m_pending.Definition.MaxLevel, AthleteDefinition.LevelsPerEvolution * (NewEvo + 1))),
        NewEvo,
        NewDupes,
        NewLegend);

    /// <summary>One star more, at its first level; the star after the last makes a legend.</summary>
    public void RaiseEvolution()
    {
        int evolution = Math.Min(NewEvo + 1, Rarity + 1);
        SetLevelValue(
            Math.Max(NewLevel, AthleteDefinition.LevelsPerEvolution * evolution), evolution, NewDupes, evolution > Rarity);
    }

    /// <summary>The highest level and stars short of a legend.</summary>
    public void Max() =>
        SetLevelValue((AthleteDefinition.LevelsPerEvolution * Rarity) + 10, Rarity, NewDupes, isLegend: false);

    public void AlmostCompleteDream()
    {
        int amount = m_pending.GetDream()?.EventAmount ?? 0;
        SetDreamValue(amount > 0 ? 1 - (1f / amount) : 0);
    }

    public void Undo() => m_menu.UndoChange(m_pending);

    private void ShowLevel(int level, int evoLevel, int dupes, bool isLegend)
    {
        (NewLevel, NewEvo, NewDupes, NewLegend) = (level, evoLevel, dupes, isLegend);
        LevelText.Text = $"Lvl {level}, Evo {evoLevel}, x{dupes}";
        bool same = Athlete is { } owned
            && (owned.Level, owned.EvoLevel, owned.NumDupes, owned.IsLegend) == (level, evoLevel, dupes, isLegend);
        LevelText.Colour = isLegend && Athlete?.IsLegend != true ? s_newLegend : same ? s_unchanged : Colour.White;
    }

    private void ShowDream(float dream)
    {
        NewDream = dream;
        DreamText.Text = $"D {(int)(dream * 100)}/100";
        DreamText.Colour = Athlete is { } owned && owned.DreamProgressProportion == dream ? s_unchanged : Colour.White;
    }
}

/// <summary>
/// One play that an upload of the play tab would change: its level and knowledge, dim where they stay as the team has
/// them, with buttons that raise it or take the change back.
/// </summary>
public sealed class DebugPlayRow : Component
{
    private static readonly Colour s_unchanged = new(0.5f, 0.5f, 0.5f, 1);

    public SmartText RowHeaderText = null!;
    public SmartText NameText = null!;
    public SmartText LevelText = null!;
    public SmartText KnowledgeText = null!;
    public Node ResetButton = null!;
    public Node LevelButton = null!;
    public Node MaxLevelButton = null!;
    public Node AlmostLevelButton = null!;

    private PlayInstance m_pending = null!;
    private DebugPlayCollectionMenu m_menu = null!;

    /// <summary>The play as the edited team has it; null for one that the upload would unlock.</summary>
    public PlayInstance? Play { get; private set; }

    public int NewLevel { get; private set; }

    public float NewKnowledge { get; private set; }

    public static Node Build()
    {
        var row = new DebugPlayRow();
        return QaKit.ChangeRow(
            "Play change",
            row,
            [
                QaKit.Value(80).As(out row.RowHeaderText),
                QaKit.Value().Flex().As(out row.NameText),
                QaKit.Value(160).As(out row.LevelText),
                QaKit.Value(160).As(out row.KnowledgeText),
            ],
            [
                QaKit.Action("Undo", row.Undo).As(out row.ResetButton),
                QaKit.Action("Lvl +", row.RaiseLevel).As(out row.LevelButton),
                QaKit.Action("Lvl 10", () => row.SetLevel(PlayInstance.PlayMaxLevel)).As(out row.MaxLevelButton),
                QaKit.Action("Almost", row.AlmostLevel).As(out row.AlmostLevelButton),
            ]);
    }

    public void Populate(PlayInstance? play, PlayInstance pending, DebugPlayCollectionMenu menu)
    {
        (Play, m_pending, m_menu) = (play, pending, menu);
        RowHeaderText.Text = ZTUtilities.GetTwoLetterStyleString(pending.Definition.Category);
        NameText.Text = pending.Definition.Name;
        SetLevelValue(pending.Level);
        SetKnowledgeValue(pending.Knowledge);
    }

    public void SetLevelValue(int level)
    {
        NewLevel = level;
        LevelText.Text = $"Lvl {level}";
        LevelText.Colour = Play?.Level == level ? s_unchanged : Colour.White;
    }

    public void SetKnowledgeValue(float knowledge)
    {
        NewKnowledge = knowledge;
        int needed = NewLevel * CostRowDefinition.Current.PlayKnowledgeRequiredPerLevelMultiplier;
        KnowledgeText.Text = NewLevel >= PlayInstance.PlayMaxLevel ? "K -/-" : $"K {(int)knowledge}/{needed}";
        KnowledgeText.Colour = Play?.Knowledge == (int)knowledge ? s_unchanged : Colour.White;
    }

    public void RaiseLevel() => SetLevel(Math.Min(NewLevel + 1, PlayInstance.PlayMaxLevel));

    /// <summary>The knowledge one short of the next level.</summary>
    public void AlmostLevel()
    {
        if (NewLevel < PlayInstance.PlayMaxLevel)
        {
            m_pending.SetKnowlege(Math.Max(0, m_pending.MaxKnowledge - 1));
            SetKnowledgeValue(m_pending.Knowledge);
            m_menu.OnRowChanged();
        }
    }

    public void Undo() => m_menu.UndoChange(m_pending);

    // A new level starts with no knowledge, as the tab's own level buttons do.
    private void SetLevel(int level)
    {
        m_pending.SetLevel(level);
        m_pending.SetKnowlege(0);
        SetLevelValue(level);
        SetKnowledgeValue(0);
        m_menu.OnRowChanged();
    }
}
