namespace Gridvale.Data;

/// <summary>An attacker's stats, and how the play book uses them.</summary>
public sealed class AttackerAthleteStats : AthleteStats
{
    // Eight plays of three attackers each.
    private const float c_usesInPlayBook = 24;

    private readonly ILookup<PlayStats.TeamPlayStyle, int> m_playsMap;

    public AttackerAthleteStats(AthleteInstance athlete, IReadOnlyList<PlayStats> playStats)
        : base(athlete)
    {
        m_playsMap = playStats.Index()
            .Where(slot => slot.Item.Contributors.Any(entry => entry.Contributor == athlete))
            .ToLookup(slot => slot.Item.PlayStyle, slot => slot.Index);
    }

    /// <summary>The stat that each play calls for, summed over the plays that use the athlete.</summary>
    public float TotalUsageRating => m_playsMap.Sum(slots => slots.Count() * GetStatValue(slots.Key));

    public int TotalPlaysUsingAthlete => m_playsMap.Sum(slots => slots.Count());

    public int GetPlayCountForStyle(PlayStats.TeamPlayStyle style) => m_playsMap[style].Count();

    /// <summary>The slots of the book whose plays use the athlete in that style.</summary>
    public List<int> GetPlayIndicesForStyle(PlayStats.TeamPlayStyle style) => [.. m_playsMap[style]];

    public override float GetAveragedStatValue() => TotalUsageRating / c_usesInPlayBook * AthleteTeam.SideSize;
}
