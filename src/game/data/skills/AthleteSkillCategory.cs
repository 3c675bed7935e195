namespace Gridvale.Data;

/// <summary>The family that a skill belongs to.</summary>
public enum AthleteSkillCategory
{
    Support,
    Counter,
    Self,
    System,
    CoachGlobal,
    CoachOffense,
    CoachDefense,
    END,
}
