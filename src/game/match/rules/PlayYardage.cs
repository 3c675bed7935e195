namespace Gridvale.Match;

/// <summary>The ground that a play gains, and the time that it takes. For a kick, the yards are its flight.</summary>
public readonly record struct PlayYardage(float Yards, float MatchSeconds, float RealSeconds, bool IsIncomplete)
{
    private const float c_leastKickOvershoot = 20;
    private const float c_kickSpread = 6;

    /// <summary>Turns a result into yards, which the tutorial may lay down.</summary>
    public static PlayYardage Roll(
        MatchPlayInstance play, PlayResult result, Situation situation, float? fixedYards = null)
    {
        bool isSuccess = result <= PlayResult.Success;
        var (min, max) = RangeOf(play, result, situation);
        float yards = Rng.Shared.Range(min, max);
        if (isSuccess && play.IsRegularPlay)
        {
            yards = MathF.Max(yards, 1);
        }

        if (fixedYards is null && result == PlayResult.Failure && play.Definition.IsPassingPlay() && !IsSacked())
        {
            // The ball was in the air for part of the way that it was meant to go.
            float thrown = Rng.Shared.Range(0.5f, 0.7f) * play.MyPlayInstance.AverageYards;
            float seconds = PlayClock.GetMatchTimeByStyleResultAndYardage(play.Style, thrown);
            return new PlayYardage(0, seconds, PlayClock.PlayDurationRealTimeBase, IsIncomplete: true);
        }

        yards = AgreeWithDisplay(fixedYards ?? yards, situation.DisplayedDistanceToFirstDown, isSuccess);
        return new PlayYardage(
            yards,
            PlayClock.GetMatchTimeByStyleResultAndYardage(play.Style, yards),
            PlayClock.GetRealTimeByStyleResultAndYardage(play.Style, yards),
            IsIncomplete: false);
    }

    private static (float Min, float Max) RangeOf(MatchPlayInstance play, PlayResult result, Situation situation)
    {
        if (play.IsFieldGoalOrOnePointKick)
        {
            float toUprights = situation.DistanceToGoal + MatchFlowManager.EndZoneDepth;
            float flight = toUprights + MathF.Max(toUprights, c_leastKickOvershoot);
            return (flight - c_kickSpread, flight);
        }

        var range = play.GetYardageRangeForResultModified(result);
        if (!situation.IsConversion)
        {
            return range;
        }

        return result <= PlayResult.Success ? (range.Min, 5) : (-10, 2);
    }

    private static bool IsSacked() =>
        Rng.Shared.Value() <= AppManager.DatabaseManager.MatchParams.ChanceOfPassFailureBeingSackPct * 0.01f;

    /// <summary>A gain that shows as the yards to go is a first down after a success, and short otherwise.</summary>
    private static float AgreeWithDisplay(float yards, float toGo, bool isSuccess)
    {
        if (yards <= 0 || Maths.RoundToInt(yards) != Maths.RoundToInt(toGo))
        {
            return yards;
        }

        if (!isSuccess)
        {
            return MathF.Round(yards) - 0.51f;
        }

        return yards <= toGo ? toGo + 0.01f : yards;
    }
}
