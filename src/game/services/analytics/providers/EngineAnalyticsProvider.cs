/*
 * Reduces each event to the parameters in s_keptKeys and passes it to the service. If the service
 * answers that it is not initialised, the same name and parameters are tried again after a delay.
 * Any other failure is logged and the event is dropped.
 */
namespace Gridvale.Services;

/// <summary>Sends events, cut down to a few parameters, to a service that may not be up yet when they happen.</summary>
public sealed class EngineAnalyticsProvider : AnalyticsProvider
{
    public const int NUM_RETRIES_ON_FAILURE = 5;

    private const float c_retryDelay = 1;

    /// <summary>
    /// Matched exactly, including case; a parameter missing from this set never reaches the
    /// service.
    /// </summary>
    private static readonly HashSet<string> s_keptKeys =
    [
        "AppVersion", "Environment", "QorbitID", "AdvertizingID", "ov:Cohort", "ImpressionName", "CTA_Category",
        "CTA_SubCategory", "CurrencyType", "Amount", "ExchangedFor", "ov:Gained", "ov:Spent",
    ];

    /// <summary>Set by the host. Without it events go nowhere.</summary>
    public static IEngineAnalyticsService? Service { get; set; }

    public override void Send(AnalyticEvent analyticEvent)
    {
        // CountType is not among the kept keys, so it is carried in the event's name instead.
        var name = analyticEvent.Name == TrackingCTA.EventName
            ? $"CTA Event {analyticEvent.GetText("CountType")}"
            : analyticEvent.Name;
        // ToDictionary makes a copy, so a retry sends the parameters as they were at this moment.
        Send(name, analyticEvent.Attributes.Where(pair => s_keptKeys.Contains(pair.Key)).ToDictionary(), attempt: 0);
    }

    private static void Send(string name, Dictionary<string, IConvertible> parameters, int attempt)
    {
        if (Service?.CustomEvent(name, parameters) is not { } result)
        {
            return;
        }

        if (result == IEngineAnalyticsService.Result.Ok)
        {
            Log.Debug($"Analytics event {name} was sent.");
            return;
        }

        Log.Warning($"Analytics event {name} with {parameters.Count} parameters was not sent: {result}");
        // Attempts run from 0 to 5, so an event is tried at most six times: once at first and five
        // times again.
        if (result == IEngineAnalyticsService.Result.NotInitialised && attempt < NUM_RETRIES_ON_FAILURE)
        {
            Analytics.Instance.After(c_retryDelay, () => Send(name, parameters, attempt + 1));
        }
    }
}
