namespace Qorbit;

/// <summary>Claims and creates rewards held by the backend.</summary>
public sealed class RewardService : OnlineService
{
    public AsyncQorbitOperation<RewardClaimedData> ClaimReward(
        string guid, Action<RequestStatus?, Reward?>? onRewardClaimed = null) =>
        Call<RewardClaimedData>(
            SessionRequest("/reward/award", new() { ["guid"] = guid }),
            done => new(done.IsSuccessful ? Reward.CreateFromDataTree(done.Reply) : null, done.Status),
            claimed => onRewardClaimed?.Invoke(claimed.RequestStatus, claimed.Reward));

    /// <summary>Completes with the new reward's guid, which is empty after a failure.</summary>
    public AsyncQorbitOperation<string> CreateReward(
        long userId, int amount, int rewardItemType, object? rewardData, Action<bool, string>? onRewardCreated = null)
    {
        var request = SessionRequest("/reward/create");
        request["reward"] = new JsonObject
        {
            ["user"] = userId,
            ["amount"] = amount,
            ["item"] = rewardItemType,
            ["data"] = rewardData,
        };
        return Call(
            request,
            done => done.Reply.GetString("guid") ?? "",
            guid => onRewardCreated?.Invoke(request.IsSuccessful, guid));
    }

    public sealed record RewardClaimedData(Reward? Reward, RequestStatus? RequestStatus);
}
