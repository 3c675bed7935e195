namespace Gridvale.Competitions;

/// <summary>The three looks of a challenger slot.</summary>
public sealed class ChallengeButtonConfig
{
    public Node PlayButton = null!;
    public Node TimerButton = null!;
    public Node DailyLimitReached = null!;
    public SmartText TimeText = null!;
    public SmartText CostText = null!;
}
