/*
 * Connects the engine's reporting hooks to local implementations, giving each kind of event its
 * own file in one folder.
 */
namespace Gridvale.Desktop;

/// <summary>Gives the game its analytics, attribution and crash reporter. Nothing leaves the machine.</summary>
internal static class Reporting
{
    public static CrashNotes CrashNotes { get; } = new();

    public static void Install(string folder)
    {
        EngineAnalyticsProvider.Service = new FileAnalytics(FileNamed("analytics-summary"));
        // The manager is made only when this is called, with the config passed then; each call
        // makes a new session.
        CloudAnalyticsProvider.CreateManager = config => new FileCloudAnalytics(FileNamed("analytics"), config);
        AttributionManager.Sdk = new FileAttribution(FileNamed("attribution"));
        CrashReporterInit.Reporter = CrashNotes;

        JsonLinesFile FileNamed(string name) => new(Path.Combine(folder, $"{name}.jsonl"));
    }
}
