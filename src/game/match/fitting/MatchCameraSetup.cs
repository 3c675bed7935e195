namespace Gridvale.Match;

/// <summary>Marks the camera that the match's field and highlights are seen through.</summary>
public sealed class MatchCameraSetup : Component;
