namespace Gridvale.Match;

/// <summary>
/// The perspective of the pitch: from yards across, along and above it to canvas units from the spot in focus.
/// </summary>
public sealed class FieldLens
{
    public const float HalfWidth = 26.67f;
    public const float GoalLine = 50;
    public const float EndLine = 60;

    private const float c_unitsPerYardAcross = 18;
    private const float c_unitsPerYardAlong = 15;
    private const float c_cameraDistance = 75;

    // Any nearer and a point is below the foot of the screen; at the camera itself it would have no place at all.
    private const float c_nearest = -48;

    public float Focus { get; set; }

    public float Nearest => Focus + c_nearest;

    /// <summary>How large things are at that yard, against their size at the focus.</summary>
    public float ScaleAt(float yard) => c_cameraDistance / (c_cameraDistance + Depth(yard));

    public Vector2 Project(float across, float yard, float height = 0) => ScaleAt(yard) * new Vector2(
        across * c_unitsPerYardAcross, (Depth(yard) * c_unitsPerYardAlong) + (height * c_unitsPerYardAcross));

    private float Depth(float yard) => MathF.Max(yard - Focus, c_nearest);
}
