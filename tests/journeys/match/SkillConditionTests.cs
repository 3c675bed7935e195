/*
 * Checks how skill conditions are judged for two opposed athletes in one match situation. A
 * Scrimmage sets the down, clock and score, a play is chosen, and Holds asks each condition for
 * the passer and for the marker he clashes with. The expected answers differ wherever a condition
 * depends on the owner's side.
 */
using static Gridvale.Data.AthleteSkillTriggerCondition;

namespace Gridvale.Journeys;

public sealed class SkillConditionTests
{
    [Fact]
    public void ConditionsReadTheMatchFromTheirOwnersSide()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // Second and two on the opponent's 22, three points up, 39 minutes gone, with a star passer's Curls in hand.
            var match = new Scrimmage(player, [18]).Spot(30).Gain(8).Clock(quarter: 3, seconds: 330);
            // Written straight to the score, so that down and possession stay as they were.
            match.Flow.TeamScores[MatchTeam.User] = 3;
            player.ChoosePlay(play => play.Definition.Name == "Curls");
            // With 330 seconds left in the third quarter, 30 + 9.5 = 39.5 minutes have gone and
            // 20.5 remain. So at least 39 passed holds and at least 21 remaining does not.
            var passer = match.Flow.GetActiveMatchAthleteByPosition(AthletePosition.QB)!;
            (AthleteSkillTriggerCondition Condition, int Value, bool Passer, bool Marker)[] cases =
            [
                (Time_Half, 2, true, true),
                (Time_Quarter, 2, false, false),
                (Time_MinutesPassedAtLeast, 39, true, true),
                (Time_MinutesRemainingAtLeast, 21, false, false),
                (CurrentDown, 2, true, true),
                (YardsToFirstDown_BelowOrAtThreshold, 2, true, true),
                (YardsToEndzone_AboveOrAtThreshold, 23, false, false),
                (Play_Type, (int)AthleteStyle.AnyPass, true, true),
                (Play_Type, (int)AthleteStyle.LongPass, false, false),
                (Play_Result_YardsGainedAtLeast, 8, true, true),
                (Play_Result_AnyFailure, 0, false, false),
                (Athlete_NotUsedByPlay, 0, false, false),
                (Clash_Won, 0, true, false),
                (Clash_Lost, 0, false, true),
                (Clash_Opponent_Is_Position, (int)AthletePosition.QB, false, true),
                (Team_Winning, 0, true, false),
                (Opponent_Score_AboveThreshold, 2, false, true),
                (Team_Morale_AboveThreshold, 0, true, false),
                (Previous_Play_Was_Turnover, 0, false, false),
                (TeamOnOffense, 0, false, false),
            ];
            // Rebuilding the rows with the observed answers compares the table in one go, so a
            // mismatch shows its condition and value.
            Assert.Equal(cases, cases.Select(row => row with
            {
                Passer = Holds(passer, row.Condition, row.Value),
                Marker = Holds(passer.ClashOpponent!, row.Condition, row.Value),
            }));

            // The side that takes the ball over hears of the turnover, but the play was not its own.
            match.Run(AthleteStyle.AnyRun, PlayResult.CriticalFailure, 0);
            Assert.True(Holds(passer, Previous_Play_Was_Turnover));
            Assert.False(Holds(passer, Play_Result_CritFailure));
        });
    }

    /// <summary>
    /// Wraps a blank skill around the owner, who supplies the side to judge from, while the
    /// condition and value come from the arguments.
    /// </summary>
    private static bool Holds(MatchAthlete owner, AthleteSkillTriggerCondition condition, int value = 0) =>
        new MatchAthleteSkill(owner, new AthleteSkill()).IsConditionMet(new(condition, value));
}
