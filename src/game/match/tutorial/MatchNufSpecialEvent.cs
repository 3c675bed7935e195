namespace Gridvale.Match;

/// <summary>Moments of a match, other than changes of state, that can start a tutorial step.</summary>
public enum MatchNufSpecialEvent
{
    NONE,
    PreviousNufStepJustFinished,
    FieldMovementComplete,
    PauseMenuClosed,
    PassiveAthleteSkillEnabled,
    ActiveAthleteSkillAvailable,
    AtLeastOneSkillAffectingUserOffense,
}
