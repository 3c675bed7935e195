namespace Gridvale.Services;

/// <summary>The service that collects crashes, with the last breadcrumbs and a few keys.</summary>
public interface ICrashReporter
{
    /// <summary>Answers null when the reporter can run, or else what it lacks.</summary>
    Task<string?> CheckDependenciesAsync();

    void Start();

    void Log(string line);

    void SetCustomKey(string key, string value);

    void SetUserId(string userId);
}
