namespace ZT.Online;

/// <summary>Reads and claims the daily reward of a VIP user.</summary>
public sealed class SubscriptionService : ZTOnlineService
{
    private AsyncOperation<ZTUser>? m_claim;

    public VipRewardState RewardState { get; } = new();

    public AsyncOperation<ZTUser> GetDetails() => Send(Get("/zt/subs/details"));

    public AsyncOperation<ZTUser> ClaimPendingRewards() => m_claim = Send(Post("/zt/subs/claim_reward"));

    // Once the router has applied the top-level wallet, the size of the reward can no longer be told.
    public override void OnReply(Request request, JsonObject reply)
    {
        if (request == m_claim?.Request && ApplyGain(reply, "Subscription") is { } reward)
        {
            RewardState.LastRewardAmount = reward.PremiumCurrency;
        }
    }
}
