/*
 * Keeps the list of achievements, merges saved and server data into it, and stores it as JSON
 * text. Initialise must attach the tiers before any progress is merged, because an achievement
 * judges from its tier count whether it is finished. Earned progress passes through
 * SetAchievementProgress, which refuses decreases, marks the data as unsaved, updates
 * HasCompleteAchievement and informs the platform reporter. Callers then use SaveToDisk, which
 * writes nothing if no progress was made, unless forced.
 */
namespace Gridvale.InboxStore;

/// <summary>The user's achievements. The device counts their progress; the server moves their tiers and pays.</summary>
public sealed partial class ZTAchievementManager
{
    private const string c_storageKey = "cheevos";

    /// <summary>
    /// The reporter is given this same list in the constructor, so entries are added and sorted in
    /// place; a replacement list would leave the reporter with the old one.
    /// </summary>
    private readonly List<UserAchievement> m_achievements = [];
    private readonly PlatformAchievementReporter m_platformReporter;
    /// <summary>
    /// Set when progress rises through SetAchievementProgress and cleared after a write, so that
    /// frequent SaveToDisk calls cost little.
    /// </summary>
    private bool m_progressMade;

    public ZTAchievementManager() => m_platformReporter = new PlatformAchievementReporter(m_achievements);

    /// <summary>Raised whenever <see cref="HasCompleteAchievement"/> changes.</summary>
    public event Action? AchievementTierCompleted;

    /// <summary>The games service's achievements. The host sets it.</summary>
    public static IPlatformAchievements? Platform { get; set; }

    public IReadOnlyList<UserAchievement> Achievements => m_achievements;

