/*
 * Shows one stat as the athlete's clash value, with an up arrow if it is above his base stat, a
 * down arrow if it is below, and neither if they are equal.
 */
namespace Gridvale.Match;

/// <summary>One of the four stats in the athlete popup.</summary>
public sealed class MatchAthletePopupStatBox : Component
{
    public SmartText StatShortName = null!;
    public SmartText StatValue = null!;
    public Node ArrowUp = null!;
    public Node ArrowDown = null!;

    public void ShowStat(MatchAthlete athlete, AthleteStyle style)
    {
        int value = athlete.GetClashStat(style);
        StatShortName.Text = ZTUtilities.GetShortStyleString(style);
        StatValue.Text = $"{value}";
        StatValue.Colour = StatColours.OfNumber(athlete.Athlete, style);
        ArrowUp.SetActive(value > athlete.GetBaseStat(style));
        ArrowDown.SetActive(value < athlete.GetBaseStat(style));
    }
}
