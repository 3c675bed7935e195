namespace Gridvale.Engine;

/// <summary>The arithmetic of movement and interpolation that the standard library lacks.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Tolerates a minimum above the maximum: the minimum is tested first.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Interpolates with <paramref name="t"/> held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Clamp01(t));

    /// <summary>How far the value lies between the two, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t) => Lerp(from, to, Ease.InOut(Clamp01(t)));

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + (MathF.Sign(target - current) * maxStep);

    /// <summary>Closes on the target at a rate that does not depend on the time step.</summary>
    public static float Damp(float current, float target, float rate, float seconds) =>
        Lerp(current, target, 1 - MathF.Exp(-rate * seconds));

    /// <summary>Wraps the value into 0 up to the length, also from below.</summary>
    public static float Repeat(float value, float length) => value - (MathF.Floor(value / length) * length);

    /// <summary>Rounds half to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilingToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>A turn about z, then x, then y, in degrees.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * DegreesToRadians, x * DegreesToRadians, z * DegreesToRadians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The angles, each from 0 up to 360, that <see cref="Euler(Vector3)"/> turns into this rotation.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var radians = new Vector3(
            MathF.Asin(Clamp(-m.M32, -1f, 1f)), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        var degrees = radians * RadiansToDegrees;
        return new Vector3(Repeat(degrees.X, 360), Repeat(degrees.Y, 360), Repeat(degrees.Z, 360));
    }

    /// <summary>The rotation that points z along <paramref name="forward"/> and keeps y up.</summary>
    public static Quaternion LookRotation(Vector3 forward) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(forward.X, forward.Z), -MathF.Atan2(forward.Y, new Vector2(forward.X, forward.Z).Length()), 0);

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);
}
