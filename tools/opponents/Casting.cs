namespace Gridvale.Tools;

/// <summary>
/// Chooses the athletes of every computer team, weakest team first, so that teams a player can meet together field
/// different squads: the teams of one season, and teams near enough in rating for one knockout to draw them both.
/// </summary>
internal sealed class Casting
{
    /// <summary>A knockout draws teams from 0.8 to 1.08 of the player's rating; this reaches a little past that.</summary>
    private const float c_reach = 0.6f;

    /// <summary>Each athlete that two teams already share makes a third one this much more costly.</summary>
    private const float c_sharedCost = 4;

    // An athlete may play a little outside his range, since the levels of the others make up the rating.
    private const float c_furthestMiss = 0.2f;

    // Misses this close are as good a fit, so the squads of other teams decide.
    private const float c_sameFit = 0.03f;

    // A team looks odd with a star who has never trained, so each athlete is at least this far through his levels.
    private const float c_leastTrained = 0.15f;

    // A new coach meets the first two seasons and the spare knockout teams while he still knows his starters best.
    private const int c_earlySeasons = 2;

    private readonly ILookup<AthletePosition, AthleteDefinition> m_byPosition;
    private readonly AthleteDefinition[] m_starters;
    private readonly List<Fielded> m_cast = [];

    /// <param name="athletes">The league.</param>
    /// <param name="starters">A new team's athletes, whom the early opponents neither field nor echo by name.</param>
    public Casting(IEnumerable<AthleteDefinition> athletes, IEnumerable<AthleteDefinition> starters)
    {
        m_byPosition = athletes.ToLookup(athlete => athlete.Position);
        m_starters = [.. starters];
    }

    /// <summary>
    /// Whether two surnames would read as one on the field's name plates: the same first three letters, as
    /// Pruitt and Pruett, or Tibbs and Tibbets.
    /// </summary>
    public static bool ReadAlike(string surname, string other) =>
        string.Compare(surname, 0, other, 0, 3, StringComparison.OrdinalIgnoreCase) == 0;

    /// <summary>The ten athletes of each team, by team id, in position order.</summary>
    public Dictionary<int, AthleteDefinition[]> Cast(IReadOnlyDictionary<int, TeamSlot> slots, Func<int, int> schoolOf)
    {
        foreach (var (team, slot) in slots.OrderBy(pair => pair.Value.Rating).ThenBy(pair => pair.Key))
        {
            m_cast.Add(new Fielded(team, schoolOf(team), slot, Squad(slot, schoolOf(team), new Rng(team))));
        }

        return m_cast.ToDictionary(cast => cast.Team, cast => cast.Athletes);
    }

    private AthleteDefinition[] Squad(TeamSlot slot, int school, Rng rng)
    {
        var rivals = m_cast.Where(other => Closeness(slot, other.Slot) > 0).ToList();
        var shared = new int[rivals.Count];
        var squad = new AthleteDefinition[AthleteTeam.Size];
        var order = Enumerable.Range(0, AthleteTeam.Size).OrderBy(_ => rng.Value()).ToList();
        foreach (int position in order)
        {
            var chosen = m_byPosition[(AthletePosition)position].MinBy(athlete =>
            {
                float miss = Miss(athlete, slot.Power);
                float cost = rivals.Index()
                    .Where(pair => pair.Item.Athletes[position] == athlete)
                    .Sum(pair => Closeness(slot, pair.Item.Slot) * MathF.Pow(c_sharedCost, shared[pair.Index]));
                bool isOwn = m_cast.Any(other => other.School == school && other.Athletes[position] == athlete);
                bool echoes = slot.Season is null or < c_earlySeasons
                    && m_starters.Any(starter => ReadAlike(starter.Name.LastName, athlete.Name.LastName));
                return (athlete.Id != slot.Rival, echoes, miss > c_furthestMiss ? miss : 0, cost, MathF.Floor(miss / c_sameFit), !isOwn,
                    rng.Value());
            })!;

            squad[position] = chosen;
            foreach (var (index, other) in rivals.Index().Where(pair => pair.Item.Athletes[position] == chosen))
            {
                shared[index]++;
            }
        }

        return squad;
    }

    /// <summary>How far an athlete must play outside his trained range, as a share of the power wanted.</summary>
    private static float Miss(AthleteDefinition athlete, float power)
    {
        var (min, max) = athlete.PowerRange;
        return Math.Abs(power - Math.Clamp(power, float.Lerp(min, max, c_leastTrained), max)) / power;
    }

    /// <summary>1 for teams a player meets in one season, less the further apart in rating, 0 out of reach.</summary>
    private static float Closeness(TeamSlot slot, TeamSlot other)
    {
        if (slot.Season is { } season && season == other.Season)
        {
            return 1;
        }

        float apart = Math.Abs(slot.Rating - other.Rating) / (c_reach * Math.Min(slot.Rating, other.Rating));
        return apart < 1 ? Math.Max(0.05f, 1 - apart) : 0;
    }

    private sealed record Fielded(int Team, int School, TeamSlot Slot, AthleteDefinition[] Athletes);
}
