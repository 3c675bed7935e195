namespace Melvon.Graphics;

/// <summary>A colour look-up table and how strongly it applies.</summary>
public sealed class PostEffectColourGradingSettings
{
    private const int c_side = 16;

    public Texture? LUT { get; set; }
    public float Blend { get; set; } = 1;

    /// <summary>Makes the table that turns each colour into what the function gives for it.</summary>
    public static Texture BakeLut(Func<Colour, Colour> grade)
    {
        const float top = c_side - 1;
        var pixels = Enumerable.Range(0, c_side * c_side * c_side).Select(
            i => grade(new Colour(i % c_side / top, i / (c_side * c_side) / top, i / c_side % c_side / top)).Pack());
        return new Texture(c_side * c_side, c_side, [.. pixels]) { IsData = true };
    }
}
