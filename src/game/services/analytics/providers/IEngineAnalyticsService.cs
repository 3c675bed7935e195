namespace Gridvale.Services;

/// <summary>An analytics service that takes events of a name and a few parameters.</summary>
public interface IEngineAnalyticsService
{
    public enum Result
    {
        Ok,
        NotInitialised,
        Disabled,
        TooManyItems,
        SizeLimitReached,
        TooManyRequests,
        InvalidData,
        UnsupportedPlatform,
    }

    Result CustomEvent(string name, IReadOnlyDictionary<string, IConvertible> parameters);
}
