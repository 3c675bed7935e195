using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Gridvale.Engine;

/// <summary>Inter, from the font files beside the program, and the system's fonts for what Inter lacks.</summary>
internal static class Typefaces
{
    private const string c_linuxFonts = "/usr/share/fonts";

    private static readonly SKTypeface s_medium = Open("Inter-Medium.ttf");
    private static readonly SKTypeface s_bold = Open("Inter-Bold.ttf");
    private static readonly Lazy<SKTypeface[]> s_system = new(OpenLinuxFonts);

    /// <summary>Reads the typefaces on a worker, so that the first text to be laid out does not wait for them.</summary>
    public static void ReadAhead()
    {
        new Job<bool>(() =>
        {
            RuntimeHelpers.RunClassConstructor(typeof(Typefaces).TypeHandle);
            return true;
        }).Start();
    }

    public static SKTypeface? For(char character, bool bold)
    {
        if (char.IsSurrogate(character))
        {
            return null;
        }

        var inter = bold ? s_bold : s_medium;
        return Has(inter, character)
            ? inter
            : SKFontManager.Default.MatchCharacter(character) ?? s_system.Value.FirstOrDefault(t => Has(t, character));
    }

    private static bool Has(SKTypeface typeface, char character)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(character);
    }

    // Skia's Linux build, which needs no system library, knows of no system font either.
    private static SKTypeface[] OpenLinuxFonts()
    {
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true };
        string[] files = Directory.Exists(c_linuxFonts) ? Directory.GetFiles(c_linuxFonts, "*.tt?", everywhere) : [];
        return [.. files.OrderBy(file => file.Length).Select(file => SKTypeface.FromFile(file)).OfType<SKTypeface>()];
    }

    private static SKTypeface Open(string file)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "fonts", file);
        return SKTypeface.FromFile(path)
            ?? throw new FileNotFoundException($"The typeface {path} is missing or cannot be read.", path);
    }
}
