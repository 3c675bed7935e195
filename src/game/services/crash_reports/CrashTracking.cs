/*
 * Turns the mediation SDK's video events into log lines and custom keys on the crash reporter.
 * Register attaches the handlers once for an SDK instance, and the handlers that receive an AdInfo
 * share Leave for the common line. Each write looks the reporter up afresh, so the order in which
 * the SDK and the reporter become ready does not matter.
 */
using System.Globalization;

namespace Gridvale.Services;

/// <summary>Leaves a breadcrumb for each video event, so that a crash near an advert names its network.</summary>
public static class CrashTracking
{
    private static IMediationSdk? s_followed;

    /// <summary>
    /// Null until the reporter has started, and events that arrive in that time are dropped, not
    /// queued.
    /// </summary>
    private static ICrashReporter? Reporter =>
        CrashReporterInit.SafeToUseCrashReporter ? CrashReporterInit.Reporter : null;

    /// <summary>Follows the mediation service's events. Calling it again changes nothing.</summary>
    public static void Register()
    {
        // Without an SDK nothing is remembered, so a later call can still attach the handlers.
        if (MediationAdProvider.Sdk is not { } sdk || sdk == s_followed)
        {
            return;
        }

        s_followed = sdk;
        sdk.ImpressionDataReady += info => Leave("MediationImpressionDataReady", info, $"_Placement:{info.Placement}");
        sdk.VideoClosed += info => Leave("MediationAdClosedEvent", info);
        sdk.VideoAvailable += info => Leave("MediationAdAvailableEvent", info);
        // This event brings no AdInfo, so it leaves a bare line and the AdNetwork key as it was.
        sdk.VideoUnavailable += () => Reporter?.Log("MediationAdUnavailableEvent");
        sdk.VideoShowFailed += LeaveFailure;
        sdk.VideoRewarded += (placement, info) => LeaveWithPlacement("MediationAdRewardedEvent", placement, info);
        sdk.VideoClicked += (placement, info) => LeaveWithPlacement("MediationAdClickedEvent", placement, info);
    }

    private static void LeaveFailure(AdError error, AdInfo info)
    {
        Leave("MediationAdShowFailedEvent", info);
        Reporter?.SetCustomKey("ErrorCode", error.Code.ToString(CultureInfo.InvariantCulture));
        Reporter?.SetCustomKey("ErrorDescription", error.Description);
    }

    private static void LeaveWithPlacement(string label, AdPlacement placement, AdInfo info)
    {
        Leave(label, info);
        Reporter?.SetCustomKey("Placement", placement.Name);
    }

    /// <summary>
    /// The placement piece goes between segment and network, and stays empty except for impression
    /// data.
    /// </summary>
    private static void Leave(string label, AdInfo info, string placementPiece = "")
    {
        // The invariant culture keeps the decimal point in every language: 0.01 is written "0.01",
        // and a missing revenue "null".
        var revenue = info.Revenue?.ToString(CultureInfo.InvariantCulture) ?? "null";
        Reporter?.Log(
            $"{label}: AuctionID:{info.AuctionId}_AdUnit:{info.AdUnit}_Country:{info.Country}_AB:{info.AB}" +
            $"_SegmentName:{info.SegmentName}{placementPiece}_AdNetwork:{info.AdNetwork}" +
            $"_InstanceName:{info.InstanceName}_InstanceID:{info.InstanceId}_Revenue:{revenue}" +
            $"_Precision:{info.Precision}");
        // A missing network is written as an empty string, so that the name from an earlier event
        // is not left standing.
        Reporter?.SetCustomKey("AdNetwork", info.AdNetwork ?? "");
    }
}
