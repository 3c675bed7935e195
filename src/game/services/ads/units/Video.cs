namespace Gridvale.Services;

/// <summary>A video advert that rewards the player for watching it. Its provider drives its state.</summary>
public class Video(string placementId)
{
    public event Action<Video>? Rewarded;

    public enum AdState
    {
        Invalid,
        Loading,
        Ready,
        Showing,
        Shown,
        Finished,
    }

    public enum RewardState
    {
        Undetermined,
        Skipped,
        Reward,
    }

    public string PlacementId { get; } = placementId;

    public RewardState RewardUserState { get; private set; }

    public bool AwardUser => RewardUserState == RewardState.Reward;

    /// <summary>Setting a state from before the showing's end forgets the reward.</summary>
    public virtual AdState State
    {
        get;
        set
        {
            field = value;
            if (value < AdState.Shown)
            {
                RewardUserState = RewardState.Undetermined;
            }
        }
    }

    /// <summary>False when the video is not ready to be shown.</summary>
    public virtual bool Show() => false;

    public virtual void Skipped(bool didSkip)
    {
        RewardUserState = didSkip ? RewardState.Skipped : RewardState.Reward;
        Rewarded?.Invoke(this);
    }

    public virtual void Destroy() => State = AdState.Invalid;
}
