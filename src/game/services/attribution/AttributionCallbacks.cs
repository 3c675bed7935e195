/*
 * Relays each answer of the attribution service unchanged to the manager it was built with, which
 * stores the answer and raises the matching event; it keeps no results itself.
 */
namespace Gridvale.Services;

/// <summary>What the attribution service answers through.</summary>
public sealed class AttributionCallbacks(AttributionManager manager)
{
    public void OnConversionDataReceived(string json) => manager.NotifyReceivedConversionData(json);

    public void OnConversionDataFailed(string error) => manager.NotifyReceivedConversionDataWithError(error);

    public void OnAppOpenAttribution(string link) => manager.NotifyAppOpenedAttribution(link);

    public void OnAppOpenAttributionFailed(string error) => manager.NotifyAppOpenedAttributionFailure(error);
}