    /// <summary>A listed achievement has a reward waiting to be collected.</summary>
    public bool HasCompleteAchievement
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                AchievementTierCompleted?.Invoke();
            }
        }
    }

    private static AchievementDatabase Definitions => AppManager.DatabaseManager.AchievementDatabase;

    /// <summary>Attaches the tiers and loads the saved progress. It runs again when a table is reloaded.</summary>
    public void Initialise()
    {
        foreach (var tier in AppManager.DatabaseManager.AchievementTierDatabase)
        {
            if (Definitions.GetDefinition(tier.AchievementID) is { } definition)
            {
                // Null for a disabled definition that is not listed yet; its tiers are then
                // skipped without an error.
                FindOrAdd(definition)?.AddTierDefinition(tier);
            }
            else
            {
                Log.Error("No Achievement matching tier {0}", tier.Id);
            }
        }

        // Comes after the tiers: with none attached, a saved tier of 1 would already lie past the
        // end and mark the achievement as complete.
        LoadFromDisk();
    }

    /// <summary>Merges the progress that this device saved, if it saved any.</summary>
    public void LoadFromDisk()
    {
        if (KeyValueStorage.TryGetValue(c_storageKey, out string? text) && JSON.Deserialise(text) is JsonArray saved)
        {
            // The data was just read from storage, so it is not written straight back.
            LoadFromData(saved, save: false);
        }
    }

    public UserAchievement? GetAchievement(int id) => m_achievements.Find(achievement => achievement.ID == id);

    public UserAchievement? GetAchievement(AchievementMetric metric, AchievementMetricQualifier qualifier) =>
        m_achievements.Find(
            found => (found.Definition.Metric, found.Definition.MetricQualifier) == (metric, qualifier));

    /// <summary>Merges saved or server progress: tiers are taken as sent, but progress never goes down.</summary>
    public void LoadFromData(JsonArray? list, bool save)
    {
        if (list is null)
        {
            Log.Error("No achievments to load");
            return;
        }

        list.Objects().ForEach(Merge);
        // Recomputed from the whole list, so this is where the flag can drop to false once a tier
        // has been moved on.
        HasCompleteAchievement = m_achievements.Any(AwaitsCollection);
        m_platformReporter.LoadIfNeeded();

        var tutorial = GetAchievement(AchievementMetric.OLD_CHEEVO, AchievementMetricQualifier.OLD_CHEEVO_CompleteNUF);
        // Catches up a user whose finished tutorial is missing from the loaded progress. The flag
        // above needs no update, because AwaitsCollection leaves out this metric.
        if (TutorialFinished && !UserAchievement.IsNullOrComplete(tutorial))
        {
            tutorial.CurrentProgress = 1;
        }

        if (save)
        {
            // Forced because merging does not set m_progressMade; a plain save could write
            // nothing.
            SaveToDisk(force: true);
        }
    }

    /// <summary>
    /// Backwards progress has to be allowed here, or the 0 would lose to any progress already made.
    /// </summary>
    public void Reset() =>
        m_achievements.ForEach(achievement => achievement.SyncWithServer(0, 0, allowBackwardsProgress: true));

    public void SaveToDisk(bool force = false)
    {
        if (force || m_progressMade)
        {
            KeyValueStorage.SetValue(c_storageKey, SerializeAchievements());
            m_progressMade = false;
        }
    }

    /// <summary>The form in which progress is saved and sent to the game server.</summary>
    public string SerializeAchievements()
    {
        // Invariant formatting keeps the decimal point in every culture, as a decimal comma would
        // break the JSON. An entry looks like {"id":7,"t":1,"p":2.5}.
        var entries = m_achievements.Select(item => FormattableString.Invariant(
            $$"""{"id":{{item.ID}},"t":{{item.CurrentTierIndex}},"p":{{item.CurrentProgress}}}"""));
        return $"[{string.Join(',', entries)}]";
    }

    /// <summary>Puts those that are closest to their next reward first, and the finished ones last.</summary>
    public void SortAchievements()
    {
        m_achievements.Sort((a, b) => Order(a).CompareTo(Order(b)));

        // Tuples compare from left to right and false sorts before true, so finished ones go last.
        // Negating a number puts larger values first: 0.9 comes before 0.4. Equal shares are
        // ordered by higher tier, then by lower id, which keeps ties from landing in arbitrary
        // order.
        static (bool, float, int, int) Order(UserAchievement item) =>
            (item.IsComplete, -item.CurrentProcessPercentage, -item.CurrentTierIndex, item.ID);
    }

    /// <summary>
    /// One-time OLD_CHEEVO unlocks are left out, so they do not raise the waiting-reward flag.
    /// </summary>
    private static bool AwaitsCollection(UserAchievement achievement) =>
        achievement.CurrentTierIsComplete && achievement.Definition.Metric != AchievementMetric.OLD_CHEEVO;

    private UserAchievement? FindOrAdd(AchievementDefinition definition)
    {
        var achievement = GetAchievement(definition.Id);
        // Enabled matters just for adding: an achievement already in the list is returned even if
        // its definition is now disabled.
        if (achievement is null && definition.Enabled)
        {
            achievement = new UserAchievement(definition);
            m_achievements.Add(achievement);
        }

        return achievement;
    }

    private void Merge(JsonObject entry)
    {
        // A faulty entry is logged and skipped, and the remaining entries are still merged.
        if (!Helpers.TryGetTypedValue(entry, "id", out int id))
        {
            Log.Error("No id in user achievement data");
        }
        else if (Definitions.GetDefinition(id) is not { } definition)
        {
            Log.Error("No Achievement matches id: " + id);
        }
        else
        {
            var achievement = FindOrAdd(definition);
            achievement?.SyncWithServer(entry.GetInt("t"), entry.GetFloat("p"), allowBackwardsProgress: false);
        }
    }

    private void SetAchievementProgress(UserAchievement? achievement, float progress)
    {
        // Unchanged progress leaves early, so it triggers neither a save nor a report.
        if (achievement is null || progress == achievement.CurrentProgress)
        {
            return;
        }

        if (progress < achievement.CurrentProgress)
        {
            Log.Warning("Achievement {0}: Progress should not go down, ignoring", achievement.ID);
            return;
        }

        Log.Debug("Achievement {0}: Updating progress to {1}", achievement.ID, progress);
        achievement.CurrentProgress = progress;
        m_progressMade = true;
        // Can turn the flag on but not off, since other achievements may still be waiting.
        HasCompleteAchievement |= AwaitsCollection(achievement);
        m_platformReporter.ReportAchievement(achievement);
    }
}
