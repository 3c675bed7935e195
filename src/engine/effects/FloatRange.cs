namespace Gridvale.Engine;

/// <summary>A number chosen afresh each time from between two: write <c>3</c> or <c>(2, 5)</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) ends) => new(ends.Min, ends.Max);

    public float Pick(Rng rng) => rng.Range(Min, Max);
}
