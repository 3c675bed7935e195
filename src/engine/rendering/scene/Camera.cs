namespace Gridvale.Engine;

/// <summary>What a camera does to its viewport before drawing.</summary>
public enum ClearMode
{
    Colour,

    /// <summary>Keeps the picture, and draws over it.</summary>
    Depth,
}

/// <summary>
/// Looks along its node's z and draws the meshes on its layers, then the canvases assigned to it, then runs the
/// <see cref="IImageEffect"/>s on its node. It draws every frame while enabled, unless it
/// <see cref="DrawsOnlyChanges"/>, and on <see cref="Render"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private float? m_aspect;
    private RenderTexture? m_ahead;
    private RenderTexture? m_aheadOf;

    // Whether what it drew after the display last is newer than what its target shows.
    private bool m_isAheadNewer;

    /// <summary>The first enabled camera whose node has <see cref="MainTag"/>.</summary>
    public static Camera? Main => Rendering.Cameras.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>A bit for each layer that it sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Cameras of greater depth draw later.</summary>
    public float Depth { get; set; }

    /// <summary>Where it draws, in fractions of its target.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    public ClearMode Clear { get; set; }
    public Colour Background { get; set; } = Colour.Clear;
    public bool IsOrthographic { get; set; }

    /// <summary>From top to bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>The texture that it draws into; null for the display.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>4 smooths the edges of what it draws on the display, at several times the cost.</summary>
    public int Samples { get; set; } = 1;

    /// <summary>
    /// For a camera that draws on the display: a material of the "effect" kind through which its picture, drawn aside,
    /// is laid there, such as a filter that smooths edges for less than several samples cost. Null draws straight on.
    /// </summary>
    public Material? LaidWith { get; set; }

    /// <summary>
    /// Scales the pixels to the unit by which a mesh with lighter levels picks one: below 1, they take over sooner.
    /// </summary>
    public float Detail { get; set; } = 1;

    /// <summary>Whether its image effects get colours brighter than white.</summary>
    public bool IsHdr { get; set; }

    /// <summary>
    /// Whether, while enabled, it leaves the picture in its target as it is until what it sees has visibly changed:
    /// a mesh moved by more than half a pixel, or given another look. Image effects, canvases, effects in its world
    /// and shaders that follow the time change it every frame.
    /// </summary>
    public bool DrawsOnlyChanges { get; set; }

    /// <summary>
    /// For a camera that draws into its target frame after frame: whether, once that holds a picture, it draws after
    /// the display rather than before, into a texture of its own beside the target, whose picture the target takes
    /// over after the next frame's display. The display then lays a picture drawn the frame before last, two frames
    /// late, which is finished by then, while the one drawn the frame before is still being finished; it need not wait
    /// for either. After a break, as when it was off, it draws before the display again and shows a picture of now.
    /// </summary>
    public bool DrawsAfterDisplay { get; set; }

    /// <summary>Width over height: the viewport's, unless it has been set.</summary>
    public float Aspect
    {
        get => m_aspect ?? (PixelRect.IsEmpty ? 1 : PixelRect.Width / PixelRect.Height);
        set => m_aspect = value;
    }

    /// <summary>The viewport in whole pixels of the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? Display.Size;
            return Rect.FromCorners(Vector2.Round(Viewport.Min * size), Vector2.Round(Viewport.Max * size));
        }
    }

    internal SightRecord Sight => field ??= new SightRecord();

    /// <summary>The count of frames shown when it was last among them.</summary>
    internal int LastShownFrame { get; set; } = -1;

    /// <summary>
    /// The texture that it draws into after the display: one like its target, made the first time and let go when it
    /// is turned off, as it is when its node goes.
    /// </summary>
    internal RenderTexture DrawnAhead
    {
        get
        {
            var target = Target!;
            if (m_ahead is not { IsDisposed: false } ahead || m_aheadOf != target)
            {
                ReleaseAhead();
                ahead = m_ahead = new RenderTexture(
                    target.Width, target.Height, target.DepthBits, target.Samples, target.Format)
                {
                    Name = $"{target.Name} drawn ahead",
                    SharesDepthWith = target,
                };
                m_aheadOf = target;
            }

            return ahead;
        }
    }

    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));

    /// <summary>Gives x and y from -1 to 1 and depth from 0 to 1.</summary>
    public Matrix4x4 Projection => IsOrthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            Math.Clamp(FieldOfView, 0.01f, 179) * Maths.DegreesToRadians, Aspect, Near, Far);

    /// <summary>From the world to pixels of the target, before division by w.</summary>
    public Matrix4x4 WorldToTarget =>
        WorldToView * Projection * Matrix4x4.CreateScale(new Vector3(PixelRect.Size / 2, 1))
        * Matrix4x4.CreateTranslation(new Vector3(PixelRect.Centre, 0));

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    /// <summary>Draws now, enabled or not.</summary>
    public void Render() => Rendering.Painter?.PaintCamera(this);

    /// <summary>Pixels of the target, with the distance along the view as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var placed = Vector4.Transform(point, WorldToTarget);
        return new Vector3(placed.X / placed.W, placed.Y / placed.W, Vector3.Transform(point, WorldToView).Z);
    }

    /// <summary>Fractions of the viewport, with the distance along the view as z.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var screen = WorldToScreen(point);
        return new Vector3((screen.XY() - PixelRect.Min) / PixelRect.Size, screen.Z);
    }

    /// <summary>The point that shows at a pixel and lies at a distance along the view.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float distance)
    {
        var half = new Vector2(Aspect, 1) * HalfHeightAt(distance);
        var across = (pixel - PixelRect.Centre) / (PixelRect.Size / 2) * half;
        return Node.Position + Vector3.Transform(new Vector3(across, distance), Node.Rotation);
    }

    /// <summary>Half the height of what it sees at a distance.</summary>
    public float HalfHeightAt(float distance) =>
        IsOrthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2);

    /// <summary>
    /// Has the target take over the picture drawn after the display, if that is newer than its own: called in the turn
    /// after the display, before it draws there again, so that the display lays it from the next frame on.
    /// </summary>
    internal void ShowDrawnAhead()
    {
        if (m_isAheadNewer && m_ahead is { IsDisposed: false } ahead && Target is { IsDisposed: false } target
            && m_aheadOf == target)
        {
            target.TakePicture(ahead);
        }

        m_isAheadNewer = false;
    }

    /// <summary>Notes a picture drawn into a texture: its target, which shows it at once, or the one drawn ahead.</summary>
    internal void Drew(RenderTexture? into)
    {
        if (into is null)
        {
            return;
        }

        into.PicturesDrawn += 1;

        // A picture drawn into the target is newer than any drawn ahead, which must never show after it.
        m_isAheadNewer = into == m_ahead;
    }

    protected override void OnEnable() => Rendering.Cameras.Add(this);

    protected override void OnDisable()
    {
        Rendering.Cameras.Remove(this);
        ReleaseAhead();
    }

    private void ReleaseAhead()
    {
        m_ahead?.Dispose();
        (m_ahead, m_aheadOf, m_isAheadNewer) = (null, null, false);
    }
}
