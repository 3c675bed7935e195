/*
 * Gives pixel tests an offscreen display, helpers that build small scenes, and a check of the
 * drawn result. A test builds its nodes, calls Capture to step the engine and read the host back,
 * and passes the picture to Expect. The display size is static state that outlives a test, so it
 * is saved at the start and restored on disposal.
 */
namespace Gridvale.Engine.Tests;

/// <summary>The real renderer on a square display of 200 pixels.</summary>
public abstract class PixelFixture : EngineFixture
{
    protected const int Side = 200;

    protected static readonly Colour Red = new(1, 0, 0);
    protected static readonly Colour Green = new(0, 1, 0);
    protected static readonly Colour Blue = new(0, 0, 1);

    /// <summary>
    /// Initialisers run in the order written, so the size is read before the host exists.
    /// </summary>
    private readonly Vector2 m_displaySize = Display.Size;
    private readonly OffscreenHost m_host = new(Side, Side);

    public override void Dispose()
    {
        m_host.Dispose();
        Display.Size = m_displaySize;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A canvas whose units are pixels.</summary>
    protected static Node NewCanvas()
    {
        var node = new Node("Canvas");
        node.Add<CanvasScaler>().ReferenceSize = new Vector2(Side);
        node.Add<Canvas>();
        return node;
    }

    protected static Node Box(Node parent, float x, float y, float width, float height) =>
        parent.AddChild("Box").Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    /// <summary>A camera that sees x and y from -1 to 1 at z = 0.</summary>
    protected static Camera NewCamera()
    {
        // At distance 1, half of 90 degrees reaches tan 45 = 1 each way, so a unit spans 100
        // pixels and a centred quad of side 1 covers pixels 50 to 150.
        var camera = new Node("Camera") { Z = -1 }.Add<Camera>();
        camera.FieldOfView = 90;
        return camera;
    }

    protected static MeshRenderer NewQuad(Colour colour, Vector3 position, float side = 1)
    {
        var quad = new Node("Quad") { LocalPosition = position }.Add<MeshRenderer>();
        quad.Mesh = Mesh.Quad(side, side);
        quad.Material = Material.Solid(Shader.Unlit);
        quad.Values.SetColour(Material.ColourName, colour);
        return quad;
    }

    protected static void Expect(Texture picture, params (int X, int Y, Colour Colour)[] pixels) =>
        Assert.All(pixels, pixel =>
        {
            var seen = picture.GetPixel(pixel.X, pixel.Y);
            // The distance spans all four channels; one channel alone may be 7 of 255 steps out,
            // but not 8.
            Assert.True(Vector4.Distance(seen.ToVector(), pixel.Colour.ToVector()) < 0.03f, $"It is {seen}.");
        });

    protected Texture Capture()
    {
        Step();
        return m_host.Capture();
    }
}
