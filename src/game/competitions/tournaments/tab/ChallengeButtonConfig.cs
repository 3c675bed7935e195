namespace Gridvale.Competitions;

/// <summary>The three looks of a challenger slot.</summary>
public sealed class ChallengeButtonConfig
{
    public Node PlayButton = null!;
    public Node TimerButton = null!;
    public Node DailyLimitReached = null!;
    public SmartText TimeText = null!;
    public SmartText CostText = null!;

    /// <summary>Shows one of the three looks and hides the others.</summary>
    public void Show(Node look)
    {
        foreach (var each in new[] { PlayButton, TimerButton, DailyLimitReached })
        {
            each.SetVisible(each == look);
        }
    }
}
