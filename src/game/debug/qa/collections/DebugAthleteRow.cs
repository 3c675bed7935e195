/*
 * Shows one changed athlete of the tab's copy and edits that copy in place. Build makes the nodes
 * and wires the buttons; Populate must then bind an athlete and the menu, since the handlers use
 * both. Level, star, dupe and dream edits end in SetLevelValue or SetDreamValue, which redraw the
 * row, write to the pending instance and only then tell the menu. Undo hands the pending instance
 * to the menu instead.
 */
namespace Gridvale.QA;

/// <summary>
/// One athlete that an upload of the athlete tab would change: what it would become, and gold where it becomes a
/// legend.
/// </summary>
public sealed class DebugAthleteRow : DebugChangeRow
{
    private static readonly Colour s_newLegend = Colour.FromBytes(248, 192, 0);

    public SmartText DreamText = null!;
    public Node EvoButton = null!;
    public Node MaxButton = null!;
    public Node DreamResetButton = null!;
    public Node DreamAlmostButton = null!;
    public Node DreamMaxButton = null!;
    public Node AddDupeButton = null!;

    /// <summary>
    /// The copy's own instance, not a snapshot, so a write here changes what gets uploaded. It is
    /// null until Populate has run.
    /// </summary>
    private AthleteInstance m_pending = null!;
    private DebugAthleteCollectionMenu m_menu = null!;

    /// <summary>The athlete as the edited team has it; null for one that the upload would unlock.</summary>
    public AthleteInstance? Athlete { get; private set; }

    public int NewLevel { get; private set; }

    public int NewEvo { get; private set; }

    public int NewDupes { get; private set; }

    public bool NewLegend { get; private set; }

    public float NewDream { get; private set; }

    /// <summary>
    /// Doubles as the highest evolution short of a legend; one more makes the legend.
    /// </summary>
    private int Rarity => (int)m_pending.Definition.Rarity;

    public static Node Build()
    {
        var row = new DebugAthleteRow();
        return Build(
            "Athlete change",
            row,
            levelWidth: 300,
            QaKit.Value(150).As(out row.DreamText),
            [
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
        HeaderText.Text = ZTUtilities.GetPositionStringShort(pending.Position);
        NameText.Text = pending.Definition.FullName;
        ShowLevel(pending.Level, pending.EvoLevel, pending.NumDupes, pending.IsLegend);
        ShowDream(pending.DreamProgressProportion);
    }

    /// <summary>
    /// Initialise takes the whole state at once, so the present dream progress is passed back in to
    /// survive a change of level.
    /// </summary>
    public void SetLevelValue(int level, int evoLevel, int dupes, bool isLegend)
    {
        ShowLevel(level, evoLevel, dupes, isLegend);
        m_pending.Initialise(level, evoLevel, m_pending.DreamProgressProportion, isLegend, dupes);
        m_menu.OnRowChanged();
    }

    /// <summary>
    /// Takes a proportion, not a percentage: 1 is a completed dream.
    /// </summary>
    public void SetDreamValue(float dream)
    {
        ShowDream(dream);
        m_pending.SetDreamProgress(dream);
        m_menu.OnRowChanged();
    }

    public void AddDupe() => SetLevelValue(NewLevel, NewEvo, NewDupes + 1, NewLegend);

    /// <summary>One level more, within the stars the athlete has.</summary>
    public override void RaiseLevel() => SetLevelValue(
        Math.Min(NewLevel + 1, Math.Min(m_pending.Definition.MaxLevel, AthleteDefinition.LevelsPerEvolution * (NewEvo + 1))),
        NewEvo,
        NewDupes,
        NewLegend);

    /// <summary>One star more, at its first level; the star after the last makes a legend.</summary>
    public void RaiseEvolution()
    {
        // With rarity 3, an athlete at evolution 3 goes to 4, which exceeds the rarity and makes a
        // legend; a further press stays at 4. The level rises to the new star's first level but is
        // never lowered.
        int evolution = Math.Min(NewEvo + 1, Rarity + 1);
        SetLevelValue(
            Math.Max(NewLevel, AthleteDefinition.LevelsPerEvolution * evolution), evolution, NewDupes, evolution > Rarity);
    }

    /// <summary>The highest level and stars short of a legend.</summary>
    public void Max() =>
        SetLevelValue((AthleteDefinition.LevelsPerEvolution * Rarity) + 10, Rarity, NewDupes, isLegend: false);

    /// <summary>
    /// An athlete without a dream counts as having 0 events.
    /// </summary>
    public void AlmostCompleteDream() =>
        SetDreamValue(DebugAthleteEdits.AlmostCompleteDream(m_pending.GetDream()?.EventAmount ?? 0));

    public override void Undo() => m_menu.UndoChange(m_pending);

    private void ShowLevel(int level, int evoLevel, int dupes, bool isLegend)
    {
        (NewLevel, NewEvo, NewDupes, NewLegend) = (level, evoLevel, dupes, isLegend);
        LevelText.Text = $"Lvl {level}, Evo {evoLevel}, x{dupes}";
        // False for an athlete the team lacks, so an unlock shows in white, not dim.
        bool same = Athlete is { } owned
            && (owned.Level, owned.EvoLevel, owned.NumDupes, owned.IsLegend) == (level, evoLevel, dupes, isLegend);
        // Gold comes first, and only for a legend that the team does not already have as one.
        LevelText.Colour = isLegend && Athlete?.IsLegend != true ? s_newLegend : same ? Unchanged : Colour.White;
    }

    private void ShowDream(float dream)
    {
        NewDream = dream;
        // The cast cuts off the fraction, so 0.996 reads 99 and only a full 1 reads 100.
        DreamText.Text = $"D {(int)(dream * 100)}/100";
        DreamText.Colour = Athlete is { } owned && owned.DreamProgressProportion == dream ? Unchanged : Colour.White;
    }
}
