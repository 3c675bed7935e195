namespace Gridvale.Data;

/// <summary>How a skill's amount is applied.</summary>
public enum AthleteSkillEffectApplication
{
    Set_DO_NOT_USE,
    Add,
    AddMultiplierOfTargetStat,
    AddMultiplierOfMyStat,
    AddPercentOfRatio,
    END,
}
