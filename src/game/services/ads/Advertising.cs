/*
 * Puts static calls in front of the current platform's providers and merges what they answer. The
 * provider list is static: OnStart fills it and OnDestroy empties it, so calls outside that span
 * reach no provider. Questions go through Exists, BestAnswer or FirstAnswer, depending on whether
 * one yes, the best response or the first usable object counts. Provider events travel the other
 * way, through Relay, to the static events here.
 */
namespace Gridvale.Services;

/// <summary>Asks the providers for adverts, merges their answers and passes on the player's consent.</summary>
/// <remarks>It is created only after the consent question. Until it has started, nothing is available.</remarks>
public sealed class Advertising : Singleton<Advertising>
{
    /// <summary>
    /// Ranking that GetBestResponse walks. It differs from the enum's numeric order, where
    /// RequestStillInProgress precedes AdAlreadyCached. A new enum value needs a place here, or
    /// First throws when neither argument is listed.
    /// </summary>
    private static readonly CacheAdResponse[] s_responsesBestFirst =
    [
        CacheAdResponse.SendingRequest,
        CacheAdResponse.AdAlreadyCached,
        CacheAdResponse.RequestStillInProgress,
        CacheAdResponse.NotSupported,
    ];

    /// <summary>
    /// Null means that no choice has been passed in yet. OnStart must tell that apart from a
    /// refusal: false is sent to the providers, null is not.
    /// </summary>
    private static bool? s_userConsentedToPersonalisedAds;
    private static bool? s_userSetDoNotSell;

    public static event Action? InterstitialReady;

    public static event Action? VideoReady;

    public static event AdvertisingProvider.VideoRewarded? RewardedVideoRewarded;

    public static event Action? OfferwallOpened;

    public static event Action? OfferwallClosed;

    public static event AdvertisingProvider.OfferwallCredited? OfferwallAdCredited;

    public PlatformSpecificCollection<AdvertisingProvider> ProviderCollection { get; } = new();

    private static List<AdvertisingProvider> Providers { get; set; } = [];

    public static T? GetProvider<T>()
        where T : AdvertisingProvider => Providers.OfType<T>().FirstOrDefault();

    public static Banner? LoadBanner(Banner.AdPosition position, Banner.AdSize size, string? placementId = null) =>
        FirstAnswer(provider => provider.LoadBanner(position, size, placementId), banner => banner is not null);

    public static Banner? GetExistingBanner() =>
        FirstAnswer(provider => provider.GetExistingBanner(), banner => banner is not null);

    public static CacheAdResponse CacheInterstitial(string placementId) =>
        BestAnswer(provider => provider.CacheInterstitial(placementId));

    public static bool IsInterstitialReady(string placementId) =>
        Providers.Exists(provider => provider.IsInterstitialReady(placementId));

    /// <summary>
    /// When no provider has a ready advert, the last one's answer comes back. That may be null or
    /// an advert in another state, so callers must check State.
    /// </summary>
    public static Interstitial? GetInterstitial(string placementId) =>
        FirstAnswer(provider => provider.GetInterstitial(placementId), ad => ad?.State == Interstitial.AdState.Ready);

    public static bool CanRequestVideos() => Providers.Exists(provider => provider.CanRequestVideos());

    public static CacheAdResponse CacheVideo(string placementId) =>
        BestAnswer(provider => provider.CacheVideo(placementId));

    public static bool IsVideoAvailable(string placementId) =>
        Providers.Exists(provider => provider.IsVideoAvailable(placementId));

    public static Video? GetVideo(string placementId) =>
        FirstAnswer(provider => provider.GetVideo(placementId), video => video?.State == Video.AdState.Ready);

    /// <summary>
    /// Exists stops at the first provider that returns true, so the ones after it are not asked to
    /// show anything.
    /// </summary>
    public static bool ShowOfferwall(string? placementId = null) =>
        Providers.Exists(provider => provider.ShowOfferwall(placementId));

    public static bool IsOfferwallAvailable() => Providers.Exists(provider => provider.IsOfferwallAvailable());

