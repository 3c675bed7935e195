/*
 * Plays one fixed match against a single achievement and checks the progress it earns, how that
 * progress is kept and merged with the server's, and when the platform is told. Define loads the
 * achievement with goals of 3 and 5 and initialises the manager; PlayMatch then records eight
 * plays and a 9 to 3 win. The expected numbers depend on those plays, so changing one play can
 * shift several rows.
 */
using static Gridvale.Data.AthleteStyle;
using static Gridvale.Data.PlayResult;

namespace Gridvale.Game.Tests;

public sealed class AchievementTests : ManagersFixture
{
    private static ZTAchievementManager Achievements => AppManager.AchievementManager;

    /// <summary>
    /// Define loads just one achievement, so the first is the one under test.
    /// </summary>
    private static UserAchievement Tracked => Achievements.Achievements[0];

    public override void Dispose()
    {
        // The platform is static, so it is cleared to keep one test's recorder out of the next.
        ZTAchievementManager.Platform = null;
        base.Dispose();
    }

    /// <summary>
    /// The numbers come from the plays in PlayMatch. The user's three successes give PlaysCompleted
    /// 3, and 6 plus 3 points give 9, without the opponent's 3. Only the long pass succeeds at a
    /// chance below 40, and the field goal at 35 does not meet a distance of 35. The opponent fails
    /// three times, but the missed field goal is not counted, which leaves 2 defeated and 1
    /// critically. A win without a fourth down fails because the user kicks on one.
    /// </summary>
    [Theory]
    [InlineData("WinMatch", "NONE", 0, 1)]
    [InlineData("WinMatch", "Win_No4thDown", 0, 0)]
    [InlineData("WinMatch", "PlayStyle_SingleStyleOnly", 4, 0)]
    [InlineData("WinMatch", "Win_Shutout", 0, 0)]
    [InlineData("WinMatch", "Win_Comeback", 0, 1)]
    [InlineData("WinMatch", "Win_Overtime", 0, 0)]
    [InlineData("WinMatch", "Win_Underdog", 0, 0)]
    [InlineData("WinMatch", "Win_AllianceFriendly", 0, 0)]
    [InlineData("WinMatch", "Win_SingleMatchScore", 0, 9)]
    [InlineData("PointsScored", "NONE", 0, 9)]
    [InlineData("YardsMade", "PlayStyle_SingleStyleOnly", 4, 8)]
    [InlineData("PlaysCompleted", "NONE", 0, 3)]
    [InlineData("PlaysCompleted", "PlayChance_SuccessLower", 40, 1)]
    [InlineData("PlaysCompleted", "PlaysCompleted_TouchdownDistance", 25, 1)]
    [InlineData("PlaysCompleted", "PlaysCompleted_FieldGoalDistance", 35, 0)]
    [InlineData("PlaysCriticaled", "NONE", 0, 1)]
    [InlineData("PlaysDefeated", "NONE", 0, 2)]
    [InlineData("PlaysDefeated", "PlayStyle_PerfectDefense", 0, 1)]
    [InlineData("PlaysDefeated", "PlayStyle_ResultSack", 0, 1)]
    [InlineData("PlaysDefeated", "PlayStyle_ResultTurnover", 5, 0)]
    [InlineData("PlaysCriticalDefeated", "NONE", 0, 1)]
    public void A_match_counts_towards_an_achievement(string metric, string qualifier, int value, float progress)
    {
        Define(metric, qualifier, value);

        PlayMatch();

        Assert.Equal(progress, Tracked.CurrentProgress);
    }

    [Fact]
    public void Nothing_counts_during_the_tutorial()
    {
        Define("PlaysCompleted");
        AppManager.User.NufStep = 3;

        PlayMatch();

        Assert.Equal(0, Tracked.CurrentProgress);
    }

    [Fact]
    public void Progress_survives_a_restart_and_the_server_moves_the_tier_but_never_lowers_it()
    {
        Define("PlaysCompleted");
        PlayMatch();

        // The definitions are loaded again after the restart, so a completed first tier can only
        // come from saved progress.
        Restart();
        Define("PlaysCompleted");
        Assert.True(Achievements.HasCompleteAchievement);

        // The server moves the tier to 1 but sends less progress than the 3 already earned, so the
        // 3 stays. It is below the second goal of 5, so nothing is complete any more.
        Achievements.LoadFromData(JsonList("[{'id': 1, 't': 1, 'p': 0.5}]"), save: true);
        Assert.False(Achievements.HasCompleteAchievement);
        Assert.Equal(Quoted("[{'id':1,'t':1,'p':3}]"), Achievements.SerializeAchievements());

        // Tier 2 lies past the last one, so the achievement is complete and its progress is set to
        // the final goal, 5.
        Achievements.LoadFromData(JsonList("[{'id': 1, 't': 2}]"), save: true);
        Assert.Equal((AchievementTierState.Complete, 5), (Tracked.CurrentState, Tracked.CurrentProgress));
    }

