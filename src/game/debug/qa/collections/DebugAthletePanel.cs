namespace Gridvale.QA;

/// <summary>
/// The athlete tab's panel of what the filter lets through: who they are, their copies, level and dream, and the
/// controls that fit them, which hide where they cannot act.
/// </summary>
public sealed class DebugAthletePanel : Component
{
    public SmartText SelectedAthleteText = null!;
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

    /// <summary>True while the panel moves the dream slider itself, so that the move edits nothing.</summary>
    public bool MovesSlider { get; private set; }

    /// <summary>
    /// Shows the controls that fit the athletes let through (<paramref name="filtered"/>) and those of them that the
    /// copy owns (<paramref name="selected"/>), and says who they are.
    /// </summary>
    public void Show(IReadOnlyList<AthleteDefinition> filtered, IReadOnlyList<AthleteInstance> selected, int copyCount)
    {
        bool any = filtered.Count > 0;
        bool owned = selected.Count > 0;
        bool single = filtered.Count == 1;
        SetActive(any, DuplicateLabel.Node, DuplicateText.Node, RemoveAthleteButton, UnlockAthleteButton);
        SetActive(owned, ResetDupeButton, MaxDupeButton, LevelLabel.Node, LevelText.Node, ResetLevelButton);
        SetActive(owned, MaxLevelButton, MaxEvoButton, MakeLegendButton, DreamLabel.Node, DreamText.Node);
        SetActive(owned, Dream0Button, Dream99Button, Dream100Button);
        SetActive(owned && single, RemoveDupeButton, DreamSlider.Node);
        SetActive(single, AddDupeButton, LevelDownButton, LevelUpButton);

        // A line of the panel whose controls are all hidden leaves no gap.
        foreach (var line in new[] { DuplicateText, LevelText, DreamText }.Select(text => text.Node.Parent!)
            .Concat([UnlockAthleteButton.Parent!, ResetLevelButton.Parent!, Dream0Button.Parent!]))
        {
            line.SetActive(line.Children.Any(control => control.ActiveSelf));
        }

        if (!any)
        {
            SelectedAthleteText.Text = "No athletes selected";
            return;
        }

        if (filtered is [var only])
        {
            SelectedAthleteText.Text =
                $"{only.Id,3:N0}: ({ZTUtilities.GetPositionStringShort(only.Position),3}) {only.FullName}";
            DuplicateText.Text = selected is [var athlete] ? athlete.NumDupes.ToString("N0") : "0";
            if (selected is [var shown])
            {
                MoveSlider(shown, max: true);
            }
        }
        else
        {
            SelectedAthleteText.Text = owned
                ? $"<img=duplicate/> {filtered.Count:N0} Selected"
                : $"{ZTUtilities.IconAndIntString("duplicate", filtered.Count)} Selected";
            DuplicateText.Text = $"{(owned ? selected.Count : copyCount):N0} Unlocked";
        }

        ShowValues(filtered.Count, selected);
    }

    /// <summary>The level and dream of the one athlete shown, or that several are.</summary>
    public void ShowValues(int filteredCount, IReadOnlyList<AthleteInstance> selected)
    {
        if (filteredCount > 1)
        {
            LevelText.Text = DreamText.Text = "Multiple";
        }
        else if (selected is [var athlete])
        {
            LevelText.Text = $"{athlete.Level:N0} ({athlete.EvoLevel:N0}){(athlete.IsLegend ? " L" : "")}";
            var dream = athlete.GetDream();
            string units = dream is null ? "" : Texts.Get(dream.UnitsStringKey);
            DreamText.Text = $"{athlete.DreamProgressActual:N0}/{dream?.EventAmount ?? 0:N0} {units}";
        }
    }

    public void ShowDupes(AthleteInstance athlete) => DuplicateText.Text = athlete.NumDupes.ToString("N0");

    /// <summary>Puts the dream slider at the athlete's progress, and at its full length too if asked.</summary>
    public void MoveSlider(AthleteInstance athlete, bool max = false)
    {
        MovesSlider = true;
        if (max)
        {
            DreamSlider.Max = athlete.GetDream()?.EventAmount ?? 0;
        }

        DreamSlider.Value = athlete.DreamProgressActual;
        MovesSlider = false;
    }

    private static void SetActive(bool shown, params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
        {
            node.SetActive(shown);
        }
    }
}
