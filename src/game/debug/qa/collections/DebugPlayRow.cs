namespace Gridvale.QA;

/// <summary>One play that an upload of the play tab would change: its level and knowledge.</summary>
public sealed class DebugPlayRow : DebugChangeRow
{
    public SmartText KnowledgeText = null!;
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
        return Build(
            "Play change",
            row,
            levelWidth: 160,
            QaKit.Value(160).As(out row.KnowledgeText),
            [
                QaKit.Action("Lvl 10", () => row.SetLevel(PlayInstance.PlayMaxLevel)).As(out row.MaxLevelButton),
                QaKit.Action("Almost", row.AlmostLevel).As(out row.AlmostLevelButton),
            ]);
    }

    public void Populate(PlayInstance? play, PlayInstance pending, DebugPlayCollectionMenu menu)
    {
        (Play, m_pending, m_menu) = (play, pending, menu);
        HeaderText.Text = ZTUtilities.GetTwoLetterStyleString(pending.Definition.Category);
        NameText.Text = pending.Definition.Name;
        SetLevelValue(pending.Level);
        SetKnowledgeValue(pending.Knowledge);
    }

    public void SetLevelValue(int level)
    {
        NewLevel = level;
        LevelText.Text = $"Lvl {level}";
        LevelText.Colour = Play?.Level == level ? Unchanged : Colour.White;
    }

    public void SetKnowledgeValue(float knowledge)
    {
        NewKnowledge = knowledge;
        int needed = NewLevel * CostRowDefinition.Current.PlayKnowledgeRequiredPerLevelMultiplier;
        KnowledgeText.Text = NewLevel >= PlayInstance.PlayMaxLevel ? "K -/-" : $"K {(int)knowledge}/{needed}";
        KnowledgeText.Colour = Play?.Knowledge == (int)knowledge ? Unchanged : Colour.White;
    }

    public override void RaiseLevel() => SetLevel(Math.Min(NewLevel + 1, PlayInstance.PlayMaxLevel));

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

    public override void Undo() => m_menu.UndoChange(m_pending);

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
