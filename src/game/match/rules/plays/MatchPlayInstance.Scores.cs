/*
 * Gives a play one score for the offence and one for the defence, so that the computer can weigh
 * it against others. CalculateScore picks a formula by style and keeps the pair, which GetAiScore
 * hands out until the next call. It reads Pie and the yardage modifiers, so those must be up to
 * date first. PointsNeeded and YardsNeeded turn the clock, the lead and the down into what the
 * play has to achieve.
 */
namespace Gridvale.Match;

// What the computer thinks of the play.
public sealed partial class MatchPlayInstance
{
    private const float c_longestKickWorthTrying = 50;
    private const float c_shortestPuntWorthTrying = 40;
    private const float c_leastWorthAfterRisk = 0.1f;

    private (float Offence, float Defence) m_aiScores;

    private AIControlValues Leanings => m_team.Owner.MyAiControlValues;

    /// <summary>The offence's score includes its coach's leanings. The defence's is the play's plain worth.</summary>
    public float GetAiScore(bool forOffense) => forOffense ? m_aiScores.Offence : m_aiScores.Defence;

    public void CalculateScore(Situation situation) => m_aiScores = Style switch
    {
        _ when CurrentlyDisabled => (0, 0),
        AthleteStyle.Kneel => (0, 0),
        AthleteStyle.Punt => Preferring(ScorePunt(situation), 0.5f),
        AthleteStyle.FieldGoal => Preferring(ScoreFieldGoal(situation), Leanings.FieldGoalPreference),
        AthleteStyle.OnePointKick =>
            Preferring(PointsNeeded(situation) >= 2 ? 0 : Pie.AnySuccess * 1.5f, Leanings.PATPreference),
        _ => ScoreScrimmagePlay(situation),
    };

    /// <summary>A leaning of one half changes nothing.</summary>
    private static (float Offence, float Defence) Preferring(float score, float leaning) =>
        (score * 2 * leaning, score);

    /// <summary>The points that must come from this very play; 0 while there is time for more.</summary>
    private static int PointsNeeded(Situation situation) => situation switch
    {
        { IsConversion: true, IsLate: true, Lead: 2 or -2 } => 2,
        { IsConversion: true } => 1,
        { IsHurried: false } => 0,
        { IsLate: true, Lead: < -3 } => 6,
        { IsLate: true, Lead: <= 0 } => 3,
        _ => 1,
    };

    /// <summary>
    /// Third and 10 asks for 3 yards, the last down for all 10 and earlier downs for none. A play
    /// that must score needs the whole way to the goal.
    /// </summary>
    private static float YardsNeeded(Situation situation) => situation.Down switch
    {
        _ when PointsNeeded(situation) > 0 => situation.DistanceToGoal,
        3 => 0.3f * situation.DistanceToFirstDown,
        MatchFlowManager.LastDown => situation.DistanceToFirstDown,
        _ => 0,
    };

    /// <summary>Negative, which the coach reads as a multiple of the best other score.</summary>
    private static float ScorePunt(Situation situation)
    {
        bool isWorthIt = situation.Down >= MatchFlowManager.LastDown
            && situation.DistanceToGoal > c_shortestPuntWorthTrying
            && PointsNeeded(situation) == 0
            && situation.DistanceToGoal >= Balance.FieldGoalYardageForAutomaticFail - 10;
        // From 70 yards out this is 30 / 60 * -10 = -5.
        return isWorthIt ? (situation.DistanceToGoal - c_shortestPuntWorthTrying) / 60 * -10 : 0;
    }

    private float ScoreFieldGoal(Situation situation)
    {
        // Late in the game, a field goal's three points cannot make up a gap of more than 3.
        bool isTooFewPoints = situation is { IsLate: true, Lead: < -3 };
        bool isTooSoon = PointsNeeded(situation) == 0 && situation.Down < MatchFlowManager.LastDown;
        return isTooFewPoints || isTooSoon || situation.DistanceToGoal >= c_longestKickWorthTrying
            ? 0
            : Pie.AnySuccess * situation.DistanceToGoal * 2;
    }

    private (float Offence, float Defence) ScoreScrimmagePlay(Situation situation)
    {
        // A conversion is worth its chance, cut to 0.3 of that when the scores are level. Any
        // other play is worth the yards that it can expect.
        float worth = situation.IsConversion
            ? GetChanceOfMakingYards(MatchFlowManager.ConversionYards) * (situation.Lead == 0 ? 0.3f : 1)
            : ExpectedYards(PlayResult.Success, Pie.Success, situation)
                + ExpectedYards(PlayResult.CriticalSuccess, Pie.CriticalSuccess, situation);

        // A side that is ahead late fears a turnover most, and one with a single play left not at all.
        float fear = PointsNeeded(situation) > 0 ? 0 : situation is { IsLate: true, Lead: > 0 } ? 3 : 2;
        float risk = fear * Pie.CriticalFailure;
        // A FavorPlay of 0.6 gives passes 1.2 and runs 0.8, and 0.5 treats them alike.
        float favour = 2 * (Definition.IsPassingPlay() ? Leanings.FavorPlay : 1 - Leanings.FavorPlay);
        return (AfterRisk(risk * 2 * Leanings.AvoidTurnover) * favour, AfterRisk(risk));

        // A risk of 0.3 leaves 0.7 of the worth, and one past 0.9 still leaves a tenth, so that
        // very risky plays can be told apart. Worth stops at 0, because a negative score has the
        // meaning that a punt gives it.
        float AfterRisk(float share) => MathF.Max(0, worth) * MathF.Max(1 - share, c_leastWorthAfterRisk);
    }

    /// <summary>
    /// Yards past the goal line gain nothing, hence the cap. A chance of 0.5, a range of 4 to 12
    /// and 6 yards needed give 0.5 * 0.75 * 8 = 3.
    /// </summary>
    private float ExpectedYards(PlayResult result, float chance, Situation situation) =>
        chance
        * GetScaledChanceOfMakingYardsByResult(YardsNeeded(situation), result)
        * MathF.Min(situation.DistanceToGoal, GetAverageYardageForResult(result));

    private float GetChanceOfMakingYards(float yardsNeeded) =>
        (Pie.Success * GetScaledChanceOfMakingYardsByResult(yardsNeeded, PlayResult.Success))
        + (Pie.CriticalSuccess * GetScaledChanceOfMakingYardsByResult(yardsNeeded, PlayResult.CriticalSuccess));

    private float GetScaledChanceOfMakingYardsByResult(float yardsNeeded, PlayResult theResult)
    {
        var (min, max) = GetYardageRangeForResultModified(theResult);
        // Takes the range as evenly spread: 6 yards out of 4 to 12 give (12 - 6) / 8 = 0.75. When
        // min equals max, one of the first two cases applies, so nothing is divided by 0.
        return yardsNeeded <= min ? 1 : yardsNeeded > max ? 0 : (max - yardsNeeded) / (max - min);
    }
}
