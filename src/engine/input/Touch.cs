namespace Gridvale.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>
/// The pressed pointer in one frame, in display pixels. It has no movement on its first frame. Its pressure runs
/// from 0 to the maximum possible; where the device cannot tell (see <see cref="Input.TouchPressureSupported"/>),
/// both are 1.
/// </summary>
public readonly record struct Touch(
    TouchPhase Phase,
    Vector2 Position,
    Vector2 Delta,
    float Pressure = 1,
    float MaximumPossiblePressure = 1);
