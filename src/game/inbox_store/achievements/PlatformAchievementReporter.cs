/*
 * Reports achievements to the games service at 100 percent once they have passed their platform
 * tier. LoadIfNeeded fetches what the service already holds, and OnLoaded merges that into
 * m_completed and then reports whatever else is due. ReportAchievement can also be called on its
 * own, and does nothing without a signed-in platform.
 */
namespace Gridvale.InboxStore;

/// <summary>Unlocks the counterparts in the games service of the achievements that have got far enough.</summary>
internal sealed class PlatformAchievementReporter(IReadOnlyList<UserAchievement> achievements)
{
    private readonly HashSet<string> m_completed = [];
    private bool m_isLoaded;

    private static IPlatformAchievements? SignedIn =>
        ZTAchievementManager.Platform is { IsSignedIn: true } platform ? platform : null;

    /// <summary>Asks what the service already has, until one list that is not empty has arrived.</summary>
    public void LoadIfNeeded()
    {
        if (!m_isLoaded && SignedIn is { } platform)
        {
            Log.Info("Loading Platform Achievements");
            platform.LoadAchievements(OnLoaded);
        }
    }

    public void ReportCompletedAchievements()
    {
        foreach (var achievement in achievements)
        {
            ReportAchievement(achievement);
        }
    }

    public void ReportAchievement(UserAchievement achievement)
    {
        string id = achievement.SocialPlatformAchievementID;
        // Ids in m_completed are skipped, which keeps finished achievements from being sent again.
        if (id.Length == 0 || !IsDue(achievement) || m_completed.Contains(id) || SignedIn is not { } platform)
        {
            return;
        }

        Log.Info("Complete Platform Achievement {0}", id);
        platform.ReportProgress(id.Trim(), 100, success =>
        {
            if (success)
            {
                // Recorded only on success, so a failed report is tried again on the next call.
                m_completed.Add(id);
            }
            else
            {
                Log.Error("Failed to report platform achievement {0}", id);
            }
        });
    }

    private static bool IsDue(UserAchievement achievement)
    {
        // A completed current tier counts as reached. At index 1 with a platform tier of 1, an
        // unfinished tier gives 1 and isn't due, while a finished one gives 2 and is.
        int tiersReached = achievement.CurrentTierIndex + (achievement.CurrentTierIsComplete ? 1 : 0);
        return achievement.NumTiers > 0 && tiersReached > achievement.SocialPlatformAchievementTier;
    }

    private void OnLoaded(IReadOnlyDictionary<string, bool>? completedById)
    {
        // A failed or empty answer leaves m_isLoaded false, so the next LoadIfNeeded asks again.
        if (completedById is { Count: > 0 })
        {
            m_isLoaded = true;
            m_completed.UnionWith(completedById.Keys.Where(id => completedById[id]));
            ReportCompletedAchievements();
        }
    }
}
