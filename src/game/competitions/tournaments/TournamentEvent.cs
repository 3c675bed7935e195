using System.Globalization;

namespace Gridvale.Competitions;

/// <summary>A division or alliance tournament: its end, its prizes and the rules that change its matches.</summary>
public sealed class TournamentEvent
{
    private const string c_weekdayTitle = "Tournament_Title_Weekday";
    private const string c_weekendTitle = "Tournament_Title_Weekend";

    /// <summary>Multipliers of one athlete's inside-run, outside-run, short-pass and long-pass stats.</summary>
    public readonly record struct AthleteStatBoosts(float IR, float OR, float SP, float LP);

    public int ID { get; private set; }

    /// <summary>The name of the event's leaderboard on the backend.</summary>
    public string QorbitName { get; private set; } = "";

    /// <summary>The text key of the tournament's name.</summary>
    public string LeaderboardName { get; private set; } = "";

    public List<TournamentPartition> Partitions { get; } = [];

    public long EndTimestamp { get; private set; }

    /// <summary>The divisions' ascending prestige bounds, when the event has its own.</summary>
    public IReadOnlyList<int>? DivisionBrackets { get; private set; }

    public JsonObject? RulesData { get; private set; }

    public Dictionary<int, AthleteStatBoosts> AthleteStatsBoostData { get; } = [];

    /// <summary>The rules forbid both run styles or both pass styles, so there is nothing to guess.</summary>
    public bool IsOnlyRunOrOnlyPass { get; private set; }

    /// <summary>Extra critical chance for both teams; zero or less is none.</summary>
    public float PercentCriticalChancesIncrease { get; private set; } = -1;

    /// <summary>The unfinished event that ends last; of equals, the first listed.</summary>
    public static TournamentEvent? PickCurrent(IEnumerable<TournamentEvent> events, long now) =>
        events.Where(tournament => now < tournament.EndTimestamp).MaxBy(tournament => tournament.EndTimestamp);

    /// <summary>Fills the event from the backend's. False means that it is unusable and must be dropped.</summary>
    public bool ParseQorbitEvent(LimitedTimeEvent source)
    {
        if (source.Leaderboards is not [var leaderboard, ..])
        {
            Log.Error("LTE received is not a leaderboard event. ZT does not support this.");
            return false;
        }

        if (source.Rewards is not [_, ..] rewards)
        {
            Log.Error("LTE received has no rewards. Check the generator and generated message for rewards.");
            return false;
        }

        if (rewards.Any(reward => reward.Partition is null || reward.MinRank is null || reward.MaxRank is null))
        {
            Log.Error("LTE.Rewards[n].Partition does not have a value. "
                + "Make sure the generator and generated message/leaderboard for partitions.");
            return false;
        }

        ID = source.ID;
        EndTimestamp = source.EndTimeRaw;
        QorbitName = leaderboard.Name;

        var tournament = source.Data.GetObject("tournament");
        LeaderboardName = (tournament ?? source.Data).GetString("name") is [_, ..] name ? name : FallbackName();
        DivisionBrackets = tournament.GetInts("divisions") is [_, ..] brackets ? brackets : null;
        ReadRules(tournament.GetObject("rules"));
        ReadAthleteBoosts(tournament.GetObject("athlete_boosts") ?? []);

        foreach (var division in rewards.GroupBy(reward => reward.Partition!.Value))
        {
            var partition = new TournamentPartition(division.Key);
            Partitions.Add(partition);
            foreach (var reward in division)
            {
                partition.AddTier(reward.MinRank!.Value, reward.MaxRank!.Value, reward.Items.Select(item => item.Data));
            }
        }

        return true;
    }

    public TournamentPartition? GetPartition(int partition) => Partitions.Find(found => found.ID == partition);

    public TournamentTier? GetTier(int partition, int tier) => PartitionOrLast(partition)?.GetTier(tier);

    public TournamentTier? GetTierForRank(int partition, int rank) => PartitionOrLast(partition)?.GetTierForRank(rank);

    /// <summary>Fills the sample event of the offline debug environment.</summary>
    public void DebugLoad()
    {
        ID = -1;
        EndTimestamp = ServerClock.DeviceNow + TimeSpan.SecondsPerDay;
        QorbitName = "Debug";
        LeaderboardName = c_weekendTitle;
        for (int id = 1; id <= 4; id++)
        {
            var partition = new TournamentPartition(id);
            partition.AddTier(0, 1, Prize(175, 3));
            partition.AddTier(2, 4, Prize(120, 2));
            partition.AddTier(5, 10, Prize(80, 1));
            partition.AddTier(11, int.MaxValue, Prize(50, 0));
            Partitions.Add(partition);
        }

        static string Prize(int premium, int tickets) =>
            JSON.Serialise(new JsonObject { ["PremiumCurrency"] = premium, ["DraftTokens"] = tickets });
    }

    private static string FallbackName()
    {
        Log.Warning("The tournament has no name. Using the day of the week instead.");
        var day = Helpers.EpochTimeToUTCTime(ServerClock.Now).DayOfWeek;
        return day is >= DayOfWeek.Monday and <= DayOfWeek.Thursday ? c_weekdayTitle : c_weekendTitle;
    }

    // Designers write the multipliers as numbers or as texts.
    private static float? ParseMultiplier(object? value)
    {
        var culture = CultureInfo.InvariantCulture;
        return float.TryParse(Convert.ToString(value, culture), culture, out float multiplier) ? multiplier : null;
    }

    private void ReadRules(JsonObject? rules)
    {
        RulesData = rules;
        IsOnlyRunOrOnlyPass = (Forbids("IR") && Forbids("OR")) || (Forbids("SP") && Forbids("LP"));
        PercentCriticalChancesIncrease = rules.GetFloat("percent_critical_chances_increase", -1);

        bool Forbids(string style) => rules.GetInt("plays_max_amount_" + style, 8) == 0;
    }

    private void ReadAthleteBoosts(JsonObject boosts)
    {
        foreach (string key in boosts.Keys)
        {
            float?[] values = [.. boosts.GetArray(key)?.Select(ParseMultiplier) ?? []];
            if (int.TryParse(key, out int id) && values is [{ } inside, { } outside, { } near, { } deep])
            {
                AthleteStatsBoostData[id] = new AthleteStatBoosts(inside, outside, near, deep);
            }
        }
    }

    // A user who has no division yet is counted in the bottom one.
    private TournamentPartition? PartitionOrLast(int id)
    {
        id = id > 0 ? id : Partitions.Count;
        var partition = GetPartition(id);
        if (partition is null)
        {
            Log.Error($"LTE has no partition {id}");
        }

        return partition;
    }
}
