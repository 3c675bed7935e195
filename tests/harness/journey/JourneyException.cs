namespace Gridvale.Harness;

/// <summary>The game did not do what the script expected of it.</summary>
public sealed class JourneyException(string message) : Exception(message);
