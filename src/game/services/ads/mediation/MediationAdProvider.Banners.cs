/*
 * Manages the single banner that the mediation service can have at a time. LoadBanner creates it
 * as Loading, and the service's events then make it Showing or drop it as failed. A destroy
 * request during loading is only noted, and OnBannerLoaded carries it out.
 */
namespace Gridvale.Services;

public sealed partial class MediationAdProvider
{
    private MediationBanner? m_currentBanner;

    public override Banner? LoadBanner(Banner.AdPosition position, Banner.AdSize size, string? placementId)
    {
        // While a banner exists it is returned as it is, even if another position or size is asked
        // for. The cap is checked only for a named placement.
        if (m_currentBanner is null
            && sdk.Banners is { } banners
            && (string.IsNullOrEmpty(placementId) || !banners.IsPlacementCapped(placementId)))
        {
            m_currentBanner = new MediationBanner(this, position, size) { State = Banner.AdState.Loading };
            banners.Load(size, position, placementId);
        }

        return m_currentBanner;
    }

    public override Banner? GetExistingBanner() => m_currentBanner;

    internal void DestroyBanner(MediationBanner banner)
    {
        // A banner that has already been replaced or dropped must not take down the current one.
        if (banner != m_currentBanner)
        {
            return;
        }

        if (banner.State == Banner.AdState.Loading)
        {
            banner.DestroyPending = true;
            return;
        }

        sdk.Banners?.Destroy();
        // Cleared before the notice goes out, so that a listener can load the next banner from
        // within it.
        m_currentBanner = null;
        banner.State = Banner.AdState.Invalid;
        banner.InvokeDestroyed();
    }

    private void ListenToBanners()
    {
        if (sdk.Banners is { } banners)
        {
            banners.Loaded += OnBannerLoaded;
            banners.LoadFailed += OnBannerLoadFailed;
            banners.Clicked += () => m_currentBanner?.OnClicked();
        }
    }

    private void OnBannerLoaded()
    {
        if (m_currentBanner is not { } banner)
        {
            return;
        }

        // Must precede DestroyBanner, which would merely note the request again if the state were
        // still Loading.
        banner.State = Banner.AdState.Showing;
        banner.InvokeShown();
        if (banner.DestroyPending)
        {
            DestroyBanner(banner);
        }
    }

    private void OnBannerLoadFailed(AdError error)
    {
        if (m_currentBanner is not { } banner)
        {
            return;
        }

        m_currentBanner = null;
        banner.State = Banner.AdState.Invalid;
        banner.Error = error.Description;
        banner.InvokeFailedToShow();
    }
}
