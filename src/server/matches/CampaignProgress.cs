namespace Gridvale.Server;

/// <summary>A player's way through the seasons: twelve matches and a bowl in each.</summary>
internal sealed class CampaignProgress
{
    public const int LevelsInSeason = 13;
    public const int MostTrophies = 3;

    private const int c_bowl = LevelsInSeason - 1;

    /// <summary>The best result on every level played, from level 0 without gaps.</summary>
    public List<int> Trophies { get; set; } = [];

    public MatchTicket? Match { get; set; }

    public void Start(int level, int prestige, League league, long now)
    {
        var next = Trophies is [.., 0] ? Trophies.Count - 1 : Trophies.Count;
        var season = league.Seasons.GetValueOrDefault(level / LevelsInSeason);
        RefusedException.Unless(season is not null && level >= 0 && level <= next, "That match is not open yet.");
        RefusedException.Unless(prestige >= season.PrestigeRequirement, "The season needs more prestige.");
        RefusedException.Unless(
            level % LevelsInSeason != c_bowl || Cups(season.Id) >= season.CupRequirement,
            "The bowl needs more trophies.");

        Match = new MatchTicket { Stage = level, StartedAt = now };
    }

    /// <summary>
    /// Keeps the better of the old result and the new, and gives the season rewards that this newly earns.
    /// </summary>
    public List<SeasonRewardType> Record(int level, int trophies)
    {
        var season = level / LevelsInSeason;
        var before = Earned(season).ToList();
        if (level == Trophies.Count)
        {
            Trophies.Add(trophies);
        }
        else
        {
            Trophies[level] = Math.Max(Trophies[level], trophies);
        }

        return [.. Earned(season).Except(before)];
    }

    private int Cups(int season) => Trophies.Skip(season * LevelsInSeason).Take(c_bowl).Sum();

    // Trophies never go down, so each of these turns true once.
    private IEnumerable<SeasonRewardType> Earned(int season)
    {
        if (Trophies.ElementAtOrDefault((season * LevelsInSeason) + c_bowl) == 0)
        {
            yield break;
        }

        yield return SeasonRewardType.BowlWin;
        if (Cups(season) == c_bowl * MostTrophies)
        {
            yield return SeasonRewardType.SeasonComplete;
        }
    }
}
