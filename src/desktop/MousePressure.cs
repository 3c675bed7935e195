namespace Gridvale.Desktop;

/// <summary>
/// A mouse button cannot tell how hard it is pressed, so a press grows firmer the longer it is held: a firm press is a
/// held one.
/// </summary>
internal sealed class MousePressure : IPressureSensor
{
    // A click holds the button for a tenth of a second or so, seldom past a fifth. A quarter of a second, where the
    // press is half as firm as it can be, is held on purpose, and still comes well before a long press would.
    public const float SecondsToFirmest = 0.5f;

    public float MaximumPossiblePressure => 1;

    public float Read(float heldSeconds) => Math.Clamp(heldSeconds / SecondsToFirmest, 0, 1) * MaximumPossiblePressure;
}
