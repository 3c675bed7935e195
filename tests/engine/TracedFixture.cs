namespace Gridvale.Engine.Tests;

/// <summary>A world at one pixel a canvas unit and ten frames a second, with a trace of what happens in it.</summary>
public abstract class TracedFixture : EngineFixture
{
    protected TracedFixture() => Display.Size = Display.ReferenceSize;

    /// <summary>What happened, in order.</summary>
    protected List<string> Trace { get; } = [];

    protected static new void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(0.1f);
        }
    }

    /// <summary>Checks what has happened since the last check.</summary>
    protected void Expect(string trace)
    {
        Assert.Equal(trace, string.Join(' ', Trace));
        Trace.Clear();
    }

    protected static Node NewCanvas(Node? parent = null)
    {
        var node = new Node("Canvas", parent);
        node.Add<Canvas>();
        node.Add<Raycaster>();
        return node;
    }

    protected static Node Box(Node parent, string name, float x, float y, float width, float height) =>
        parent.AddChild(name).Place(Anchor.BottomLeft, new Vector2(x, y), new Vector2(width, height));
}
