/*
 * Keeps achievement progress by id in a StoredTable, where 100 or more counts as complete.
 * Callbacks run before the method that takes them returns, so callers get their answer
 * synchronously.
 */
namespace Gridvale.Desktop;

/// <summary>
/// The games service of this machine. Whoever owns the profile is its player, so signing in asks nothing.
/// </summary>
internal sealed class LocalGamesService(string achievementsPath) : IGamesService, IPlatformAchievements
{
    private const double c_complete = 100;

    private readonly StoredTable<string, double> m_progress = new(achievementsPath);

    public bool IsAuthenticated { get; private set; }
    public bool IsSignedIn => IsAuthenticated;

    public void Activate()
    {
    }

    public void Authenticate(bool silent, Action<bool> callback)
    {
        IsAuthenticated = true;
        callback(true);
    }

    public void LoadAchievements(Action<IReadOnlyDictionary<string, bool>?> onLoaded) =>
        onLoaded(m_progress.Entries.ToDictionary(entry => entry.Key, entry => entry.Value >= c_complete));

    public void ReportProgress(string id, double progress, Action<bool> onReported)
    {
        // Progress never falls: with 60 stored, a report of 40 leaves 60. An id not seen before
        // counts as 0.
        m_progress.Entries[id] = Math.Max(progress, m_progress.Entries.GetValueOrDefault(id));
        // If the save fails the caller hears false, but the new value stays in memory and goes out
        // with the next save that works.
        onReported(m_progress.TrySave());
    }

    public void ShowAchievements()
    {
        string summary = Texts.Get("GamesService_Achievements", m_progress.Entries.Values.Count(value => value >= c_complete));
        AppManager.TransitionManager.ShowError(
            ErrorContext.CreateCustomMessage(null, "Settings_Achievements", "Common_Button_OK", null, summary));
    }
}
