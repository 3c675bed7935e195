namespace Gridvale.Match;

/// <summary>How the styles that stand for a group relate to the style of a play.</summary>
public static class PlayStyles
{
    public static bool Covers(this AthleteStyle wanted, AthleteStyle played) => wanted switch
    {
        AthleteStyle.AnyRun => played is AthleteStyle.InsideRun or AthleteStyle.OutsideRun,
        AthleteStyle.AnyPass => played is AthleteStyle.ShortPass or AthleteStyle.LongPass,
        AthleteStyle.AllStyles => true,
        _ => played == wanted,
    };
}
