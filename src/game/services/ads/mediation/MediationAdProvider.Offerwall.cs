/*
 * Connects the service's offerwall to the provider's events and calls. Without an offerwall,
 * showing returns false, availability stays false and a request for credits does nothing.
 */
namespace Gridvale.Services;

public sealed partial class MediationAdProvider
{
    /// <summary>
    /// Follows AvailabilityChanged and is false until the first notice. ShowOfferwall asks the
    /// service directly instead.
    /// </summary>
    private bool m_offerwallAvailable;

    public override bool ShowOfferwall(string? placementId)
    {
        if (sdk.Offerwall is not { IsAvailable: true } offerwall)
        {
            return false;
        }

        offerwall.Show(placementId);
        return offerwall.IsAvailable;
    }

    public override void LoadOfferCredits() => sdk.Offerwall?.RequestCredits();

    public override bool IsOfferwallAvailable() => m_offerwallAvailable;

    private void ListenToOfferwall()
    {
        if (sdk.Offerwall is not { } offerwall)
        {
            return;
        }

        offerwall.AvailabilityChanged += available => m_offerwallAvailable = available;
        offerwall.Opened += RaiseOfferwallOpened;
        offerwall.Closed += RaiseOfferwallClosed;
        offerwall.ShowFailed += OnOfferwallShowFailed;
        offerwall.Credited += OnOfferwallCredited;
    }

    private void OnOfferwallShowFailed(AdError error)
    {
        // A failed show is reported as a close, so that listeners waiting for the wall to go away
        // are released.
        RaiseOfferwallClosed();
        Log.Error($"The offerwall could not be shown: {error.Code} {error.Description}");
    }

    private void OnOfferwallCredited(IReadOnlyDictionary<string, string> values)
    {
        RaiseOfferwallCredited(Read("credits"), Read("totalCredits"));

        // A missing key or text that is not a whole number counts as 0: credits "50" without
        // totalCredits raises 50 and 0.
        int Read(string key) => int.TryParse(values.GetValueOrDefault(key), out var number) ? number : 0;
    }
}
