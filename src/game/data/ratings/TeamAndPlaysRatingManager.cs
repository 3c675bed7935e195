namespace Gridvale.Data;

/// <summary>
/// Works out a team's rating and keeps the figures behind it. The rating is the mean of the defenders' average stat
/// and of the attackers' stats averaged over every use that the play book makes of them.
/// </summary>
public sealed class TeamAndPlaysRatingManager
{
    private PlayStats[] m_playbookStats = [];
    private AttackerAthleteStats[] m_attackersStats = [];
    private AthleteStats[] m_defendersStats = [];

    public float TeamAndPlaysGlobalRating { get; private set; }
    public float MaxPlayTotalContributionStat { get; private set; }
    public int MaxAnyStyleStatAmongTeamAthletes { get; private set; }

    public PlayStats GetPlayStats(int idx) => m_playbookStats[idx];

    public AttackerAthleteStats GetAttackerStats(int idx) => m_attackersStats[idx];

    public AthleteStats GetDefenderStats(int idx) => m_defendersStats[idx];

    /// <summary>Keeps the last figures while the team or the play book is incomplete.</summary>
    public void UpdateTeamStats(ZTPlayer player)
    {
        if (player.PlayBook.Count < PlayBook.NumRegularPlays || !player.Team.Initialised)
        {
            return;
        }

        var attackers = player.Team.Attackers;
        m_playbookStats =
        [
            .. Enumerable.Range(0, PlayBook.NumRegularPlays)
                .Select(slot => new PlayStats(player.PlayBook.GetPlay(slot), attackers)),
        ];
        m_attackersStats = Array.ConvertAll(attackers, athlete => new AttackerAthleteStats(athlete, m_playbookStats));
        m_defendersStats = Array.ConvertAll(player.Team.Defenders, athlete => new AthleteStats(athlete));

        MaxAnyStyleStatAmongTeamAthletes = m_defendersStats.Concat(m_attackersStats).Max(stats => stats.MaxStatValue);
        MaxPlayTotalContributionStat = m_playbookStats.Max(stats => stats.TotalStatVal);
        TeamAndPlaysGlobalRating = ComputeGlobalRatingValue();
    }

    private float ComputeGlobalRatingValue()
    {
        float defence = m_defendersStats.Sum(stats => stats.GetAveragedStatValue()) / m_defendersStats.Length;
        int uses = m_attackersStats.Sum(stats => stats.TotalPlaysUsingAthlete);
        float attack = uses > 0 ? m_attackersStats.Sum(stats => stats.TotalUsageRating) / uses : 0;
        return 0.5f * (defence + attack);
    }
}
