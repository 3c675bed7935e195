/*
 * Collects in memory what a crash log should show: timed lines go into a queue, named values into
 * a dictionary, and each read of the joined lines copies both.
 */
using System.Collections.Concurrent;

namespace Gridvale.Desktop;

/// <summary>Keeps the latest breadcrumbs and the custom keys for the crash log, which any thread may write.</summary>
internal sealed class CrashNotes : ICrashReporter
{
    private const int c_mostBreadcrumbs = 64;

    private readonly ConcurrentQueue<string> m_breadcrumbs = [];
    private readonly ConcurrentDictionary<string, string> m_keys = [];

    /// <summary>
    /// Keys come first, sorted by their whole text, then breadcrumbs from oldest to newest.
    /// </summary>
    public IEnumerable<string> Lines =>
        [.. m_keys.Select(key => $"{key.Key} = {key.Value}").Order(StringComparer.Ordinal), .. m_breadcrumbs];

    public Task<string?> CheckDependenciesAsync() => Task.FromResult<string?>(null);

    public void Start() => Log("The crash reporter has started.");

    public void Log(string line)
    {
        m_breadcrumbs.Enqueue($"{Time.Real,8:F1} s  {line}");
        // Each call adds one line and drops at most one, so a 65th line pushes out the oldest.
        if (m_breadcrumbs.Count > c_mostBreadcrumbs)
        {
            m_breadcrumbs.TryDequeue(out _);
        }
    }

    public void SetCustomKey(string key, string value) => m_keys[key] = value;

    public void SetUserId(string userId) => SetCustomKey("User", userId);
}
