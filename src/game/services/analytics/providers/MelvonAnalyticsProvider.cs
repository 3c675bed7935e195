namespace Gridvale.Services;

/// <summary>The place of the studio's own analytics server, which this game does not report to.</summary>
public sealed class MelvonAnalyticsProvider : AnalyticsProvider
{
    public override void Send(AnalyticEvent analyticEvent)
    {
    }
}
