namespace ZT.Online;

/// <summary>What the three match modes tell the server, and do, at a match's start and end.</summary>
internal static class MatchReport
{
    public static long UserScore => AppManager.CurrentMatchMeta.UserScore;

    public static long Margin => UserScore - AppManager.CurrentMatchMeta.OpponentScore;

    public static bool IsWin => Margin > 0;

    /// <summary>Notes whose dreams were complete already, so that only new ones are celebrated afterwards.</summary>
    public static void NoteDreams() => AppManager.User.AthleteCollection.UpdateBeforeMatchDreamCompletion();

    /// <summary>Adds the statistics and achievement progress that every result carries.</summary>
    public static Request WithRecords(this Request result)
    {
        result.SetArgument("stats", AppManager.User.SerialiseStatRecords());
        result.SetArgument("achievements", AppManager.AchievementManager.SerializeAchievements());
        return result;
    }
}
