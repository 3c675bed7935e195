/*
 * Keeps the trophies in a list whose index is the campaign-wide level, so its length tells how far
 * the player has got; season and match are worked out from that index. LoadFromData fills the list
 * and limits the story marks to the progress it shows, and SetLevelData extends it one level at a
 * time. StartMatch turns a level into the current season, match and opponent, and hands the
 * opponent to the match record. Opponents and reward texts are made on first request and kept in
 * dictionaries.
 */
namespace Gridvale.Competitions;

/// <summary>The campaign's model: the trophies of every played level, and the match selected on the map.</summary>
public sealed class CampaignModeManager
{
    public const int TotalNumberOfLevelsInSeason = 13;
    public const int TotalNumberOfSeasons = 24;
    /// <summary>
    /// Positions count from 0, so the bowl is position 12, after 12 regular matches that give at
    /// most 12 * 3 = 36 trophies.
    /// </summary>
    public const int RegularMatchesInSeason = TotalNumberOfLevelsInSeason - 1;
    public const int MaxTrophiesInSeason = RegularMatchesInSeason * 3;

    private const string c_preMatchStoryKey = "cs:pre";
    private const string c_postMatchStoryKey = "cs:post";

    private readonly Dictionary<int, ZTOpponent?> m_opponentsPerLevel = [];
    private readonly Dictionary<int, CampaignSeasonRewardStrings> m_seasonRewards = [];
    /// <summary>
    /// Has no gaps and no negative entries: loading stops at the first unusable value, and
    /// SetLevelData refuses to skip a level.
    /// </summary>
    private List<int> m_trophies = [];
    /// <summary>
    /// Stays below 0 until LoadFromData has read the stored mark.
    /// </summary>
    private int m_seenPreMatchStory = -1;
    private int m_seenPostMatchStory = -1;

    /// <summary>The selected level, counted across the whole campaign; -1 when none is selected.</summary>
    public int CurrentMatchLevelIndex { get; private set; } = -1;

    /// <summary>The selected level's position within its season.</summary>
    public int CurrentMatchLevel { get; private set; } = -1;

    public int CurrentMatchSeason { get; private set; } = -1;

    public CampaignSeasonDefinition? CurrentSeason { get; private set; }

    public CampaignSeasonMatch? CurrentMatch { get; private set; }

    public bool IsPlayoffMatch { get; private set; }

    /// <summary>The level to play next. A level that was lost or drawn is played again.</summary>
    public int ProgressMatchLevelToComplete => m_trophies is [.., <= 0] ? m_trophies.Count - 1 : m_trophies.Count;

    /// <summary>
    /// Once all 24 * 13 = 312 levels are won, the next level is 312 and this gives 24, one past the
    /// last season index.
    /// </summary>
    public int ProgressMatchSeasonToComplete => GetSeasonForLevel(ProgressMatchLevelToComplete);

    public int ProgressNormalizedMatchToComplete => GetMatchNumberForLevel(ProgressMatchLevelToComplete);

    /// <summary>
    /// False when the last level was lost or drawn, because that level already has an entry of 0
    /// and is the one to replay.
    /// </summary>
    public bool IsCurrentProgressLevelUnplayed => GetNumberOfTrophiesEarnedForLevel(ProgressMatchLevelToComplete) < 0;

    /// <summary>The highest level whose pre-match story has been shown.</summary>
    public int SeenPreMatchStory
    {
        get => m_seenPreMatchStory;
        set
        {
            m_seenPreMatchStory = value;
            KeyValueStorage.SetValue(c_preMatchStoryKey, value);
        }
    }

    public int SeenPostMatchStory
    {
        get => m_seenPostMatchStory;
        set
        {
            m_seenPostMatchStory = value;
            KeyValueStorage.SetValue(c_postMatchStoryKey, value);
        }
    }

    private static CampaignSeasonDatabase? Seasons => AppManager.DatabaseManager.CampaignSeasonDatabase;

    /// <summary>
    /// Level 30 is season 30 / 13 = 2 and match 30 % 13 = 4; GetLevelForSeasonAndMatch goes back
    /// with 2 * 13 + 4 = 30.
    /// </summary>
    public static int GetSeasonForLevel(int level) => level / TotalNumberOfLevelsInSeason;

    public static int GetMatchNumberForLevel(int level) => level % TotalNumberOfLevelsInSeason;

    public static int GetLevelForSeasonAndMatch(int season, int match) => season * TotalNumberOfLevelsInSeason + match;

    public void LoadFromData(JsonObject data)
    {
        if (data.GetArray("trophies") is { } trophies)
        {
            // Cuts the list at the first entry that is negative or not a number, so 3, 2, -1, 3
            // loads as 3, 2. Dropping just the bad entry would move the later ones to other
            // levels. Without the array the earlier list stays.
            m_trophies = [.. trophies.Select(TrophiesOf).TakeWhile(count => count >= 0)];
        }

        if (m_seenPreMatchStory < 0)
        {
            m_seenPreMatchStory = KeyValueStorage.GetValue(c_preMatchStoryKey, 0)!;
            m_seenPostMatchStory = KeyValueStorage.GetValue(c_postMatchStoryKey, 0)!;
        }

        // The marks are the device's, and may be those of another account that got further.
        m_seenPreMatchStory = Math.Min(m_seenPreMatchStory, ProgressMatchLevelToComplete);
        // Must follow the replacement of the trophies, from which the limit comes. It writes the
        // field, not the property, so the stored mark is unchanged.
        m_seenPostMatchStory = Math.Min(m_seenPostMatchStory, ProgressMatchLevelToComplete);

        AppManager.AchievementManager.UnlockCompletedCampaignSeason();
        AppManager.TrackingManager.LogCampaignLevel(ProgressMatchLevelToComplete);

        static int TrophiesOf(object? element) => Helpers.TryConvertNumber(element, -1, out int count) ? count : -1;
    }

