namespace Gridvale.Services;

/// <summary>What the games service shows of a saved game after a commit.</summary>
public sealed record SavedGameUpdate(string Description, TimeSpan PlayedTime, byte[]? PngCoverImage);
