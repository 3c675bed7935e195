/*
 * Checks player skills and the coach's pep talks, first as spelt in the raw rows and then as
 * loaded. CheckSkillSpelling has to look at the raw rows, because a misspelt member no longer
 * shows once the loader has replaced it. CheckSkills then walks both loaded tables, applies the
 * shared rules of CheckSkill to each row, and adds the rules that hold for one table only.
 */
using Effect = Gridvale.Data.AthleteSkillEffect;
using Moment = Gridvale.Data.AthleteSkillConditionCheck;
using Target = Gridvale.Data.AthleteSkillTarget;
using Trigger = Gridvale.Data.AthleteSkillTriggerCondition;

namespace Gridvale.Game.Tests;

// Skills and pep talks. Most of these rules keep out a skill that would load, and then do nothing.
internal sealed partial class ContentCheck
{
    private const int c_pepTalks = 9;

    private void CheckSkills()
    {
        CheckSkillSpelling("SkillDatabase");
        CheckSkillSpelling("CoachSkillDatabase");
        foreach (var skill in Each("skill", Tables.SkillDatabase))
        {
            CheckSkill(skill);
            RequireText($"Skill_Level_{skill.Level}");
            RequireText($"Skill_Power_{skill.Level}");
            // The two sides must differ: a passive skill with threshold 0 passes (true, false), an
            // active one with 3 passes (false, true), but a passive one with 3 fails (true, true).
            Require(
                skill.IsPassive != skill.GetTriggerConditionValue(Trigger.Skill_ChargesAboveThreshold, 0) > 0,
                "an active skill, and only an active skill, has a charge threshold");
            Require(
                skill.Effect != Effect.PlayYards || skill.TargetType == Target.Play,
                "yards pile up on any target but the current play");
        }

        // Together with the count below, this pins the ids to 0 to 8 in row order; a run alone
        // would also accept a shorter table.
        About("pep talks").RequireIdsFromZero(Tables.CoachSkillDatabase);
        Require(Tables.CoachSkillDatabase.Count == c_pepTalks, "there must be nine");
        foreach (var talk in Each("pep talk", Tables.CoachSkillDatabase))
        {
            CheckSkill(talk);
            Require(
                !talk.IsPassive && talk.Category >= AthleteSkillCategory.CoachGlobal, "it must be the coach's to use");
            Require(talk.TargetType is not (Target.Self or Target.ClashOpponent), "it has no athlete to start from");
            Require(
                !Tables.LanguageDatabase.Translate(talk.DescriptionStringKey).Contains('{'),
                "its text is shown unformatted");
        }
    }

    /// <summary>
    /// Reports under the subject that Each has just set, so call it from inside such a loop.
    /// </summary>
    private void CheckSkill(AthleteSkill skill)
    {
        bool actsOnce = skill.Effect is Effect.Morale or Effect.PlayCooldown or Effect.ChargeSkill;
        bool afterPlay = skill.ConditionCheck is Moment.DiceRolled or Moment.PlayResolved;
        // Relies on the order of the enum: the stat effects are those up to and including
        // AllStats.
        bool onStats = skill.Effect <= Effect.AllStats;
        bool onAthletes = onStats || skill.Effect is Effect.ChargeSkill or Effect.Morale;

        RequireText(skill.NameStringKey);
        RequireText(skill.DescriptionStringKey);
        Require(skill.Priority >= 0, "a negative priority is never reached");
        Require(skill.EffectAmount != 0 && !$"{skill.Effect}".EndsWith("DO_NOT_USE"), "it has no effect");
        Require(skill.TriggerConditions.All(trigger => trigger.Condition < Trigger.OR), "a condition is never true");
        Require(
            skill.IsPassive || skill is { DurationType: AthleteSkillDuration.Plays, DurationLength: > 0 },
            "it must last some plays");
        // Active skills are exempt. A passive Morale skill checked at ClashesAssigned gives true
        // against false, and fails.
        Require(
            !skill.IsPassive || actsOnce == afterPlay,
            "morale, cooldown and charge act after a play, and nothing else does");
        Require(
            skill.Effect != Effect.Morale || skill.TargetType is Target.Team or Target.OpposingTeam,
            "morale needs a team");
        Require(!onStats || skill.ConditionCheck != Moment.ClashesResolved, "its stats come too late for the clash");
        // The comparison binds tighter than the equality, so athlete effects need a target
        // declared before AllFriendlyPlays, and other effects need one from there on.
        Require(onAthletes == skill.TargetType < Target.AllFriendlyPlays, "its effect does not fit its target");
    }

    private void CheckSkillSpelling(string table)
    {
        foreach (var row in Rows(table))
        {
            About($"{table} {row.GetInt("id")}");
            RequireMember<AthleteSkillCategory>(row, "category");
            RequireMember<Effect>(row, "effect");
            RequireMember<AthleteSkillEffectApplication>(row, "effect_application");
            RequireMember<Target>(row, "target_type");
            RequireMember<Moment>(row, "condition_check");
            row.GetObjects("trigger_conditions").ForEach(trigger => RequireMember<Trigger>(trigger, "condition"));
        }
    }
}
