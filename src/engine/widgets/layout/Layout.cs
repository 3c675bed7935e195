namespace Gridvale.Engine;

/// <summary>Deferred layout: changes mark a subtree dirty, and it is arranged once, before the frame is drawn.</summary>
public static class Layout
{
    // One pass can resize a subtree that another has already arranged; a few settle any sound screen.
    private const int c_mostPasses = 8;

    private static readonly List<Node> s_dirty = [];
    private static readonly List<(Node Node, Action Then)> s_waiting = [];
    private static readonly List<Action> s_ready = [];
    private static Node? s_arranging;

    /// <summary>How many subtrees have been arranged since launch.</summary>
    public static int RebuildCount { get; private set; }

    public static void MarkDirty(Node? node)
    {
        if (node is not { ActiveInHierarchy: true })
        {
            return;
        }

        while (node.Parent is { } parent && ArrangesChildren(parent) && !IsIgnored(node))
        {
            node = parent;
        }

        if (node != s_arranging && node.Get<LayoutController>() is not null && !s_dirty.Contains(node))
        {
            s_dirty.Add(node);
        }
    }

    /// <summary>Arranges everything that is dirty now, for code that must read the sizes in this frame.</summary>
    public static void Flush()
    {
        for (int pass = 0; pass < c_mostPasses && s_dirty.Count > 0 && s_arranging is null; pass++)
        {
            var roots = s_dirty.Where(node => node.ActiveInHierarchy).OrderBy(DepthOf).ToList();
            s_dirty.Clear();
            foreach (var root in roots)
            {
                s_dirty.Remove(root);
                s_arranging = root;
                Arrange(root, Axis.Horizontal);
                Arrange(root, Axis.Vertical);
                s_arranging = null;
                RebuildCount++;
            }
        }
    }

    /// <summary>
    /// Calls <paramref name="then"/> once, in the frame's layout and before the frame is drawn, when nothing in the
    /// node or above it is left to arrange: in this frame, unless the node is inactive or a change keeps it unsettled.
    /// What the call changes is arranged before drawing. It is forgotten if the node is destroyed first.
    /// </summary>
    public static void WhenLaidOut(Node node, Action then) => s_waiting.Add((node, then));

    /// <summary>For a routine to yield: done once the frame's layout has arranged the node, as with
    /// <see cref="WhenLaidOut"/>. The routine goes on in the next frame.</summary>
    public static IOperation LaidOut(Node node)
    {
        var laidOut = new LaidOutOperation();
        WhenLaidOut(node, laidOut.Finish);
        return laidOut;
    }

    /// <summary>The frame's layout: arranges what is dirty, tells those waiting on a node that is now laid out, and
    /// arranges what they changed.</summary>
    internal static void ArrangeFrame()
    {
        Flush();
        if (s_waiting.Count == 0)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < s_waiting.Count; i++)
        {
            var (node, then) = s_waiting[i];
            if (IsLaidOut(node))
            {
                s_ready.Add(then);
            }
            else if (node.IsAlive())
            {
                s_waiting[kept++] = s_waiting[i];
            }
        }

        // Those asked for by these calls wait for the next frame's layout.
        s_waiting.RemoveRange(kept, s_waiting.Count - kept);
        foreach (var then in s_ready)
        {
            Diagnostics.Guard(then);
        }

        s_ready.Clear();
        Flush();
    }

    /// <summary>What a node's elements ask for, taken together. Parts that none has a say in stay negative.</summary>
    public static LayoutSize Measure(Node node, Axis axis)
    {
        Wish min = Wish.None, preferred = Wish.None, flexible = Wish.None;
        foreach (var component in node.ComponentSpan)
        {
            if (component.Enabled && component is ILayoutElement element)
            {
                var size = element.Measure(axis);
                min = min.Or(size.Min, element.LayoutPriority);
                preferred = preferred.Or(size.Preferred, element.LayoutPriority);
                flexible = flexible.Or(size.Flexible, element.LayoutPriority);
            }
        }

        float wanted = MathF.Max(min.Value, preferred.Value);
        bool minIsOverruled = preferred.Priority > min.Priority && preferred.Value < min.Value;
        return minIsOverruled
            ? new LayoutSize(preferred.Value, preferred.Value, flexible.Value)
            : new LayoutSize(min.Value, wanted, flexible.Value);
    }

    /// <summary>The children that a group places: those that are active and do not ask to be left alone.</summary>
    public static List<Node> ChildrenOf(Node node) => [.. node.Children.Where(c => c.ActiveSelf && !IsIgnored(c))];

    private static bool IsLaidOut(Node node)
    {
        if (!node.IsAlive() || !node.ActiveInHierarchy)
        {
            return false;
        }

        foreach (var root in s_dirty)
        {
            if (root.IsWithin(node) || node.IsWithin(root))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsIgnored(Node node) => node.Get<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    private static int DepthOf(Node node) => node.Parent is null ? 0 : DepthOf(node.Parent) + 1;

    private static bool ArrangesChildren(Node node)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is LayoutController { Enabled: true, ArrangesChildren: true })
            {
                return true;
            }
        }

        return false;
    }

    private static void Arrange(Node node, Axis axis)
    {
        RunControllers(node, axis, arrangesChildren: false);
        if (ArrangesChildren(node))
        {
            RunControllers(node, axis, arrangesChildren: true);
            ChildrenOf(node).ForEach(child => Arrange(child, axis));
        }
    }

    private static void RunControllers(Node node, Axis axis, bool arrangesChildren)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (component is LayoutController controller && controller.ArrangesChildren == arrangesChildren)
            {
                controller.Notify(_ => controller.Arrange(axis));
            }
        }
    }

    private sealed class LaidOutOperation : IOperation
    {
        public bool IsDone { get; private set; }

        public void Finish() => IsDone = true;
    }

    private readonly record struct Wish(float Value, int Priority)
    {
        public static readonly Wish None = new(-1, int.MinValue);

        public Wish Or(float value, int priority) =>
            value >= 0 && (priority > Priority || (priority == Priority && value > Value)) ? new(value, priority) : this;
    }
}
