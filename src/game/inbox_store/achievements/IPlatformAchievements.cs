namespace Gridvale.InboxStore;

/// <summary>The achievements of the games service. Callbacks arrive on the game's thread.</summary>
public interface IPlatformAchievements
{
    bool IsSignedIn { get; }

    /// <summary>Answers whether each achievement, by id, is completed; or nothing, on failure.</summary>
    void LoadAchievements(Action<IReadOnlyDictionary<string, bool>?> onLoaded);

    /// <summary>Sets an achievement's progress in percent, and answers whether that succeeded.</summary>
    void ReportProgress(string id, double progress, Action<bool> onReported);

    /// <summary>Opens the service's own view of the achievements.</summary>
    void ShowAchievements();
}
