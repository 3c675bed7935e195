/*
 * Turns notices from the mediation SDK into state changes on tracked videos. StartSession attaches
 * the handlers once, starts the SDK and unpauses it. GetVideo then hands out a Ready video if the
 * availability flag is up and the placement is not capped. The video's own Show starts playback,
 * and the handlers for closing, reward, failure and unavailability find it again through
 * m_activeVideos.
 */
namespace Gridvale.Services;

/// <summary>Serves adverts through the mediation service, turning its notices into the states of ad units.</summary>
public sealed partial class MediationAdProvider(IMediationSdk sdk, MediationConfig config) : AdvertisingProvider
{
    // After these the service has nothing to show for any placement.
    private static readonly int[] s_errorCodesForVideoInvalidation = [509, 520];

    /// <summary>
    /// Holds one video per placement. Keys ignore case, so a notice finds its video even if the
    /// name is cased differently.
    /// </summary>
    private readonly Dictionary<string, MediationVideo> m_activeVideos = new(StringComparer.OrdinalIgnoreCase);
    private bool m_initialised;
    private bool m_videoAvailable;

    public enum AdUnit
    {
        Interstitial,
        RewardedVideo,
        OfferWall,
        Banner,
    }

    /// <summary>Set by the host. Without it there are no adverts.</summary>
    public static IMediationSdk? Sdk { get; set; }

    public override void StartSession()
    {
        InitialiseIfNecessary();
        sdk.SetApplicationPaused(false);
    }

    public override void EndSession() => sdk.SetApplicationPaused(true);

    public override string GetVersion() => sdk.Version;

    public override void SetUserId(string userId) => sdk.SetDynamicUserId(userId);

    public override void SetConsentedToPersonalisedAds(bool consented) => sdk.SetConsent(consented);

    public override void SetDoNotSell(bool doNotSell) => sdk.SetMetaData("do_not_sell", doNotSell ? "true" : "false");

    public override bool CanRequestVideos() => true;

    public override CacheAdResponse CacheVideo(string placementId) =>
        IsVideoAvailable(placementId) ? CacheAdResponse.AdAlreadyCached : CacheAdResponse.RequestStillInProgress;

    public override bool IsVideoAvailable(string placementId) =>
        m_videoAvailable && !sdk.IsVideoPlacementCapped(placementId);

    public override Video? GetVideo(string placementId)
    {
        if (m_activeVideos.GetValueOrDefault(placementId) is { State: Video.AdState.Ready } ready)
        {
            return ready;
        }

        // Reached when the placement has no video or one that is no longer Ready. The new object
        // takes its slot, and later notices go to it.
        return IsVideoAvailable(placementId) ? m_activeVideos[placementId] = new(sdk, placementId) : null;
    }

    private void InitialiseIfNecessary()
    {
        if (m_initialised)
        {
            return;
        }

        // Set before the handlers are attached, because attaching them twice would raise each
        // reward twice.
        m_initialised = true;

        // Before the service starts, which may report a video at once.
        ListenToVideos();
        ListenToInterstitials();
        ListenToBanners();
        ListenToOfferwall();

        if (config.AdFormatsToInitialise.Contains(AdUnit.OfferWall))
        {
            sdk.Offerwall?.UseClientSideCallbacks();
        }

        sdk.Initialise(config.AppKey, config.AdFormatsToInitialise.ToHashSet());
    }

    private void ListenToVideos()
    {
        sdk.VideoAvailable += OnVideoAvailable;
        sdk.VideoUnavailable += OnVideoUnavailable;
        sdk.VideoRewarded += OnVideoRewarded;
        sdk.VideoClosed += OnVideoClosed;
        sdk.VideoShowFailed += OnVideoShowFailed;
    }

    private void OnVideoAvailable(AdInfo info)
    {
        m_videoAvailable = true;
        RaiseVideoReady();
    }

    private void OnVideoUnavailable()
    {
        m_videoAvailable = false;
        // Videos that are showing or awaiting their reward stay tracked, so later notices can
        // still find them.
        InvalidateVideos(video => video.State == Video.AdState.Ready);
    }

    private void OnVideoRewarded(AdPlacement placement, AdInfo info)
    {
        // False means not skipped, so this grants the reward. A video that has already closed
        // thereby goes from Shown to Finished.
        m_activeVideos.GetValueOrDefault(placement.Name)?.Skipped(false);
        RaiseVideoRewarded(placement.Name, placement.RewardName, placement.RewardAmount);
    }

    private void OnVideoClosed(AdInfo info)
    {
        foreach (var video in m_activeVideos.Values.Where(video => video.State == Video.AdState.Showing))
        {
            video.State = Video.AdState.Shown;
            // If rewards come before closing, a video without one by now is settled as skipped.
            // Otherwise it stays Shown until its reward is reported.
            if (sdk.RewardsBeforeClosing && !video.AwardUser)
            {
                video.Skipped(true);
            }
        }
    }

    /// <summary>
    /// Code 509 drops all tracked videos, whatever their state; a code outside the list drops those
    /// that were showing.
    /// </summary>
    private void OnVideoShowFailed(AdError error, AdInfo info) =>
        InvalidateVideos(video =>
            video.State == Video.AdState.Showing || s_errorCodesForVideoInvalidation.Contains(error.Code));

    private void InvalidateVideos(Func<Video, bool> affected)
    {
        // Copied to a list because the loop removes entries from the dictionary being filtered. A
        // caller still holding a dropped video sees Invalid, and its Show returns false.
        foreach (var video in m_activeVideos.Values.Where(affected).ToList())
        {
            video.State = Video.AdState.Invalid;
            m_activeVideos.Remove(video.PlacementId);
        }
    }
}
