/*
 * Names what a skill can alter; the stats start with the passes, unlike TeamPlayStyle, so the two
 * cannot be cast to each other.
 */
namespace Gridvale.Data;

/// <summary>What a skill changes.</summary>
public enum AthleteSkillEffect
{
    ShortPass,
    LongPass,
    InsideRun,
    OutsideRun,
    AllStats,
    Morale,
    SuccessRate,
    CriticalSuccessRate,
    CriticalFailureRate,
    BothCriticalRates,
    PlayCooldown,
    SkillEffect_DO_NOT_USE,
    SkillActive_DO_NOT_USE,
    ChargeSkill,
    ClashBonus_DO_NOT_USE,
    PlayYards,
    END,
}
