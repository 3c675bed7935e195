namespace Gridvale.Data;

/// <summary>The athletes' skills.</summary>
public sealed class SkillDatabase : Database<AthleteSkill>;