    public static void LoadOfferCredits() => Providers.ForEach(provider => provider.LoadOfferCredits());

    public static void SetUserId(string userId) => Providers.ForEach(provider => provider.SetUserId(userId));

    public static void SetConsentedToPersonalisedAds(bool consented)
    {
        s_userConsentedToPersonalisedAds = consented;
        Providers.ForEach(provider => provider.SetConsentedToPersonalisedAds(consented));
    }

    public static void SetDoNotSell(bool doNotSell)
    {
        s_userSetDoNotSell = doNotSell;
        Providers.ForEach(provider => provider.SetDoNotSell(doNotSell));
    }

    /// <summary>
    /// NotSupported and AdAlreadyCached give AdAlreadyCached, because the walk down the ranking
    /// meets it first. Swapping the arguments changes nothing.
    /// </summary>
    public static CacheAdResponse GetBestResponse(CacheAdResponse a, CacheAdResponse b) =>
        s_responsesBestFirst.First(response => response == a || response == b);

    protected override void OnStart()
    {
        Providers = Instance.ProviderCollection.GetCurrentPlatformEntries();
        Log.Debug($"Advertising: {Providers.Count} providers for {Parameters.OS}");

        // No provider may start before it knows what the player chose.
        if (s_userConsentedToPersonalisedAds is { } consented)
        {
            SetConsentedToPersonalisedAds(consented);
        }

        if (s_userSetDoNotSell is { } doNotSell)
        {
            SetDoNotSell(doNotSell);
        }

        // Relaying is set up before the sessions start, so that a notice raised during
        // StartSession already reaches the listeners.
        Providers.ForEach(Relay);
        Providers.ForEach(provider => provider.StartSession());
    }

    /// <summary>
    /// Resuming calls StartSession again on the same providers, so it runs more than once in a
    /// provider's life.
    /// </summary>
    protected override void OnHostPaused(bool paused)
    {
        foreach (var provider in Providers)
        {
            if (paused)
            {
                provider.EndSession();
            }
            else
            {
                provider.StartSession();
            }
        }
    }

    protected override void OnDestroy() => Providers = [];

    /// <summary>
    /// Each lambda reads the static event at the moment the provider raises its own, so listeners
    /// that subscribe after OnStart are reached too. Relaying a provider twice would deliver each
    /// of its notices twice, rewards included.
    /// </summary>
    private static void Relay(AdvertisingProvider provider)
    {
        provider.InterstitialReady += () => InterstitialReady?.Invoke();
        provider.VideoReady += () => VideoReady?.Invoke();
        provider.OfferwallOpened += () => OfferwallOpened?.Invoke();
        provider.OfferwallClosed += () => OfferwallClosed?.Invoke();
        provider.OfferwallAdCredited += (credits, total) => OfferwallAdCredited?.Invoke(credits, total);
        provider.RewardedVideoRewarded += (placementId, rewardId, amount) =>
        {
            Log.Info($"Advertising: Reward Generated - Placement {placementId}, Reward {rewardId}, Count {amount}");
            RewardedVideoRewarded?.Invoke(placementId, rewardId, amount);
        };
    }

    /// <summary>
    /// Asks all providers, even after a good response, so one call may start several loads.
    /// NotSupported, RequestStillInProgress and SendingRequest fold to RequestStillInProgress, then
    /// to SendingRequest. An empty provider list yields SendingRequest.
    /// </summary>
    private static CacheAdResponse BestAnswer(Func<AdvertisingProvider, CacheAdResponse> ask) =>
        Providers.Select(ask).DefaultIfEmpty(CacheAdResponse.SendingRequest).Aggregate(GetBestResponse);

    /// <summary>The first answer that will do, or else the last provider's.</summary>
    private static T? FirstAnswer<T>(Func<AdvertisingProvider, T?> ask, Func<T?, bool> willDo)
        where T : class
    {
        T? answer = null;
        foreach (var provider in Providers)
        {
            answer = ask(provider);
            if (willDo(answer))
            {
                break;
            }
        }

        return answer;
    }
}
