namespace Gridvale.InboxStore;

// Progress that is earned during a match. Nothing counts until the tutorial is over.
public sealed partial class ZTAchievementManager
{
    private List<AchievementTracker> m_trackers = [];

    public void RecordBeginMatch()
    {
        var match = AppManager.CurrentMatchMeta;
        bool isUnderdog = AppManager.User.TeamRating < match.Opponent?.TeamRating;
        m_trackers =
        [
            .. from achievement in m_achievements
               where TutorialFinished && AchievementTracker.CanTrack(achievement, match.IsFriendlyOpponent, isUnderdog)
               select new AchievementTracker(achievement),
        ];
    }

    /// <param name="result">From the offence's point of view, whichever side that is.</param>
    /// <param name="successChance">From 0 to 1, as is <paramref name="criticalChance"/>.</param>
    public void RecordMatchPlayRoll(
        AthleteStyle style,
        DefensivePlayStyle defence,
        bool userHasBall,
        PlayResult result,
        float successChance,
        float criticalChance,
        float yards,
        int points,
        int down)
    {
        var play = new TrackedPlay(
            style, defence, userHasBall, result, successChance, criticalChance, yards, points, down);
        Count(tracker => tracker.CountPlay(play));
    }

    /// <summary>Call once the scores are in the match record.</summary>
    public void RecordEndMatch(bool overtime, bool userEverLosing)
    {
        Count(tracker => tracker.CountResult(AppManager.CurrentMatchMeta, overtime, userEverLosing));
        m_trackers = [];
        m_platformReporter.ReportCompletedAchievements();
    }

    private void Count(Func<AchievementTracker, float> earned)
    {
        foreach (var tracker in m_trackers)
        {
            SetAchievementProgress(tracker.Achievement, tracker.Achievement.CurrentProgress + earned(tracker));
        }

        SaveToDisk();
    }
}
