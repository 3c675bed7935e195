namespace Gridvale.Data;

/// <summary>An athlete's four stats, as they stood when the rating was worked out.</summary>
public class AthleteStats(AthleteInstance athlete)
{
    private readonly int[] m_stats = [athlete.InsideRun, athlete.OutsideRun, athlete.ShortPass, athlete.LongPass];

    public AthleteInstance Athlete => athlete;

    // In plain loops: the query operators' vector forms are compiled at run time, on the first rating at launch.
    public int MaxStatValue
    {
        get
        {
            int max = m_stats[0];
            foreach (int stat in m_stats)
            {
                max = Math.Max(max, stat);
            }

            return max;
        }
    }

    public int GetStatValue(PlayStats.TeamPlayStyle style) => m_stats[(int)style];

    public virtual float GetAveragedStatValue()
    {
        int total = 0;
        foreach (int stat in m_stats)
        {
            total = checked(total + stat);
        }

        return (float)total / m_stats.Length;
    }
}
