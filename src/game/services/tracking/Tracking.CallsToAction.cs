using static Gridvale.Services.TrackingCTA;

namespace Gridvale.Services;

public sealed partial class Tracking
{
    /// <summary>How often a call to action has been shown in this session, and how long ago it last was.</summary>
    public (int Count, int SecondsSinceLast) GetSessionCTAImpressionValues(CTAImpression impression) => (
        Session.CTAImpressionCounts.GetValueOrDefault(impression),
        (int)(Time.Real - Session.CTAImpressionTimes.GetValueOrDefault(impression, Time.Real)));

    public void SessionTrackCTAImpression(CTAImpression impression)
    {
        Storage.IncrementInt(ImpressionsKey(impression));
        Session.CTAImpressionCounts[impression] = Session.CTAImpressionCounts.GetValueOrDefault(impression) + 1;
        Session.CTAImpressionTimes[impression] = Time.Real;
    }

    public void SessionTrackCTAConversion(CTAImpression impression) => Storage.IncrementInt(ConversionsKey(impression));
}
