/*
 * Tracks one interstitial from request to close. The request state moves from NoAdRequested
 * through Requesting and Ready to Showing, mostly on the service's events, and a failure or a
 * close takes it back to the start. The advert object itself is made only when GetInterstitial is
 * called, and DropInterstitial ends both together.
 */
namespace Gridvale.Services;

public sealed partial class MediationAdProvider
{
    private InterstitialRequestState m_interstitialState;
    private MediationInterstitial? m_cachedInterstitial;

    private enum InterstitialRequestState
    {
        NoAdRequested,
        Requesting,
        Ready,
        Showing,
    }

    public override CacheAdResponse CacheInterstitial(string placementId)
    {
        if (IsInterstitialReady(placementId) || m_interstitialState == InterstitialRequestState.Showing)
        {
            return CacheAdResponse.AdAlreadyCached;
        }

        if (sdk.Interstitials is not { } interstitials || !config.AdFormatsToInitialise.Contains(AdUnit.Interstitial))
        {
            return CacheAdResponse.NotSupported;
        }

        // Requesting ends up here, and so does Ready when the placement is capped, since
        // IsInterstitialReady is then false.
        if (m_interstitialState != InterstitialRequestState.NoAdRequested)
        {
            return CacheAdResponse.RequestStillInProgress;
        }

        // Set before Load, so that a notice raised during the call is not overwritten afterwards.
        m_interstitialState = InterstitialRequestState.Requesting;
        interstitials.Load();
        return CacheAdResponse.SendingRequest;
    }

    /// <summary>
    /// Comparing with false makes a missing service, which yields null, count as not ready.
    /// </summary>
    public override bool IsInterstitialReady(string placementId) =>
        m_interstitialState == InterstitialRequestState.Ready
        && sdk.Interstitials?.IsPlacementCapped(placementId) == false;

    public override Interstitial? GetInterstitial(string placementId)
    {
        if (!IsInterstitialReady(placementId) || sdk.Interstitials is not { } interstitials)
        {
            return null;
        }

        // The same object is handed out until DropInterstitial clears it. Its own state is tested
        // as well, because it can differ from the request state.
        m_cachedInterstitial ??= new MediationInterstitial(interstitials, placementId);
        return m_cachedInterstitial.State == Interstitial.AdState.Ready ? m_cachedInterstitial : null;
    }

    private void ListenToInterstitials()
    {
        if (sdk.Interstitials is not { } interstitials)
        {
            return;
        }

        interstitials.Ready += OnInterstitialReady;
        interstitials.LoadFailed += _ => m_interstitialState = InterstitialRequestState.NoAdRequested;
        interstitials.Opened += () => m_interstitialState = InterstitialRequestState.Showing;
        interstitials.ShowFailed += _ => DropInterstitial(Interstitial.AdState.Invalid);
        interstitials.Closed += () => DropInterstitial(Interstitial.AdState.Finished);
        interstitials.Clicked += () => m_cachedInterstitial?.OnClicked();
    }

    private void OnInterstitialReady()
    {
        // The state changes first, so a listener that asks IsInterstitialReady from the event sees
        // the loaded advert.
        m_interstitialState = InterstitialRequestState.Ready;
        RaiseInterstitialReady();
    }

    /// <summary>
    /// The provider's fields are reset before the advert gets its final state, so a new request is
    /// possible by then. The advert is null if GetInterstitial never handed one out.
    /// </summary>
    private void DropInterstitial(Interstitial.AdState finalState)
    {
        var interstitial = m_cachedInterstitial;
        m_cachedInterstitial = null;
        m_interstitialState = InterstitialRequestState.NoAdRequested;
        interstitial?.State = finalState;
    }
}
