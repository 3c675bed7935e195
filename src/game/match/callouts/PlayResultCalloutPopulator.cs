namespace Gridvale.Match;

/// <summary>A label on a banner that counts up to a figure of the play just run.</summary>
public sealed class PlayResultCalloutPopulator : Component
{
    private float m_resultValue;
    private float m_lifeTime;

    public enum ResultType
    {
        SuccessRate,
        CritSuccessRate,
        YardsGained,
    }

    public ResultType Result { get; init; }

    public string ValueFormat { get; init; } = "{0:N0}";

    public float InitialAnimateDelay { get; init; }

    public float AnimateDuration { get; init; }

    protected override void OnStart()
    {
        var (match, selection) = (MatchFlowManager.Instance, PlaySelectionSubManager.Instance);

        // The dice may give a scoring play more yards than there was field.
        float yardsToGoal = MathF.Max(FieldLens.GoalLine - (match.TheField.SpotAtSnap * match.CurrentDirection), 1);
        m_resultValue = Result switch
        {
            ResultType.SuccessRate => selection.CurrentMatchPlayInstance?.Pie.Success ?? 0,
            ResultType.CritSuccessRate => selection.CurrentMatchPlayInstance?.Pie.CriticalSuccess ?? 0,
            _ => MathF.Min(selection.MostRecentPlayResolution.Yardage, yardsToGoal),
        };
    }

    protected override void OnUpdate()
    {
        m_lifeTime += Time.Delta;
        float share = AnimateDuration > 0 ? Maths.Clamp01((m_lifeTime - InitialAnimateDelay) / AnimateDuration) : 1;
        Node.Require<SmartText>().Text = Texts.Format(ValueFormat, m_resultValue * share);
        Enabled = share < 1;
    }
}
