namespace Gridvale.Competitions;

/// <summary>Where a live event's popup puts its heading.</summary>
public enum LiveEventHeaderAlignment
{
    Left,
    Center,
    Right,
}
