namespace Gridvale.Data;

/// <summary>The look of each athlete, under the same id. Row 0 stands in for any that is missing.</summary>
public sealed class AthleteAppearanceDatabase : Database<AthleteAppearance>;
