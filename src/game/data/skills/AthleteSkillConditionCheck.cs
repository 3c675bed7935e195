namespace Gridvale.Data;

/// <summary>The moment of a play at which a skill is tested.</summary>
public enum AthleteSkillConditionCheck
{
    UserActivate,
    ClashesAssigned,
    ClashesResolved,
    DiceRolled,
    PlayResolved,
    END,
}
