/*
 * Checks that a vector drawing kept on disk paints the same pixels as the SVG document it came
 * from. Drawings.KeepIn names the folder to keep drawings in, and null turns keeping off; the
 * setting is static, so a test paints its reference before turning it on. With a folder set, the
 * first Paint of a document writes a file and later ones paint from it. Tests then swap or shorten
 * that file to see which source was used.
 */
namespace Gridvale.Engine.Tests;

public sealed class DrawingsTests : PixelFixture
{
    private const string c_gradient = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 30"><defs><linearGradient id="g" x2="1" y2="1">
        <stop offset="0" stop-color="#f80"/><stop offset="1" stop-color="#08f" stop-opacity="0.4"/></linearGradient>
        </defs><rect width="40" height="30" rx="6" fill="url(#g)"/></svg>
        """;

    private const string c_blur = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 30"><defs><filter id="b"><feGaussianBlur stdDeviation="3"/>
        </filter></defs><circle cx="20" cy="15" r="9" fill="#222" filter="url(#b)"/></svg>
        """;

    private const string c_clipped = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 30"><defs><clipPath id="c"><circle cx="20" cy="15" r="12"/>
        </clipPath></defs><g clip-path="url(#c)" opacity="0.6"><rect width="25" height="30" fill="#0a0"/>
        <path d="M0 30 L40 0" stroke="#fff" stroke-width="3" stroke-dasharray="4 2"/></g></svg>
        """;

    /// <summary>
    /// xUnit creates an instance for each test case, so each starts with an empty folder; the
    /// checks for a single file depend on that.
    /// </summary>
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("gridvale-drawings-");

    public override void Dispose()
    {
        // Keeping is turned off before the folder goes, so that later tests don't inherit a path
        // that no longer exists.
        Drawings.KeepIn(null);
        m_folder.Delete(recursive: true);
        base.Dispose();
    }

    // What the game's art is made of: gradients, blurs, clipping, translucent groups and dashed strokes.
    [Theory]
    [InlineData(c_gradient)]
    [InlineData(c_blur)]
    [InlineData(c_clipped)]
    public void AKeptDrawingPaintsAsItsDocumentDoes(string svg)
    {
        var read = Paint(svg);
        Drawings.KeepIn(m_folder.FullName);

        // This paint reads the document and writes the file; the one after the file check finds it
        // there.
        Assert.Equal(read, Paint(svg));
        Assert.Single(m_folder.GetFiles());
        Assert.Equal(read, Paint(svg));
    }

    [Fact]
    public void ALaterPictureIsPaintedFromTheKeptDrawing()
    {
        Drawings.KeepIn(m_folder.FullName);
        Paint(c_gradient);
        var gradient = m_folder.GetFiles().Single();
        Paint(c_blur);
        var blur = m_folder.GetFiles().Single(file => file.Name != gradient.Name);
        blur.CopyTo(gradient.FullName, overwrite: true);

        // The gradient's file now holds the blur, so the gradient's document painting as a blur
        // proves that the file was used.
        Assert.Equal(Paint(c_blur), Paint(c_gradient));
    }

    [Fact]
    public void ADrawingCutShortIsReadAfreshAndKeptWhole()
    {
        var read = Paint(c_blur);
        Drawings.KeepIn(m_folder.FullName);
        Paint(c_blur);
        var file = m_folder.GetFiles().Single();
        long whole = file.Length;
        File.WriteAllBytes(file.FullName, File.ReadAllBytes(file.FullName)[..(int)(whole / 2)]);

        Assert.Equal(read, Paint(c_blur));
        // Matching pixels alone could come from reading the document each time; the restored
        // length shows that the file was written again.
        Assert.Equal(whole, new FileInfo(file.FullName).Length);
    }

    [Fact]
    public void EveryPictureOfTheGamePaintsFromWhatWasKeptAsFromItsDocument()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the folder that holds the solution, so the test has to
        // run from somewhere beneath it.
        while (root.GetFiles("Gridvale.slnx").Length == 0)
        {
            root = root.Parent!;
        }

        List<string> unlike = [];
        string art = Path.Combine(root.FullName, "content", "art");
        foreach (string path in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories))
        {
            string svg = File.ReadAllText(path).TrimStart('\uFEFF');
            var size = Sprites.FromSvg(path, svg).Size;
            // The previous picture left keeping on, so it is turned off again to paint the
            // reference from the document.
            Drawings.KeepIn(null);
            var read = Paint(svg, size);
            Drawings.KeepIn(m_folder.FullName);
            Paint(svg, size);
            if (!read.AsSpan().SequenceEqual(Paint(svg, size)))
            {
                // Mismatches are gathered so that one failure names every picture that differs.
                unlike.Add(Path.GetRelativePath(root.FullName, path));
            }
        }

        Assert.True(unlike.Count == 0, string.Join('\n', unlike));
        Assert.NotEmpty(m_folder.GetFiles());
    }

    /// <summary>
    /// Each side is clamped by itself: 4 by 1000 becomes 8 by 600. The proportions may change, but
    /// equally for both paints compared.
    /// </summary>
    private static uint[] Paint(string svg, Vector2 size) => new VectorTexture(svg, size, isSliced: false)
        .Rasterise(Math.Clamp((int)size.X, 8, 600), Math.Clamp((int)size.Y, 8, 600), border: 0).Pixels;

    private static uint[] Paint(string svg) =>
        new VectorTexture(svg, new Vector2(40, 30), isSliced: false).Rasterise(80, 60, border: 0).Pixels;
}
