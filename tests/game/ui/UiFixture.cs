namespace Gridvale.Game.Tests;

/// <summary>
/// Builds scenes from the kit and works them with the pointer, on a display of one pixel to a canvas unit.
/// </summary>
public abstract class UiFixture : GameFixture
{
    private readonly Vector2 m_displaySize = Display.Size;

    protected UiFixture() => Display.Size = Display.ReferenceSize;

    public override void Dispose()
    {
        Display.Size = m_displaySize;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Scene Open(Action<Scene> build, bool onTop = false)
    {
        Scenes.Register(nameof(UiFixture), build);
        var scene = Scenes.Load(nameof(UiFixture), onTop);
        Step(3);
        return scene;
    }

    /// <summary>Shows a part on a bare canvas.</summary>
    protected static Node Show(Func<Node> part, RaycastLayer layer = RaycastLayer.Default)
    {
        Node shown = null!;
        Open(
            scene => Kit.Canvas(scene.Add("Canvas"), Scenes.Loaded.Count, layer).Holding(part().As(out shown)),
            onTop: true);
        return shown;
    }

    protected static Vector2 CentreOf(Node node) => node.WorldRect.Centre + (Display.Size / 2);

    protected static void Click(Node node) => Drag(CentreOf(node), Vector2.Zero, frames: 0);

    protected static void Drag(Vector2 from, Vector2 travel, int frames = 10)
    {
        InputQueue.MovePointer(from);
        InputQueue.Press();
        Step();
        for (int i = 1; i <= frames; i++)
        {
            InputQueue.MovePointer(from + (travel * i / frames));
            Step();
        }

        InputQueue.Release();
        Step(2);
    }
}
