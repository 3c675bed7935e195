namespace Gridvale.Data;

/// <summary>An athlete's four stats, as they stood when the rating was worked out.</summary>
public class AthleteStats(AthleteInstance athlete)
{
    private readonly int[] m_stats = [athlete.InsideRun, athlete.OutsideRun, athlete.ShortPass, athlete.LongPass];

    public AthleteInstance Athlete => athlete;

    public int MaxStatValue => m_stats.Max();

    public int GetStatValue(PlayStats.TeamPlayStyle style) => m_stats[(int)style];

    public virtual float GetAveragedStatValue() => (float)m_stats.Sum() / m_stats.Length;
}
