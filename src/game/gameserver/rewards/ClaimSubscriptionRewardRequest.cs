namespace ZT.Online;

/// <summary>Claims the VIP reward that is waiting.</summary>
public sealed class ClaimSubscriptionRewardRequest() : ServiceCall<SubscriptionService>(
    (service, _) => service.ClaimPendingRewards());