    [Fact]
    public void The_games_service_hears_once_when_the_last_goal_is_reached()
    {
        var platform = new RecordingPlatform();
        ZTAchievementManager.Platform = platform;
        Define("PlaysCompleted");
        PlayMatch();
        Achievements.LoadFromData(JsonList("[{'id': 1, 't': 1}]"), save: true);
        // Reaching the first goal is not reported, nor is the move to the second tier.
        Assert.Empty(platform.Reported);

        // Three more completed plays bring 3 to 6, past the last goal of 5.
        PlayMatch();

        Assert.Equal(["badge"], platform.Reported);
    }

    private static void Define(string metric, string qualifier = "NONE", int value = 0)
    {
        AppManager.DatabaseManager.AchievementDatabase.LoadAsset(JsonList($$"""
            [{'id': 1, 'metric': '{{metric}}', 'metric_qualifier': '{{qualifier}}', 'metric_value': {{value}},
              'platform_achievement': 'badge'}]
            """));
        AppManager.DatabaseManager.AchievementTierDatabase.LoadAsset(
            JsonList("[{'achievement': 1, 'tier': 0, 'goal': 3}, {'achievement': 1, 'tier': 1, 'goal': 5}]"));
        // Comes after both tables are loaded, since the manager builds its list from them.
        Achievements.Initialise();
    }

    private static void PlayMatch()
    {
        const DefensivePlayStyle balance = DefensivePlayStyle.Balance;
        const DefensivePlayStyle passDefence = DefensivePlayStyle.PassDefense;
        // The opponent is set before the match begins, and the scores before it ends, as the win
        // and the score are judged at the end.
        AppManager.CurrentMatchMeta.SetCampaignOpponent(new ZTOpponent());
        Achievements.RecordBeginMatch();
        // The first four plays are the user's and the last four the opponent's, as the third
        // argument tells.
        Achievements.RecordMatchPlayRoll(InsideRun, balance, true, Success, 0.6f, 0.1f, 8, 0, 1);
        Achievements.RecordMatchPlayRoll(OutsideRun, balance, true, Failure, 0.3f, 0.1f, -2, 0, 2);
        Achievements.RecordMatchPlayRoll(LongPass, balance, true, CriticalSuccess, 0.3f, 0.1f, 40, 6, 3);
        Achievements.RecordMatchPlayRoll(FieldGoal, balance, true, Success, 0.8f, 0, 35, 3, 4);
        // The one play that counts both as a perfect defence and as a sack: a short pass against
        // pass defence that loses 5.
        Achievements.RecordMatchPlayRoll(ShortPass, passDefence, false, Failure, 0.5f, 0.1f, -5, 0, 1);
        Achievements.RecordMatchPlayRoll(InsideRun, passDefence, false, CriticalFailure, 0.5f, 0.1f, -1, 0, 2);
        Achievements.RecordMatchPlayRoll(FieldGoal, balance, false, CriticalFailure, 0.5f, 0, 0, 0, 4);
        Achievements.RecordMatchPlayRoll(FieldGoal, balance, false, Success, 0.5f, 0, 30, 3, 4);
        AppManager.CurrentMatchMeta.SetScores(9, 3);
        Achievements.RecordEndMatch(overtime: false, userEverLosing: true);
    }

    private sealed class RecordingPlatform : IPlatformAchievements
    {
        public List<string> Reported { get; } = [];

        public bool IsSignedIn => true;

        /// <summary>
        /// Answers at once with null, so there are no achievements to learn from the platform.
        /// </summary>
        public void LoadAchievements(Action<IReadOnlyDictionary<string, bool>?> onLoaded) => onLoaded(null);

        public void ShowAchievements()
        {
        }

        public void ReportProgress(string id, double progress, Action<bool> onReported)
        {
            Reported.Add(id);
            // Confirms within the same call, so no frame is needed before the report counts as
            // delivered.
            onReported(true);
        }
    }
}
