namespace Gridvale.Match;

/// <summary>The moments that highlights are cut from.</summary>
public sealed class HighlightMomentDatabase : Database<HighlightMomentDefinition>;
