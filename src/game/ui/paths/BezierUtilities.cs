/*
 * Weighs the four control points by the cubic Bernstein polynomials, or their differences for the
 * derivative; t is clamped first, so values outside 0 to 1 give the result at the nearer end.
 */
namespace Gridvale.Ui;

/// <summary>Points and tangents of cubic Bezier curves.</summary>
public static class BezierUtilities
{
    public static Vector3 GetPointCubic(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Maths.Clamp01(t);
        float u = 1 - t;
        return (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
    }

    public static Vector3 GetFirstDerivativeCubic(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Maths.Clamp01(t);
        float u = 1 - t;
        return (3 * u * u * (p1 - p0)) + (6 * u * t * (p2 - p1)) + (3 * t * t * (p3 - p2));
    }
}
