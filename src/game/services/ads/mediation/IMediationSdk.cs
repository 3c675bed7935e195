namespace Gridvale.Services;

/// <summary>Chooses among ad networks and shows their adverts. It calls back on the main thread.</summary>
public interface IMediationSdk
{
    event Action<AdInfo>? ImpressionDataReady;

    event Action<AdInfo>? VideoAvailable;

    event Action? VideoUnavailable;

    event Action<AdPlacement, AdInfo>? VideoRewarded;

    event Action<AdPlacement, AdInfo>? VideoClicked;

    event Action<AdInfo>? VideoClosed;

    event Action<AdError, AdInfo>? VideoShowFailed;

    string Version { get; }

    /// <summary>True where no reward can follow a close, so that nobody need wait for one.</summary>
    bool RewardsBeforeClosing => false;

    /// <summary>Null where the service has no interstitials.</summary>
    IMediationInterstitials? Interstitials => null;

    /// <summary>Null where the service has no banners.</summary>
    IMediationBanners? Banners => null;

    /// <summary>Null where the service has no offerwall.</summary>
    IMediationOfferwall? Offerwall => null;

    /// <summary>Starts the service, which then follows the network's state and loads videos by itself.</summary>
    void Initialise(string appKey, IReadOnlySet<MediationAdProvider.AdUnit> adUnits);

    void SetApplicationPaused(bool paused);

    void SetDynamicUserId(string userId);

    void SetConsent(bool consented);

    void SetMetaData(string key, string value);

    bool IsVideoPlacementCapped(string placement);

    void ShowRewardedVideo(string placement);
}