    /// <summary>Records the trophies of a played level or of the one after the last.</summary>
    public void SetLevelData(int level, int trophies)
    {
        // A level beyond the count would leave a gap: with 5 levels recorded, level 5 is appended
        // and level 6 is ignored.
        if (trophies < 0 || level < 0 || level > m_trophies.Count)
        {
            return;
        }

        if (level == m_trophies.Count)
        {
            m_trophies.Add(trophies);
        }
        else
        {
            m_trophies[level] = trophies;
        }
    }

    public CampaignLevelData GetLevelData(int level)
    {
        int trophies = GetNumberOfTrophiesEarnedForLevel(level);
        if (trophies < 0)
        {
            Log.Warning("CampaignModeManager::GetLevelData::Trying to get data for a level that hasnt been played!");
        }

        // An unplayed level still gets a record, with -1 as its trophies.
        return new CampaignLevelData(level, trophies);
    }

    /// <summary>The level's trophies, or -1 when it has not been played.</summary>
    public int GetNumberOfTrophiesEarnedForLevel(int level) =>
        level >= 0 && level < m_trophies.Count ? m_trophies[level] : -1;

    /// <summary>The trophies of the season's regular matches; the bowl's never count.</summary>
    public int GetNumberOfTrophiesEarnedForSeason(int season) => Enumerable
        .Range(GetLevelForSeasonAndMatch(season, 0), RegularMatchesInSeason)
        .Sum(level => Math.Max(0, GetNumberOfTrophiesEarnedForLevel(level)));

    /// <summary>
    /// An absent database, an id out of range and a missing definition each log an error and give
    /// false.
    /// </summary>
    public bool HasEnoughTrophiesForBowlGame(int season)
    {
        if (Seasons is not { } seasons || season < 0 || season >= seasons.Count)
        {
            Log.Error("Trying to access CampaignSeasonDatabase with an invalid season Id of: " + season);
            return false;
        }

        if (seasons.GetDefinition(season) is not { } definition)
        {
            Log.Error("No value in CampaignSeasonDatabase with a season Id of: " + season);
            return false;
        }

        int trophies = GetNumberOfTrophiesEarnedForSeason(season);
        Log.Debug("GetNumberOfTrophiesEarnedForSeason (season) = " + trophies);
        Log.Debug("seasonDef.CupRequirement = " + definition.CupRequirement);
        return trophies >= definition.CupRequirement;
    }

    public ZTOpponent? GetOpponentForLevel(int level)
    {
        if (!m_opponentsPerLevel.TryGetValue(level, out var opponent))
        {
            // Position 12 works here too, because GetMatch returns the playoff match for the
            // position after the regular ones. Team 0 is used when the season or match is not
            // found.
            int team = Seasons?.GetSeasonForNode(level)?.GetMatch(GetMatchNumberForLevel(level))?.OpponentTeam ?? 0;
            opponent = AppManager.DatabaseManager.DailyBracketTeamDatabase?.GenerateOpponent(team);
            // Kept so that later requests for the level, StartMatch's among them, get the same
            // opponent object.
            m_opponentsPerLevel[level] = opponent;
        }

        return opponent;
    }

    public CampaignSeasonRewardStrings GetSeasonRewardStrings(int season)
    {
        if (!m_seasonRewards.TryGetValue(season, out var texts))
        {
            var rewards = AppManager.DatabaseManager.CampaignRewardsDatabase;
            // GetReward gives null for a reward that is not in the database, and Describe has a
            // text for that case.
            texts = new CampaignSeasonRewardStrings(
                CampaignRewardsDefinition.Describe(rewards.GetReward(RewardType.PlayoffWin, season)),
                CampaignRewardsDefinition.Describe(rewards.GetReward(RewardType.SeasonComplete, season)));
            m_seasonRewards[season] = texts;
        }

        return texts;
    }

    /// <summary>Selects a level and prepares the match record. The selection outlasts the match.</summary>
    public void StartMatch(int level)
    {
        CurrentMatchLevelIndex = level;
        CurrentMatchSeason = GetSeasonForLevel(level);
        CurrentMatchLevel = GetMatchNumberForLevel(level);
        CurrentSeason = Seasons?.GetDefinition(CurrentMatchSeason);
        CurrentMatch = CurrentSeason?.GetMatch(CurrentMatchLevel);
        // The bowl comes right after the regular matches, so with 12 of them it is position 12.
        // Without a season the left side is null and the result is false.
        IsPlayoffMatch = CurrentSeason?.Matches.Count == CurrentMatchLevel;
        AppManager.CurrentMatchMeta.SetCampaignOpponent(GetOpponentForLevel(level));
    }

    /// <summary>
    /// Clears only the three numbers; CurrentSeason, CurrentMatch and IsPlayoffMatch keep the last
    /// selection.
    /// </summary>
    public void OnNavigatingAwayFromPlayhubTab()
    {
        CurrentMatchSeason = -1;
        CurrentMatchLevelIndex = -1;
        CurrentMatchLevel = -1;
    }
}
