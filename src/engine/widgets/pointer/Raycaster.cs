namespace Gridvale.Engine;

/// <summary>Lets the pointer reach the graphics of the canvas on its node. A nested canvas needs one of its own.</summary>
public class Raycaster : Component
{
    private static readonly List<Raycaster> s_enabled = [];
    // Scratch for one hit test, emptied after it, so that the graphics last hit do not outlive their screen.
    private static readonly List<Graphic> s_hits = [];

    protected Canvas? Canvas => Node.Get<Canvas>();

    /// <summary>The frontmost graphic that takes the pointer at a point of the display.</summary>
    public static Graphic? HitTest(Vector2 point)
    {
        s_hits.Clear();
        for (int i = 0; i < s_enabled.Count && Display.SafeArea.Contains(point); i++)
        {
            if (s_enabled[i].Canvas is { Enabled: true })
            {
                s_enabled[i].Raycast(point, s_hits);
            }
        }

        Graphic? front = null;
        foreach (var hit in s_hits)
        {
            if (IsExposed(hit, point) && (front is null || IsInFront(hit, front)))
            {
                front = hit;
            }
        }

        s_hits.Clear();
        return front;
    }

    /// <summary>Adds, in any order, this canvas's graphics that take the pointer at a point of the display.</summary>
    protected virtual void Raycast(Vector2 point, List<Graphic> hits)
    {
        foreach (var graphic in Canvas!.Graphics)
        {
            if (graphic.RaycastTarget && graphic.Contains(point) && graphic.Raycast(point))
            {
                hits.Add(graphic);
            }
        }
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    /// <summary>Whether one graphic is drawn over another.</summary>
    public static bool IsInFront(Graphic a, Graphic b)
    {
        int order = a.Canvas!.DrawOrder.CompareTo(b.Canvas!.DrawOrder);
        return order == 0 ? a.Depth > b.Depth : order > 0;
    }

    // A canvas with its own sort order escapes the masks above it, as it does when drawn, but not the groups.
    private static bool IsExposed(Graphic graphic, Vector2 point)
    {
        bool masksApply = true;
        for (var node = graphic.Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                bool blocks = component switch
                {
                    Canvas canvas => !canvas.Enabled && masksApply,
                    { Enabled: false } => false,
                    CanvasGroup group => !group.BlocksPointer,
                    RectMask or Mask => masksApply && !node.Rect.Contains(graphic.Canvas!.FromDisplay(point, node)),
                    _ => false,
                };
                if (blocks)
                {
                    return false;
                }
            }

            masksApply &= node != graphic.Canvas!.Layer.Node;
        }

        return true;
    }
}
