namespace ZT.Online;

/// <summary>Doubles a campaign match's winnings after a video.</summary>
public sealed class VideoClaimCampaignRequest() : ServiceCall<CampaignService>(
    (service, _) => service.ClaimVideo());
