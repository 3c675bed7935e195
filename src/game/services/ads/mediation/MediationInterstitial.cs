/*
 * Wraps an interstitial that is already loaded, so it starts out Ready and Show passes its
 * placement to the service.
 */
namespace Gridvale.Services;

/// <summary>An interstitial that the mediation service has loaded.</summary>
public sealed class MediationInterstitial : Interstitial
{
    private readonly IMediationInterstitials m_interstitials;

    public MediationInterstitial(IMediationInterstitials interstitials, string placementId)
        : base(placementId)
    {
        m_interstitials = interstitials;
        State = AdState.Ready;
    }

    public override bool Show()
    {
        if (State != AdState.Ready)
        {
            return false;
        }

        // Set before the call, so a notice raised during it finds the advert Showing, and a
        // repeated Show returns false.
        State = AdState.Showing;
        m_interstitials.Show(PlacementId);
        return true;
    }
}
