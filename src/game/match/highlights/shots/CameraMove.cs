namespace Gridvale.Match;

/// <summary>A camera that circles its subject, each figure going from its first value to its second.</summary>
/// <param name="Bearing">Degrees round from downfield of the subject, towards the attack's right.</param>
/// <param name="Distance">Metres along the ground.</param>
/// <param name="Height">Metres above it.</param>
internal readonly record struct CameraMove(
    (float From, float To) Bearing, (float From, float To) Distance, (float From, float To) Height)
{
    public Vector3 OffsetAt(float progress)
    {
        float share = float.Lerp(progress, Ease.InOut(progress), 0.6f);
        var (sin, cos) = MathF.SinCos(Along(Bearing) * Maths.DegreesToRadians);
        return new Vector3(sin * Along(Distance), Along(Height), cos * Along(Distance));

        float Along((float From, float To) range) => float.Lerp(range.From, range.To, share);
    }
}
