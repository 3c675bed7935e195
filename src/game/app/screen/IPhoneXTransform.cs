namespace Gridvale.App;

/// <summary>
/// The poses that a screen's panel would take on a cut-out window, one for a canvas that follows the width and one
/// for one that follows the height. It holds them for the screen; it moves nothing itself.
/// </summary>
public sealed class IPhoneXTransform : Component
{
    /// <summary>A place, a turn in degrees about each axis, and a scale.</summary>
    public readonly record struct PosRotScale(Vector3 Position, Vector3 Rotation, Vector3 Scale)
    {
        public static readonly PosRotScale Unchanged = new(Vector3.Zero, Vector3.Zero, Vector3.One);
    }

    public CanvasScaler? CanvasScaler { get; set; }
    public PosRotScale MatchWidth { get; set; } = PosRotScale.Unchanged;
    public PosRotScale MatchHeight { get; set; } = PosRotScale.Unchanged;
}
