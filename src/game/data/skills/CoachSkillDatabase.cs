namespace Gridvale.Data;

/// <summary>The pep talks.</summary>
public sealed class CoachSkillDatabase : Database<CoachSkill>;
