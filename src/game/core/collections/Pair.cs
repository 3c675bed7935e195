namespace Gridvale.Core;

/// <summary>Two values kept together.</summary>
public record struct Pair<TFirst, TSecond>(TFirst First, TSecond Second);
