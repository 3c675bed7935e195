namespace Gridvale.Engine;

/// <summary>A direction on the screen; its value indexes a vector.</summary>
public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}
