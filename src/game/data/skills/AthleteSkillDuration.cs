namespace Gridvale.Data;

/// <summary>The unit of a skill's length.</summary>
public enum AthleteSkillDuration
{
    EntireMatch,
    Quarter,
    Half,
    Minutes,
    Possesion,
    Plays,
    Until1stDown,
    END,
}
