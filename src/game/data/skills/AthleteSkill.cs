/*
 * Describes one skill as data: an effect, its target, the moment of testing, the conditions and
 * the duration. It is filled in one of three ways: from a database record, from an alliance boost
 * or from the current tournament. The last two share MakePlayBoost for the fields they have in
 * common and then set the rest themselves. They leave Id alone, so such a skill does not get an id
 * from its source.
 */
namespace Gridvale.Data;

/// <summary>A rule that changes a match while it is active: what it does, to whom, when, and for how long.</summary>
public class AthleteSkill : DatabaseDefinition
{
    private const int c_playBoostPriority = 3;

    public string Name { get; private set; } = "";
    public int Level { get; private set; }
    public AthleteSkillCategory Category { get; private set; }
    public int Priority { get; private set; }
    public AthleteSkillEffect Effect { get; private set; }
    public float EffectAmount { get; private set; }
    public AthleteSkillEffectApplication EffectApplication { get; private set; }
    public AthleteSkillTarget TargetType { get; private set; }
    public int TargetSelector { get; private set; }
    public AthleteSkillConditionCheck ConditionCheck { get; private set; }
    public TriggerCondition[] TriggerConditions { get; private set; } = [];
    public AthleteSkillDuration DurationType { get; private set; }
    public int DurationLength { get; private set; }

    /// <summary>
    /// Only spaces are removed, so "Quick Feet" gives Skill_Name_QuickFeet. Renaming a skill
    /// therefore changes both of its string keys.
    /// </summary>
    public string NameStringKey => "Skill_Name_" + Name.Replace(" ", "");
    public string DescriptionStringKey => "Skill_Desc_" + Name.Replace(" ", "");
    /// <summary>
    /// Everything but a skill that the user sets off counts as passive, including the boosts made
    /// below, which are tested when clashes are assigned.
    /// </summary>
    public bool IsPassive => ConditionCheck != AthleteSkillConditionCheck.UserActivate;

    /// <summary>
    /// Sets all the fields anew, so a key missing from the record gives a default and not the
    /// earlier value. A missing id becomes -1.
    /// </summary>
    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id", -1);
        Name = data.GetString("name", "");
        Level = data.GetInt("level");
        Category = data.GetEnum<AthleteSkillCategory>("category");
        Priority = data.GetInt("priority");
        Effect = data.GetEnum<AthleteSkillEffect>("effect");
        EffectAmount = data.GetFloat("effect_amount");
        EffectApplication = data.GetEnum("effect_application", AthleteSkillEffectApplication.Add);
        TargetType = data.GetEnum<AthleteSkillTarget>("target_type");
        TargetSelector = data.GetInt("target_selector");
        ConditionCheck = data.GetEnum<AthleteSkillConditionCheck>("condition_check");
        TriggerConditions = [.. data.GetObjects("trigger_conditions").Select(TriggerCondition.FromData)];
        DurationType = data.GetEnum<AthleteSkillDuration>("duration_type");
        DurationLength = data.GetInt("duration_length");
    }

    /// <summary>
    /// The first matching condition wins. TriggerCondition is a reference type, so no match gives
    /// null and then the fallback, while a condition stored with the value 0 returns 0.
    /// </summary>
    public int GetTriggerConditionValue(AthleteSkillTriggerCondition conditionEnum, int valueIfConditionNotPresent) =>
        Array.Find(TriggerConditions, trigger => trigger.Condition == conditionEnum)?.Value
        ?? valueIfConditionNotPresent;

    /// <summary>Makes this the skill that an alliance's treasury boost gives the team.</summary>
    public void PopulateFromAllianceBoost(AllianceBoostDefinition theBoost, int boostLevel)
    {
        // Every boost adds, even the one named for multiplying, and a critical boost raises the plain success rate.
        bool changesChance = theBoost.Effect is AllianceBoostEffect.PlayAddSuccess
            or AllianceBoostEffect.PlayAddCritSuccess or AllianceBoostEffect.DefenseReduceSuccess;
        // Reducing success appears in both tests, as it is a defensive boost that also changes a
        // chance; reducing yards is defensive only.
        bool defends = theBoost.Effect is AllianceBoostEffect.DefenseReduceSuccess
            or AllianceBoostEffect.DefenseReduceYards;

        // The boost's description key becomes the skill's Name, from which the string keys above
        // are built.
        MakePlayBoost(theBoost.DescriptionKey, boostLevel);
        Category = defends ? AthleteSkillCategory.CoachDefense : AthleteSkillCategory.CoachOffense;
        Effect = changesChance ? AthleteSkillEffect.SuccessRate : AthleteSkillEffect.PlayYards;
        // Chances are scaled by 100 and yards are not: a level value of 0.05 becomes 5 for a
        // chance, while 2 yards stay 2. The sign is whatever GetValueForLevel returns, for
        // defensive boosts too.
        EffectAmount = theBoost.GetValueForLevel(boostLevel) * (changesChance ? 100 : 1);
        EffectApplication = AthleteSkillEffectApplication.Add;
        // Limits the boost to plays of one style, whose number is carried as the condition's
        // value.
        TriggerConditions = [new(AthleteSkillTriggerCondition.Play_Type, (int)theBoost.PlayStyle)];
    }

    /// <summary>Makes this the current tournament's bonus to critical chances.</summary>
    public void PopulateFromTournamentCritChanceIncrease(float percent)
    {
        // Without a current tournament the skill is left exactly as it was, so a reused object
        // keeps its earlier effect.
        if (AppManager.MultiplayerManager.CurrentTournament is not { } tournament)
        {
            return;
        }

        MakePlayBoost(tournament.LeaderboardName, level: 1);
        Category = AthleteSkillCategory.CoachOffense;
        Effect = AthleteSkillEffect.BothCriticalRates;
        EffectAmount = percent;
        EffectApplication = AthleteSkillEffectApplication.AddPercentOfRatio;
        // Clearing the list matters when the object held another skill before, as its conditions
        // would otherwise still apply.
        TriggerConditions = [];
    }

    /// <summary>
    /// Sets what both kinds of boost share: a single play as target and a length of one play.
    /// Category, effect, amount, application and conditions are left for the caller to set.
    /// </summary>
    private void MakePlayBoost(string name, int level)
    {
        Name = name;
        Level = level;
        Priority = c_playBoostPriority;
        TargetType = AthleteSkillTarget.Play;
        TargetSelector = 0;
        ConditionCheck = AthleteSkillConditionCheck.ClashesAssigned;
        DurationType = AthleteSkillDuration.Plays;
        DurationLength = 1;
    }

    /// <summary>A condition with its threshold or argument.</summary>
    public sealed record TriggerCondition(AthleteSkillTriggerCondition Condition, int Value)
    {
        public static TriggerCondition FromData(JsonObject data) =>
            new(data.GetEnum<AthleteSkillTriggerCondition>("condition"), data.GetInt("value"));
    }
}
