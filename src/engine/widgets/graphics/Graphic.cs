namespace Gridvale.Engine;

/// <summary>
/// A widget that is drawn, and that the pointer can hit. It fills its mesh only after being marked dirty, and by
/// default is a flat rectangle.
/// </summary>
public abstract class Graphic : Component
{
    private static readonly Queue<Graphic> s_dirty = [];

    private bool m_isQueued;
    private bool m_verticesAreDirty;
    private bool m_materialIsDirty;

    /// <summary>The colour that goes into the mesh.</summary>
    public Colour Colour
    {
        get;
        set => SetShape(ref field, value);
    } = Colour.White;

    /// <summary>Multiplies the colour as it is drawn, so changing it rebuilds nothing.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>None draws with the default material, which batches best.</summary>
    public Material? Material
    {
        get;
        set
        {
            field = value;
            MarkMaterialDirty();
        }
    }

    public virtual Texture? Texture => null;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The nearest canvas above it, while it is enabled.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>Its place in the drawing order of its canvas layer; -1 when no canvas draws it.</summary>
    public int Depth
    {
        get
        {
            Canvas?.Layer.NumberGraphics();
            return Canvas is null ? -1 : DrawDepth;
        }
    }

    public UiMesh Mesh { get; } = new();

    internal Rect Bounds { get; private set; }
    internal int DrawDepth { get; set; }

    public void MarkVerticesDirty()
    {
        m_verticesAreDirty = true;
        Enqueue();
    }

    public void MarkMaterialDirty()
    {
        m_materialIsDirty = true;
        Enqueue();
    }

    public void MarkLayoutDirty()
    {
        if (IsActiveAndEnabled && this is ILayoutElement)
        {
            Layout.MarkDirty(Node);
        }
    }

    public void MarkAllDirty()
    {
        MarkLayoutDirty();
        MarkVerticesDirty();
        MarkMaterialDirty();
    }

    /// <summary>Whether its rectangle lies under a point of the display.</summary>
    public bool Contains(Vector2 displayPoint) =>
        Canvas is not null && Node.Rect.Contains(Canvas.FromDisplay(displayPoint, Node));

    /// <summary>A last say on a point that it contains. Masks and canvas groups are seen to afterwards.</summary>
    public virtual bool Raycast(Vector2 displayPoint) => true;

    /// <summary>Brings the mesh up to date now rather than at the end of the frame.</summary>
    public void Rebuild()
    {
        if (m_verticesAreDirty)
        {
            m_verticesAreDirty = false;
            RebuildMesh();
        }

        if (m_materialIsDirty)
        {
            m_materialIsDirty = false;
            UpdateMaterial();
        }
    }

    internal static void RebuildDirty()
    {
        for (int count = s_dirty.Count; count > 0; count--)
        {
            var graphic = s_dirty.Dequeue();
            graphic.m_isQueued = false;
            graphic.Notify(static c => ((Graphic)c).Rebuild());
        }
    }

    internal void JoinCanvas()
    {
        var canvas = IsActiveAndEnabled ? Node.GetInParent<Canvas>() : null;
        if (canvas != Canvas)
        {
            Canvas?.Graphics.Remove(this);
            Canvas = canvas;
            Canvas?.Graphics.Add(this);
            Node.TouchTree();
        }
    }

    /// <summary>Runs each frame that it is seen. Override it to draw several meshes, textures or materials.</summary>
    protected internal virtual void Draw(in CanvasPen pen) => pen.Draw(Mesh, Texture, Material);

    /// <summary>The mesh is empty on entry.</summary>
    protected virtual void FillMesh(UiMesh mesh) => mesh.AddQuad(Node.Rect, Colour, Rect.Unit);

    /// <summary>Runs after the mesh has been filled, when the material was marked dirty.</summary>
    protected virtual void UpdateMaterial()
    {
    }

    /// <summary>Stores a value that the mesh depends on, and says whether it changed.</summary>
    protected bool SetShape<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value))
        {
            return false;
        }

        part = value;
        MarkVerticesDirty();
        return true;
    }

    /// <summary>Stores a value that both the mesh and the preferred size depend on.</summary>
    protected void SetShapeAndSize<T>(ref T part, T value)
    {
        if (SetShape(ref part, value))
        {
            MarkLayoutDirty();
        }
    }

    protected override void OnEnable()
    {
        JoinCanvas();
        MarkAllDirty();
    }

    protected override void OnDisable()
    {
        JoinCanvas();
        if (this is ILayoutElement)
        {
            Layout.MarkDirty(Node);
        }
    }

    protected internal override void OnRectChanged() => MarkVerticesDirty();

    protected internal override void OnParentChanged() => JoinCanvas();

    private void Enqueue()
    {
        if (!m_isQueued && IsActiveAndEnabled)
        {
            m_isQueued = true;
            s_dirty.Enqueue(this);
        }
    }

    private void RebuildMesh()
    {
        Mesh.Clear();
        FillMesh(Mesh);
        foreach (var component in Node.ComponentSpan)
        {
            if (component is MeshModifier { Enabled: true } modifier && !Mesh.IsEmpty)
            {
                modifier.Modify(Mesh);
            }
        }

        Bounds = Mesh.MeasureBounds();
    }
}
