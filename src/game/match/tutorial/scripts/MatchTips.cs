/*
 * Adds the tips as a contextual script, in which each step carries its own storage id and its own
 * trigger, instead of following on from the step before as in the scripted matches. Three wait for
 * a special event about skills, and the last for the user's choice of a defensive card.
 */
using static Gridvale.Match.MatchFlowManager;
using static Gridvale.Match.PlaySelectionSubManager;
using static Gridvale.Match.ScriptParts;

namespace Gridvale.Match;

/// <summary>The one-off tips of an ordinary match.</summary>
internal static class MatchTips
{
    /// <summary>
    /// TargetAthlete reads the athlete from the manager's current step when the light is looked up,
    /// so it suits only steps whose event concerns one athlete. Match_SpeedMode is also the id of
    /// the speed step in SecondMatchScript, so keep the two alike.
    /// </summary>
    public static void Add(Scene scene) => AddScript(
        scene,
        new NufScriptMatch { ContextualNufContainer = true },
        new NufStepMatch
        {
            ContextNufStorageId = ContextNUF.Match_ActiveSkillSeen,
            SpecialEventTrigger = MatchNufSpecialEvent.ActiveAthleteSkillAvailable,
            ConversationDatabaseKey = "Tip_Match_ActiveSkill",
            Lights = [TargetAthlete],
        },
        new NufStepMatch
        {
            ContextNufStorageId = ContextNUF.Match_PassiveSkillSeen,
            SpecialEventTrigger = MatchNufSpecialEvent.PassiveAthleteSkillEnabled,
            ConversationDatabaseKey = "Tip_Match_PassiveSkill",
            Lights = [TargetAthlete],
        },
        new NufStepMatch
        {
            ContextNufStorageId = ContextNUF.Match_AtLeastOneSkillAffectingPlay,
            SpecialEventTrigger = MatchNufSpecialEvent.AtLeastOneSkillAffectingUserOffense,
            ConversationDatabaseKey = "Tip_Match_Modifiers",
            Lights = [PlayCard],
        },
        new NufStepMatch
        {
            ContextNufStorageId = ContextNUF.Match_SpeedMode,
            MatchStateTrigger = MatchState.ChoosePlay,
            SelectionSubStateTrigger = PlaySelectionSubState.UserDefense_ChooseCard,
            ConversationDatabaseKey = "Tip_Match_Speed",
            Lights = [SpeedButton],
        });
}
