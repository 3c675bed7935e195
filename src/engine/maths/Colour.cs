/*
 * Holds a colour as four floats and converts it to and from bytes, hexadecimal text and vectors.
 * TryParse reads text into bytes and hands them to FromBytes, while Pack, ToHex and ToString go
 * back through ToByte. Construction and arithmetic do not clamp channels, so a result may leave 0
 * to 1 until ToByte clamps it.
 */
using System.Globalization;

namespace Gridvale.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1, 1, 1);
    public static readonly Colour Black = new(0, 0, 0);
    public static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Colour Clear = new(0, 0, 0, 0);

    public static Colour FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Colour FromRgb(int rgb) => FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);

    public static Colour Parse(string text) =>
        TryParse(text, out var colour) ? colour : throw new FormatException($"\"{text}\" is not a colour.");

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA in hexadecimal, with or without a leading '#'.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        // A failed parse leaves White in the out parameter.
        colour = White;
        var digits = text.StartsWith('#') ? text[1..] : text;
        if (digits.Length is not (3 or 4 or 6 or 8))
        {
            return false;
        }

        // Three or four digits mean one per channel, six or eight mean two.
        int width = digits.Length > 4 ? 2 : 1;
        // Alpha stays 255 when the text gives only three channels.
        Span<int> channels = [255, 255, 255, 255];
        for (int i = 0; i < digits.Length / width; i++)
        {
            if (!int.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, null, out int value))
            {
                return false;
            }

            // Times 17 repeats the digit: 8 becomes 136, which is 88 in hexadecimal, and F becomes
            // 255.
            channels[i] = width == 1 ? value * 17 : value;
        }

        colour = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    public static Colour Lerp(Colour from, Colour to, float t) => LerpUnclamped(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// A t outside 0 to 1 carries on past either colour, alpha included.
    /// </summary>
    public static Colour LerpUnclamped(Colour from, Colour to, float t)
    {
        var mixed = Vector4.Lerp(from.ToVector(), to.ToVector(), t);
        return new Colour(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    /// <summary>
    /// Tints channel by channel; White leaves the other colour unchanged.
    /// </summary>
    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Perceived brightness, from 0 to 1.</summary>
    public float Luminance => (0.299f * R) + (0.587f * G) + (0.114f * B);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Black takes this colour's alpha, so only the brightness moves: White darkened by 0.25 has
    /// channels of 0.75.
    /// </summary>
    public Colour Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Colour Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The bytes R, G, B, A in memory order, as a vertex or a pixel holds them.</summary>
    public uint Pack() => ToByte(R) | (ToByte(G) << 8) | (ToByte(B) << 16) | (ToByte(A) << 24);

    /// <summary>RRGGBB, with no '#'.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>
    /// Parse reads this form back, with each channel rounded to a 255th.
    /// </summary>
    public override string ToString() => $"#{ToHex()}{ToByte(A):X2}";

    /// <summary>
    /// The cast truncates, so adding a half rounds to the nearest byte: 0.5 gives 127.5, then 128.
    /// </summary>
    private static uint ToByte(float channel) => (uint)((Math.Clamp(channel, 0f, 1f) * 255f) + 0.5f);
}
