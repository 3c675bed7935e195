namespace Gridvale.Tools;

/// <summary>
/// What a computer team has to be: its rating, its prestige, the season it plays in (none for a knockout's spare
/// team) and, in a bowl, the rival it must field.
/// </summary>
internal sealed record TeamSlot(float Rating, int Prestige, int? Season = null, int? Rival = null)
{
    private const float c_averageStat = 0.75f;
    private const int c_topLegendBonus = 20;

    /// <summary>How far the team is from the weakest to the last bowl, from 0 to 1.</summary>
    public float Progress => (Rating - StrengthCurve.Weakest) / (StrengthCurve.LastBowl - StrengthCurve.Weakest);

    /// <summary>The percentage that legends add to each position: a strong team has made some.</summary>
    public int LegendBonus => (int)(c_topLegendBonus * Progress * Progress);

    /// <summary>The power that each athlete needs for the team to come to its rating.</summary>
    public float Power => Rating / c_averageStat / (1 + (LegendBonus * 0.01f));
}
