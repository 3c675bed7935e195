namespace Gridvale.Services;

/// <summary>One version of a saved game, as the games service describes it.</summary>
public sealed record SavedGameMetadata(string Filename, string Description, long Version, bool IsOpen);
