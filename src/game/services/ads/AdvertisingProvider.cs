/*
 * Defines what Advertising can ask of a back end and the events it listens to in return.
 * Subclasses answer the abstract calls and report through the Raise methods, while Advertising
 * combines the answers of several providers and relays the events.
 */
namespace Gridvale.Services;

/// <summary>One back end that serves adverts.</summary>
public abstract class AdvertisingProvider
{
    public delegate void VideoRewarded(string placementId, string rewardId, int rewardAmount);

    public delegate void OfferwallCredited(int credits, int totalCredits);

    public event Action? InterstitialReady;

    public event Action? VideoReady;

    public event VideoRewarded? RewardedVideoRewarded;

    public event Action? OfferwallOpened;

    public event Action? OfferwallClosed;

    public event OfferwallCredited? OfferwallAdCredited;

    /// <summary>
    /// Called when Advertising starts and again on each resume, so an implementation must cope with
    /// repeated calls.
    /// </summary>
    public abstract void StartSession();

    public abstract void EndSession();

    public abstract string GetVersion();

    public abstract Banner? LoadBanner(Banner.AdPosition position, Banner.AdSize size, string? placementId);

    public abstract Banner? GetExistingBanner();

    public abstract CacheAdResponse CacheInterstitial(string placementId);

    public abstract bool IsInterstitialReady(string placementId);

    public abstract Interstitial? GetInterstitial(string placementId);

    public abstract bool CanRequestVideos();

    public abstract CacheAdResponse CacheVideo(string placementId);

    public abstract Video? GetVideo(string placementId);

    public abstract bool IsVideoAvailable(string placementId);

    /// <summary>
    /// Returning true keeps Advertising from asking the next provider; false passes the request on.
    /// </summary>
    public abstract bool ShowOfferwall(string? placementId);

    public abstract void LoadOfferCredits();

    public abstract bool IsOfferwallAvailable();

    public abstract void SetUserId(string userId);

    /// <summary>
    /// Comes before the first StartSession if the choice is already known by then, and may come
    /// again whenever the player changes it.
    /// </summary>
    public abstract void SetConsentedToPersonalisedAds(bool consented);

    public abstract void SetDoNotSell(bool doNotSell);

    /// <summary>
    /// C# lets only the declaring class invoke an event, so subclasses need these Raise methods to
    /// report anything.
    /// </summary>
    protected void RaiseInterstitialReady() => InterstitialReady?.Invoke();

    protected void RaiseVideoReady() => VideoReady?.Invoke();

    protected void RaiseVideoRewarded(string placementId, string rewardId, int rewardAmount) =>
        RewardedVideoRewarded?.Invoke(placementId, rewardId, rewardAmount);

    protected void RaiseOfferwallOpened() => OfferwallOpened?.Invoke();

    protected void RaiseOfferwallClosed() => OfferwallClosed?.Invoke();

    protected void RaiseOfferwallCredited(int credits, int totalCredits) =>
        OfferwallAdCredited?.Invoke(credits, totalCredits);
}
