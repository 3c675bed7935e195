/*
 * Decides whether a skill's trigger conditions hold at this moment. AreAllConditionsMet puts each
 * condition to IsConditionMet, which asks five methods in turn, each knowing one group: skills,
 * athletes, the last play's result, the game and the teams. A method answers null for a condition
 * outside its group, and the next one is asked. Nothing is stored; the answers are read afresh
 * from the flow, the teams and the athletes.
 */
using static Gridvale.Data.AthleteSkillTriggerCondition;

namespace Gridvale.Match;

// When a skill applies. A condition about an athlete who is not there is not met.
public sealed partial class MatchAthleteSkill
{
    /// <summary>
    /// The result conditions and AddCharge read this play, which is the one last resolved and not
    /// the one being chosen.
    /// </summary>
    private static PlaySelectionSubManager.PlayResolution LastPlay => Flow.SelectionManager.MostRecentPlayResolution;

    /// <summary>
    /// A skill with no conditions passes, since TrueForAll is true for an empty array.
    /// </summary>
    public bool AreAllConditionsMet() => Array.TrueForAll(MyAthleteSkill.TriggerConditions, IsConditionMet);

    public bool IsConditionMet(AthleteSkill.TriggerCondition theCondition)
    {
        var (condition, value) = theCondition;
        // Only null moves on to the next method; false is an answer and ends the search.
        // Team_Winning gets null from the first four and is settled by the last. A condition that
        // no method knows is not met, so a new one needs an arm in one of them, or its skill will
        // not pass.
        return IsSkillConditionMet(condition, value)
            ?? IsAthleteConditionMet(condition, value)
            ?? IsResultConditionMet(condition, value)
            ?? IsGameConditionMet(condition, value)
            ?? IsTeamConditionMet(condition, value)
            ?? false;
    }

    /// <summary>
    /// With no athlete the count is null, and null &gt; 0 is false.
    /// </summary>
    private static bool HasActiveSkill(MatchAthlete? athlete) => athlete?.NumCurrentlyActiveSkills() > 0;

    /// <summary>
    /// Looks at the athletes now on the field only, and is false for both sides while neither is on
    /// offence.
    /// </summary>
    private static bool HasActiveSkill(MatchTeam team) => team.NumCurrentlyActiveSkillsOnTeam() > 0;

    private static bool? IsResultConditionMet(AthleteSkillTriggerCondition condition, int value)
    {
        // Yardage is compared unrounded: with a value of 5, a play of 4.6 yards is less than 5.
        // Points come from the skill manager and not from the play. The null of the last arm must
        // survive the possession test below, or the game and team conditions would never be
        // reached.
        bool? isMet = condition switch
        {
            Play_Result_AnySuccess => LastPlay.IsSuccess,
            Play_Result_AnyFailure => LastPlay.IsFailure,
            Play_Result_CritSuccess => LastPlay.TheResult == PlayResult.CriticalSuccess,
            Play_Result_CritFailure => LastPlay.TheResult == PlayResult.CriticalFailure,
            Play_Result_PointsScored => MatchSkillManager.Instance.PointsScoredThatCouldAffectCurrentCheck > 0,
            Play_Result_YardsGainedAtLeast => LastPlay.Yardage >= value,
            Play_Result_YardsGainedLessThan => LastPlay.Yardage < value,
            _ => null,
        };

        // Once the ball has changed hands, the last play no longer counts.
        return isMet is { } met ? met && LastPlay.PossessionTeam == Flow.GetPossessionTeamIndex() : null;
    }

    /// <summary>
    /// Half and quarter count from 1: QuarterIndex 0 and 1 give half 1, 2 and 3 give half 2, and
    /// overtime is half 3. Minutes are whole ones, so 119 seconds count as 1. Distances are rounded
    /// before they are compared, so 9.6 yards reaches a threshold of 10. With no play chosen,
    /// Play_Type is not met.
    /// </summary>
    private static bool? IsGameConditionMet(AthleteSkillTriggerCondition condition, int value) => condition switch
    {
        Time_Always => true,
        Time_Half => value == (Flow.IsOvertime ? 3 : (Flow.QuarterIndex / 2) + 1),
        Time_Quarter => value == Flow.QuarterIndex + 1,
        Time_MinutesPassedAtLeast => (int)Flow.GetSecondsElapsed() / 60 >= value,
        Time_MinutesRemainingAtLeast => (int)Flow.GetSecondsRemaining() / 60 >= value,
        Play_Type =>
            Flow.SelectionManager.CurrentMatchPlayInstance is { } play && ((AthleteStyle)value).Covers(play.Style),
        CurrentDown => Flow.DownsCount == value,
        YardsToEndzone_AboveOrAtThreshold => Maths.RoundToInt(Flow.GetDistanceToGoal()) >= value,
        YardsToEndzone_BelowOrAtThreshold => Maths.RoundToInt(Flow.GetDistanceToGoal()) <= value,
        YardsToFirstDown_AboveOrAtThreshold => Maths.RoundToInt(Flow.GetDistanceToFirstDown()) >= value,
        YardsToFirstDown_BelowOrAtThreshold => Maths.RoundToInt(Flow.GetDistanceToFirstDown()) <= value,
        Previous_Play_Was_Turnover => Flow.WasPreviousPlayTurnover(),
        _ => null,
    };

