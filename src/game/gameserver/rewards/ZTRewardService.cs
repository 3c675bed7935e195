/*
 * Sends the two claims and keeps the latest gain in Rewards until ClearRewards drops it.
 */
namespace ZT.Online;

/// <summary>Claims a video or inbox reward that the server holds.</summary>
public sealed class ZTRewardService : ZTOnlineService
{
    public ZTWallet? Rewards { get; private set; }

    public void ClearRewards() => Rewards = null;

    public AsyncOperation<ZTUser> ClaimVideoReward() => Send(Post("/zt/video/claim_reward"));

    public AsyncOperation<ZTUser> ClaimInboxReward(string guid) =>
        Send(Post("/zt/inbox/claim_reward", ("reward_guid", guid)));

    /// <summary>
    /// When ApplyGain returns null, the gain of an earlier reply stays in place.
    /// </summary>
    public void OnDataReceived(JsonObject data) => Rewards = ApplyGain(data, "Tournament reward") ?? Rewards;
}
