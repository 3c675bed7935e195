namespace Gridvale.Desktop;

/// <summary>The advertising service of this machine: it plays the clips of a few invented sponsors in turn.</summary>
internal sealed class HouseAdverts : IMediationSdk
{
    private static readonly string[] s_sponsors = ["Pretzel", "Fizz", "Whistle"];
    private static readonly AdInfo s_info = new() { AdNetwork = "House", AdUnit = "RewardedVideo" };

    private bool m_hasConsent;
    private bool m_doNotSell;
    private int m_shown;

    public event Action<AdInfo>? ImpressionDataReady;

    public event Action<AdInfo>? VideoAvailable;

    public event Action<AdPlacement, AdInfo>? VideoRewarded;

    public event Action<AdInfo>? VideoClosed;

    // The clips are part of the game, so they never run out or fail, and they lead nowhere.
    event Action? IMediationSdk.VideoUnavailable { add { } remove { } }

    event Action<AdPlacement, AdInfo>? IMediationSdk.VideoClicked { add { } remove { } }

    event Action<AdError, AdInfo>? IMediationSdk.VideoShowFailed { add { } remove { } }

    public string Version => Host.Version;

    public bool RewardsBeforeClosing => true;

    public void Initialise(string appKey, IReadOnlySet<MediationAdProvider.AdUnit> adUnits)
    {
        if (adUnits.Contains(MediationAdProvider.AdUnit.RewardedVideo))
        {
            VideoAvailable?.Invoke(s_info);
        }
    }

    public void SetApplicationPaused(bool paused)
    {
    }

    public void SetDynamicUserId(string userId)
    {
    }

    public void SetConsent(bool consented) => m_hasConsent = consented;

    public void SetMetaData(string key, string value) => m_doNotSell = key == "do_not_sell" ? value == "true" : m_doNotSell;

    public bool IsVideoPlacementCapped(string placement) => false;

    public void ShowRewardedVideo(string placement)
    {
        string sponsor = s_sponsors[m_shown++ % s_sponsors.Length];
        var info = s_info with { Placement = placement, InstanceName = sponsor };
        ImpressionDataReady?.Invoke(info);

        // The team's name is all that an advert could know about the player, and only with their consent.
        string audience = m_hasConsent && !m_doNotSell ? AppManager.User.Name : Parameters.AppName;
        AdvertClip.Play(sponsor, audience, watched =>
        {
            if (watched)
            {
                VideoRewarded?.Invoke(new AdPlacement(placement, "Reward", 1), info);
            }

            VideoClosed?.Invoke(info);
        });
    }
}