    /// <summary>
    /// Whether a skill is active changes while a check goes on, so these answers depend on the
    /// skills that have been switched on before this one. NumTimesActivated rises only in SwitchOn:
    /// a passive skill applied through CheckActivate still counts as not activated. The charge
    /// condition is met at the threshold itself, and for a skill without an athlete the threshold
    /// is 0.
    /// </summary>
    private bool? IsSkillConditionMet(AthleteSkillTriggerCondition condition, int value) => condition switch
    {
        Skill_ChargesAboveThreshold => SkillChargeLevel >= SkillChargeThreshold,
        Skill_NotActivated => NumTimesActivated == 0,
        Skill_Activation_Team_Position or Skill_Activation_Opponent_Opponent or Skill_Activation_Either_Position =>
            HasActiveSkill(AthleteAt(value)),
        Skill_Activation_Team_Skill => HasActiveSkill(OwnTeam),
        Skill_Activation_Opponent_Skill => HasActiveSkill(OtherTeam),
        Skill_Activation_Either_Skill => HasActiveSkill(OwnTeam) || HasActiveSkill(OtherTeam),
        Skill_Activation_This_Athlete => HasActiveSkill(MyMatchAthlete),
        Skill_Activation_Clash_Opponent or Clash_Opponent_SkillActive => HasActiveSkill(MyMatchAthlete?.ClashOpponent),
        _ => null,
    };

    /// <summary>
    /// The property patterns are false for null at any step, so a missing athlete or clash opponent
    /// fails the condition without a separate test. That holds for Athlete_NotUsedByPlay too: it
    /// needs an athlete who is there and has no clash. A clash with a margin of 0 is neither won
    /// nor lost.
    /// </summary>
    private bool? IsAthleteConditionMet(AthleteSkillTriggerCondition condition, int value) => condition switch
    {
        Athlete_UsedByPlay => MyMatchAthlete is { HasClashOpponent: true },
        Athlete_NotUsedByPlay => MyMatchAthlete is { HasClashOpponent: false },
        Athlete_DreamComplete => MyMatchAthlete is { DreamComplete: true },
        Athlete_IsLegend => MyMatchAthlete is { Athlete.IsLegend: true },
        Clash_Won => MyMatchAthlete is { ClashWonOrLost: > 0 },
        Clash_Lost => MyMatchAthlete is { ClashWonOrLost: < 0 },
        Clash_Opponent_DreamComplete => MyMatchAthlete is { ClashOpponent.DreamComplete: true },
        Clash_Opponent_IsLegend => MyMatchAthlete is { ClashOpponent.Athlete.IsLegend: true },
        Clash_Opponent_Is_Position => MyMatchAthlete?.ClashOpponent?.Definition.Position == (AthletePosition)value,
        Play_UsesPosition_Team or Play_UsesPosition_Opponent => AthleteAt(value) is { HasClashOpponent: true },
        Position_Team_DreamComplete or Position_Opponent_DreamComplete => AthleteAt(value) is { DreamComplete: true },
        Position_Team_IsLegend or Position_Opponent_IsLegend => AthleteAt(value) is { Athlete.IsLegend: true },
        _ => null,
    };

    /// <summary>
    /// All comparisons are strict: at a morale of exactly 50, a threshold of 50 is neither exceeded
    /// nor undercut, and with level scores neither side is winning. Own and opponent are seen from
    /// the skill's side, not the user's.
    /// </summary>
    private bool? IsTeamConditionMet(AthleteSkillTriggerCondition condition, int value) => condition switch
    {
        Team_Winning => Flow.GetLead(TeamIndex) > 0,
        Team_Morale_AboveThreshold => OwnTeam.MoraleLevel > value,
        Team_Morale_BelowThreshold => OwnTeam.MoraleLevel < value,
        Team_Score_AboveThreshold => Flow.TeamScores[TeamIndex] > value,
        Team_Score_BelowThreshold => Flow.TeamScores[TeamIndex] < value,
        Opponent_Winning => Flow.GetLead(TeamIndex) < 0,
        Opponent_Morale_AboveThreshold => OtherTeam.MoraleLevel > value,
        Opponent_Morale_BelowThreshold => OtherTeam.MoraleLevel < value,
        Opponent_Score_AboveThreshold => Flow.TeamScores[1 - TeamIndex] > value,
        Opponent_Score_BelowThreshold => Flow.TeamScores[1 - TeamIndex] < value,
        _ => null,
    };
}
