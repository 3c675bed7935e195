namespace Gridvale.App;

/// <summary>Says which stage start-up is in, and fills a bar to match.</summary>
public sealed class LoadingText : Component
{
    private const float c_fillRate = 8;

    public SmartText Text = null!;
    public ProgressBarPopulator Progress = null!;

    /// <summary>By stage. The first entry is what the label starts with.</summary>
    public IReadOnlyList<string> StageText { get; set; } = [];

    public int Stage
    {
        get;
        set
        {
            field = value;
            if (value >= 1 && value < StageText.Count)
            {
                Text.Text = StageText[value];
            }
        }
    }

    protected override void OnUpdate()
    {
        // Stages are not announced in the order of their numbers, and a bar should never run backwards.
        float reached = MathF.Max(Progress.Percentage, Stage / (StageText.Count - 1f));
        Progress.PopulatePercentage(Maths.Damp(Progress.Percentage, reached, c_fillRate, Time.UnscaledDelta));
    }
}
