namespace Gridvale.Competitions;

/// <summary>The schools that the computer-controlled teams play for.</summary>
public sealed class DailyBracketSchoolDatabase : Database<DailyBracketSchoolDefinition>;
