using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Gridvale.Engine;

/// <summary>Inter, read out of the package that carries it, and the system's fonts for what Inter lacks.</summary>
internal static class Typefaces
{
    private const string c_linuxFonts = "/usr/share/fonts";

    private static readonly byte[] s_archive = ReadArchive();
    private static readonly SKTypeface s_medium = Unpack("Inter-Medium.ttf");
    private static readonly SKTypeface s_bold = Unpack("Inter-Bold.ttf");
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

    private static SKTypeface Unpack(string file)
    {
        using var archive = new BinaryReader(new MemoryStream(s_archive));
        int dataStart = archive.ReadInt32() + sizeof(int);
        _ = archive.ReadInt32(); // version
        for (int left = archive.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (path.EndsWith(file, StringComparison.Ordinal))
            {
                archive.BaseStream.Position = dataStart + offset;
                return SKTypeface.FromData(SKData.CreateCopy(archive.ReadBytes(size)));
            }
        }

        throw new FileNotFoundException($"The typeface package has no {file}.");
    }

    // The archive is the only resource of the package's assembly, which is read as data and never loaded.
    private static byte[] ReadArchive()
    {
        using var assembly = new PEReader(typeof(Typefaces).Assembly.GetManifestResourceStream("typefaces")!);
        int address = assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress;
        var resources = assembly.GetSectionData(address).GetReader();
        return resources.ReadBytes(resources.ReadInt32());
    }
}
