/*
 * Pairs one slot of the play book with the attackers who take part in it and fixes each one's
 * contribution at construction. TeamAndPlaysRatingManager builds one per slot, then hands the
 * whole set to AttackerAthleteStats, which finds an athlete's plays through Contributors. The
 * totals and shares are summed again from that list on each call.
 */
namespace Gridvale.Data;

/// <summary>Which attackers take part in one play of the book, and how much each brings to it.</summary>
public sealed class PlayStats
{
    private readonly List<PlayStatContributor> m_contributorsList = [];

    public PlayStats(PlayInstance? play, IEnumerable<AthleteInstance> attackers)
    {
        PlayInstance = play;
        // A null play, or one outside the four regular styles, leaves the list empty and PlayStyle
        // at IR, its zero value, so check for contributors before relying on the style.
        if (play?.Definition.Category is not (>= AthleteStyle.InsideRun and <= AthleteStyle.LongPass and var style))
        {
            return;
        }

        PlayStyle = (TeamPlayStyle)style;
        m_contributorsList.AddRange(attackers
            .Where(athlete => PlayInstanceContainsAttackerPosition(play, athlete.Position))
            .Select(athlete => new PlayStatContributor(athlete, athlete.GetStat(style))));
    }

    /// <summary>The four regular styles, numbered as in <see cref="AthleteStyle"/>.</summary>
    public enum TeamPlayStyle
    {
        /// <summary>
        /// The numbers also index the stat array in AthleteStats, so the order must match there
        /// too.
        /// </summary>
        IR,
        OR,
        SP,
        LP,
    }

    public PlayInstance? PlayInstance { get; }
    public TeamPlayStyle PlayStyle { get; }
    public IReadOnlyList<PlayStatContributor> Contributors => m_contributorsList;
    public int TotalContributors => m_contributorsList.Count;
    public float TotalStatVal => m_contributorsList.Sum(entry => entry.Contribution);

    /// <summary>
    /// Contributions of 30, 50 and 20 give index 1 a share of 0.5.
    /// </summary>
    public static bool PlayInstanceContainsAttackerPosition(PlayInstance play, AthletePosition position) =>
        position == play.Definition.OffensiveAthlete1
        || position == play.Definition.OffensiveAthlete2
        || position == play.Definition.OffensiveAthlete3;

    /// <summary>A contributor's share of the total, from 0 to 1.</summary>
    public float GetContributionPercent(int contributorIdx) =>
        TotalStatVal > 0 ? m_contributorsList[contributorIdx].Contribution / TotalStatVal : 0;

    public AthletePosition GetContributorPosition(int contributorIdx) =>
        m_contributorsList[contributorIdx].Contributor.Position;

    public readonly record struct PlayStatContributor(AthleteInstance Contributor, float Contribution);
}
