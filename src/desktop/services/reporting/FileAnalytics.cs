namespace Gridvale.Desktop;

/// <summary>Stands where the short-form analytics service would: the events go to a file in the profile.</summary>
internal sealed class FileAnalytics(JsonLinesFile file) : IEngineAnalyticsService
{
    public IEngineAnalyticsService.Result CustomEvent(string name, IReadOnlyDictionary<string, IConvertible> parameters)
    {
        file.Append(name, parameters);
        return IEngineAnalyticsService.Result.Ok;
    }
}
