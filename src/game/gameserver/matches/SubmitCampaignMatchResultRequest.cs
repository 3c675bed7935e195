/*
 * Waits for CampaignService to post the result, or in debug mode writes the trophies for the
 * margin straight into CampaignModeManager and reports success.
 */
namespace ZT.Online;

/// <summary>Posts a campaign result; without servers the trophies are worked out on the device.</summary>
public sealed class SubmitCampaignMatchResultRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        if (AppManager.DebugMode)
        {
            var campaign = AppManager.CampaignModeManager;
            campaign.SetLevelData(campaign.CurrentMatchLevelIndex, TrophiesFor(MatchReport.Margin));
            IsSuccessful = true;
            yield break;
        }

        yield return Await(Session.GetZTService<CampaignService>().SubmitResult());
    }

    /// <summary>
    /// The first matching arm wins: a margin of 12 gives 3, 11 gives 2, 5 gives 1, and a tie or a
    /// loss gives 0.
    /// </summary>
    private static int TrophiesFor(long margin) => margin switch
    {
        > 11 => 3,
        > 5 => 2,
        > 0 => 1,
        _ => 0,
    };
}
