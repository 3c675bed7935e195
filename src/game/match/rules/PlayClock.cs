/*
 * Turns the style of a play and the yards that it moved into two lengths, the seconds that it
 * takes off the match clock and the seconds that it lasts on screen. Both methods add a base to
 * the distance, whichever its direction, times a rate for the style, and both ask PacedAs which
 * rate that is. A kneel has a flat match time instead.
 */
namespace Gridvale.Match;

/// <summary>How long a play takes, on the match clock and on screen.</summary>
public static class PlayClock
{
    public const float PlayDurationMatchTimeBase = 10;
    public const float PlayDurationMatchTimePerYard_InsideRun = 3;
    public const float PlayDurationMatchTimePerYard_OutsideRun = 3;
    public const float PlayDurationMatchTimePerYard_ShortPass = 1.9f;
    public const float PlayDurationMatchTimePerYard_LongPass = 1.7f;
    public const float PlayDurationMatchTimePerYard_Punt = 1.7f;
    public const float PlayDurationMatchTimePerYard_FieldGoal = 2;
    public const float PlayDurationMatchTimePerPlay_Kneel = 45;
    public const float PlayDurationRealTimeBase = 0.5f;
    public const float PlayDurationRealTimePerYard_Run = 0.01f;
    public const float PlayDurationRealTimePerYard_Pass = 0.005f;
    public const float PlayDurationRealTimePerYard_Kick = 0.002f;

    public static float GetMatchTimeByStyleResultAndYardage(AthleteStyle category, float yardsGained)
    {
        if (category == AthleteStyle.Kneel)
        {
            return PlayDurationMatchTimePerPlay_Kneel;
        }

        // The last case takes field goals and one-point kicks, with any other style that is not
        // named above it.
        float perYard = PacedAs(category, yardsGained) switch
        {
            AthleteStyle.InsideRun => PlayDurationMatchTimePerYard_InsideRun,
            AthleteStyle.OutsideRun => PlayDurationMatchTimePerYard_OutsideRun,
            AthleteStyle.ShortPass => PlayDurationMatchTimePerYard_ShortPass,
            AthleteStyle.LongPass => PlayDurationMatchTimePerYard_LongPass,
            AthleteStyle.Punt => PlayDurationMatchTimePerYard_Punt,
            _ => PlayDurationMatchTimePerYard_FieldGoal,
        };
        // A long pass that gains 20 takes 10 + 20 * 1.7 = 44 seconds, and one that loses 5 takes
        // 10 + 5 * 3 = 25, at the rate of an inside run.
        return PlayDurationMatchTimeBase + (MathF.Abs(yardsGained) * perYard);
    }

    public static float GetRealTimeByStyleResultAndYardage(AthleteStyle category, float yardsGained)
    {
        float perYard = PacedAs(category, yardsGained) switch
        {
            AthleteStyle.ShortPass or AthleteStyle.LongPass => PlayDurationRealTimePerYard_Pass,
            var style when ZTUtilities.IsKickingPlay(style) => PlayDurationRealTimePerYard_Kick,
            _ => PlayDurationRealTimePerYard_Run,
        };
        // The same pass takes 0.5 + 20 * 0.005 = 0.6 seconds, and the loss 0.5 + 5 * 0.01 = 0.55.
        return PlayDurationRealTimeBase + (MathF.Abs(yardsGained) * perYard);
    }

    // Whatever was called, lost ground is covered on foot.
    private static AthleteStyle PacedAs(AthleteStyle style, float yards) => yards > 0 ? style : AthleteStyle.InsideRun;
}
