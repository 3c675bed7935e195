namespace Gridvale.Services;

/// <summary>A rewarded video of the mediation service, whose reward may be reported after it has closed.</summary>
public sealed class MediationVideo : Video
{
    private readonly IMediationSdk m_sdk;

    public MediationVideo(IMediationSdk sdk, string placementId)
        : base(placementId)
    {
        m_sdk = sdk;
        State = AdState.Ready;
    }

    public override AdState State =>
        base.State == AdState.Shown && RewardUserState != RewardState.Undetermined ? AdState.Finished : base.State;

    public override bool Show()
    {
        if (State != AdState.Ready)
        {
            return false;
        }

        State = AdState.Showing;
        m_sdk.ShowRewardedVideo(PlacementId);
        return true;
    }
}
