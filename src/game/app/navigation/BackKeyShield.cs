namespace Gridvale.App;

/// <summary>While one is active the back key does not reach the game, which something else has covered.</summary>
public sealed class BackKeyShield : Component;
