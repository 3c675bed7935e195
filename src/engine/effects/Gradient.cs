namespace Gridvale.Engine;

/// <summary>
/// A colour that varies from 0 to 1: <c>new Gradient((0, gold), (1, red))</c>. A plain colour is one too.
/// </summary>
public sealed class Gradient(params Key<Colour>[] keys)
{
    public static readonly Gradient FadeOut = new((0.6f, Colour.White), (1, Colour.White.WithAlpha(0)));

    public static readonly Gradient FadeInAndOut = new(
        (0, Colour.White.WithAlpha(0)), (0.2f, Colour.White), (0.6f, Colour.White), (1, Colour.White.WithAlpha(0)));

    public IReadOnlyList<Key<Colour>> Keys => keys;

    public static implicit operator Gradient(Colour colour) => new(new Key<Colour>(0, colour));

    public Colour Evaluate(float time) => Key<Colour>.Evaluate(keys, time, Colour.LerpUnclamped);

    /// <summary>A copy whose first key has another colour, at its own time and with its own alpha.</summary>
    public Gradient WithFirstColour(Colour colour) =>
        new([keys[0] with { Value = colour.WithAlpha(keys[0].Value.A) }, .. keys[1..]]);
}
