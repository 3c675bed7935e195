namespace Gridvale.Engine;

/// <summary>
/// The surface that the widgets under it are drawn on, in tree order. A root canvas covers the display, or its camera's
/// target, with its centre at its node. A nested one is drawn in place, unless it is given a sort order of its own.
/// </summary>
public sealed class Canvas : Component, ICanvasLayer
{
    private static readonly List<Canvas> s_enabled = [];
    private static int s_enableCount;

    private readonly List<Graphic> m_graphics = [];
    private int m_numberedVersion = -1;
    private int? m_sortOrder;
    private int m_sequence;

    /// <summary>The camera that draws it; none lays it over everything. A nested canvas has its root's.</summary>
    public Camera? Camera
    {
        get => Outer is { } outer ? outer.Camera : field;
        set;
    }

    /// <summary>Makes a root canvas a sheet in its camera's world, with the size and pose of its node.</summary>
    public bool InWorld { get; set; }

    /// <summary>Higher orders are drawn later and hit first.</summary>
    public int SortOrder
    {
        get => m_sortOrder ?? Outer?.SortOrder ?? 0;
        set
        {
            m_sortOrder = value;
            Node.TouchTree();
        }
    }

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor => Outer?.ScaleFactor ?? (InWorld ? 1 : Scaler?.GetScale(TargetSize) ?? DefaultScale);

    bool ICanvasLayer.IsDepthTested => Root.InWorld;

    /// <summary>From the world to the pixels of the target, before the division by w.</summary>
    public Matrix4x4 WorldToTarget
    {
        get
        {
            var root = Root;
            if (root.InWorld)
            {
                return Camera?.WorldToTarget ?? default;
            }

            float scale = ScaleFactor;
            return Matrix4x4.CreateTranslation(-root.Node.Position)
                * Matrix4x4.CreateScale(scale, scale, 0)
                * Matrix4x4.CreateTranslation(new Vector3(TargetSize / 2, 0));
        }
    }

    /// <summary>The enabled graphics whose nearest canvas this is.</summary>
    internal List<Graphic> Graphics => m_graphics;

    /// <summary>The canvas whose turn it is drawn in: itself, or the one it is drawn inside.</summary>
    internal Canvas Layer => IsLayer ? this : Outer!.Layer;

    internal bool IsLayer => m_sortOrder is not null || Outer is null;

    /// <summary>Orders the layers from the back to the front.</summary>
    internal (bool IsOverlay, float CameraDepth, int SortOrder, int Sequence) DrawOrder =>
        (Camera is null, Camera?.Depth ?? 0, SortOrder, Layer.m_sequence);

    private Canvas? Outer => Node.Parent?.GetInParent<Canvas>();
    private CanvasScaler? Scaler => Node.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler : null;
    private Vector2 TargetSize => Camera?.Target?.Size ?? Display.Size;
    private float DefaultScale => CanvasScaler.Fit(TargetSize, Display.ReferenceSize);

    /// <summary>Where a point of the world lies on the display.</summary>
    public Vector2 ToDisplay(Vector3 worldPoint)
    {
        var projected = Vector4.Transform(worldPoint, WorldToTarget);
        return new Vector2(projected.X, projected.Y) / projected.W;
    }

    /// <summary>The point of a node's plane, in that node's space, that lies under a point of the display.</summary>
    public Vector2 FromDisplay(Vector2 point, Node node)
    {
        var m = node.LocalToWorld * WorldToTarget;
        var x = new Vector2(m.M11, m.M12) - (point * m.M14);
        var y = new Vector2(m.M21, m.M22) - (point * m.M24);
        var rest = (point * m.M44) - new Vector2(m.M41, m.M42);
        return new Vector2(Cross(rest, y), Cross(x, rest)) / Cross(x, y);

        static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
    }

    void ICanvasLayer.Fill(DrawList list)
    {
        if (IsLayer)
        {
            LayerWalk.Paint(this, list);
        }
    }

    internal static void FitAllToTheirTargets()
    {
        for (int i = 0; i < s_enabled.Count; i++)
        {
            s_enabled[i].FitToTarget();
        }
    }

    /// <summary>Brings the draw depth of this layer's graphics up to date.</summary>
    internal void NumberGraphics()
    {
        if (m_numberedVersion != Node.TreeVersion)
        {
            m_numberedVersion = Node.TreeVersion;
            int next = 0;
            Number(Node, ref next);
        }
    }

    protected override void OnEnable()
    {
        m_sequence = s_enableCount++;
        s_enabled.Add(this);
        Rendering.Canvases.Add(this);
        FitToTarget();
        Node.GetAllInChildren<Graphic>().ForEach(graphic => graphic.JoinCanvas());
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        Rendering.Canvases.Remove(this);
    }

    private void FitToTarget()
    {
        if (!InWorld && Outer is null)
        {
            Node.Size = TargetSize / ScaleFactor;
        }
    }

    private void Number(Node node, ref int next)
    {
        foreach (var component in node.ComponentSpan)
        {
            (component as Graphic)?.DrawDepth = next++;
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.ActiveSelf && child.Get<Canvas>() is not { IsLayer: true })
            {
                Number(child, ref next);
            }
        }
    }
}
