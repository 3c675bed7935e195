namespace Gridvale.Athletes;

/// <summary>
/// A widget that shows live 3D athletes. They stand in a small world of its own, in metres, with x to the right and z
/// away from the viewer; the picture fills the widget, and is drawn, masked and faded like any other.
/// </summary>
public sealed class AthleteStage : Component
{
    /// <summary>Portraits and stages have the render layers from this one up. Other cameras leave them out.</summary>
    public const int FirstReservedLayer = 14;

    private const float c_fieldOfView = 22;
    private const int c_stillSamples = 4;
    private const float c_slowFrameSeconds = 0.045f;
    private const int c_slowFramesToGiveUp = 20;

    public Node World = null!;
    public Camera Camera = null!;
    public StagePicture Picture = null!;

    private int m_slowFrames;
    private bool m_hasGivenUp;
    private bool m_holdsStill;

    /// <summary>Keeps showing this frame, which costs nothing to draw however large the cast.</summary>
    public bool IsStill { get; set; }

    /// <summary>How finely it is drawn, where that is not to follow the display.</summary>
    public float? PixelsPerUnit { get; set; }

    /// <summary>
    /// Whether the edges of what it shows are smoothed: a still by drawing it with several samples a pixel, a stage
    /// that moves through a filter that blends along them (see <see cref="StagePicture"/>).
    /// </summary>
    public bool SmoothsEdges { get; private set; } = true;

    /// <summary>Aims the camera. A pitch, in degrees, looks down on the athletes; below zero, up at them.</summary>
    public void Frame(Framing framing, float pitch = 3) => Aim(Camera, framing, pitch);

    /// <summary>Aims a camera that films athletes from their own stage, as <see cref="Frame"/> does.</summary>
    public static void Aim(Camera camera, Framing framing, float pitch = 3)
    {
        camera.FieldOfView = c_fieldOfView;
        float distance = framing.Height / 2 / camera.HalfHeightAt(1);
        var turn = Maths.Euler(pitch, 0, 0);
        camera.Node.LocalRotation = turn;
        camera.Node.LocalPosition =
            (Vector3.UnitY * framing.Centre) - Vector3.Transform(Vector3.UnitZ * distance, turn);
    }

    protected override void OnEnable()
    {
        World.SetLayerRecursively(StageLayers.Take());
        Camera.LayerMask = 1 << World.Layer;
    }

    protected override void OnLateUpdate()
    {
        var pixels = Vector2.Round(Node.Size * PixelsPerUnit ?? ZTUtilities.GetPixelSize(Node) * Display.Scale);

        // A picture laid at no opacity, as where a screen fades its stage in from nothing, is not drawn at all.
        Camera.Enabled = Rendering.IsAttached && pixels.X > 0 && pixels.Y > 0 && CanvasGroup.AlphaAt(Node) > 0;
        KeepUp();
        int samples = IsStill && SmoothsEdges ? c_stillSamples : 1;
        if (Camera.Enabled && (Camera.Target?.Size != pixels || Camera.Target.Samples != samples))
        {
            Camera.Target?.Dispose();
            Picture.Source = Camera.Target = new RenderTexture((int)pixels.X, (int)pixels.Y, samples: samples);
            m_holdsStill = false;
        }

        Picture.Smooths = SmoothsEdges && !IsStill;
        Picture.KeepStill();

        if (Camera.Enabled && IsStill && !m_holdsStill)
        {
            Camera.Render();
        }

        m_holdsStill = IsStill;
        Camera.Enabled &= !IsStill;
    }

    protected override void OnDisable() => StageLayers.Give(World.Layer);

    protected override void OnDestroy() => Camera.Target?.Dispose();

    // Without a graphics card, several samples a pixel take two thirds of a stage's time, so only a still, drawn once,
    // has them; a stage drawn every frame has one, and its edges are smoothed as the canvas lays it, for a fraction of
    // that. Smooth edges go before the frame rate does, and while the window idles at a lower rate, when the frames are
    // slow on purpose and should cost little.
    private void KeepUp()
    {
        bool isIdling = Display.FrameRate < Display.TargetFrameRate;
        bool isSlow = !IsStill && !isIdling && Time.UnscaledDelta > c_slowFrameSeconds;
        m_slowFrames = Math.Max(m_slowFrames + (isSlow ? 1 : -1), 0);
        m_hasGivenUp |= m_slowFrames > c_slowFramesToGiveUp;
        SmoothsEdges = !m_hasGivenUp && !isIdling;
    }
}
