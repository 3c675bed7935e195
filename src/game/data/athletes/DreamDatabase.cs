namespace Gridvale.Data;

/// <summary>The athletes' dreams.</summary>
public sealed class DreamDatabase : Database<AthleteDream>;
