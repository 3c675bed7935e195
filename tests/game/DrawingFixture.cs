namespace Gridvale.Game.Tests;

/// <summary>The game's world drawn by the real renderer on a square display of the given side.</summary>
public abstract class DrawingFixture(int side) : GameFixture
{
    private readonly Vector2 m_displaySize = Display.Size;
    private readonly OffscreenHost m_host = new(side, side);

    public override void Dispose()
    {
        m_host.Dispose();
        Display.Size = m_displaySize;
        base.Dispose();
    }

    /// <summary>A canvas whose units are the display's pixels.</summary>
    protected Node NewCanvas()
    {
        var canvas = new Node("Canvas");
        canvas.Add<CanvasScaler>().ReferenceSize = new Vector2(side);
        canvas.Add<Canvas>();
        return canvas;
    }

    /// <summary>What the last frame showed.</summary>
    protected Texture Capture() => m_host.Capture();
}
