using System.Text.Json;

namespace Gridvale.Desktop;

/// <summary>
/// The games service of this machine. Whoever owns the profile is its player, so signing in asks nothing.
/// </summary>
internal sealed class LocalGamesService(string achievementsPath) : IGamesService, IPlatformAchievements
{
    private const double c_complete = 100;

    private readonly Dictionary<string, double> m_progress = ReadProgress(achievementsPath);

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
        onLoaded(m_progress.ToDictionary(entry => entry.Key, entry => entry.Value >= c_complete));

    public void ReportProgress(string id, double progress, Action<bool> onReported)
    {
        m_progress[id] = Math.Max(progress, m_progress.GetValueOrDefault(id));
        onReported(TrySave());
    }

    public void ShowAchievements()
    {
        string summary = Texts.Get("GamesService_Achievements", m_progress.Values.Count(value => value >= c_complete));
        AppManager.TransitionManager.ShowError(
            ErrorContext.CreateCustomMessage(null, "Settings_Achievements", "Common_Button_OK", null, summary));
    }

    private static Dictionary<string, double> ReadProgress(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, double>>(File.ReadAllText(path)) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            return [];
        }
    }

    private bool TrySave()
    {
        try
        {
            File.WriteAllText(achievementsPath, JsonSerializer.Serialize(m_progress));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
