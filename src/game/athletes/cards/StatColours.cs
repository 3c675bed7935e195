namespace Gridvale.Athletes;

/// <summary>How a stat is coloured on a card, and how it is marked as better or worse than another.</summary>
public static class StatColours
{
    public static readonly Colour StatIncreaseColor = new(0, 0.8275f, 0.13f);
    public static readonly Colour StatDecreaseColor = new(0.93f, 0.125f, 0.082f);
    public static readonly Colour StatNormalColor = Colour.White;
    public static readonly Colour StatBoostedColor = new(0, 1, 1);

    public static Colour Of(AthleteStyle style) => style switch
    {
        AthleteStyle.InsideRun => Theme.InsideRun,
        AthleteStyle.OutsideRun => Theme.OutsideRun,
        AthleteStyle.ShortPass => Theme.ShortPass,
        AthleteStyle.LongPass => Theme.LongPass,
        _ => Theme.Quiet,
    };

    public static Colour OfNumber(AthleteInstance? athlete, AthleteStyle style) =>
        athlete?.Definition.IsBoosted(style) == true ? StatBoostedColor : StatNormalColor;

    /// <summary>Points a flag up or down, or hides it when there is no difference.</summary>
    public static void ShowDelta(Image? flag, int delta)
    {
        flag.SetVisible(delta != 0);
        flag.SetColor(delta > 0 ? StatIncreaseColor : StatDecreaseColor);
        flag?.Node.Angle = delta > 0 ? 0 : 180;
    }
}
