namespace Gridvale.Athletes;

public sealed partial class AthleteFactory
{
    /// <summary>The render layer of the models that animated portraits film.</summary>
    public const int FilmedLayer = AthleteStage.FirstReservedLayer;

    private const int c_portraitLayer = FilmedLayer + 1;
    private const float c_fieldOfView = 16;
    private const float c_defaultTextureHeight = 256;

    // Oldest first. A request withdrawn while it waits forgets its maker at once, and leaves at the next update, so
    // that a screen gone does not stay reachable through portraits that it asked for.
    private readonly List<AthleteImageConfig> m_pendingImages = [];

    // A portrait whose widget never came into view, such as one in a screen's hidden page, is never told that it was
    // destroyed with its screen: its picture goes once the widget is gone, not when the collector happens to find it.
    private readonly List<(Node Owner, RenderTexture Texture)> m_portraitTextures = [];
    private AthleteImageConfig? m_currentImage;
    private Routine? m_portraitRoutine;
    private AthleteModelComponent m_poseAthlete = null!;
    private Vector3 m_poseHeadOffset;

    public delegate void ImageRendered();

    /// <summary>The offset of a request that shows this much of the athlete.</summary>
    public static Vector3 OffsetFor(Framing framing) =>
        new(0, Framing.Bust.Centre - framing.Centre, DistanceFor(framing) - DistanceFor(Framing.Bust));

    /// <summary>Queues a portrait. They are rendered one at a time, in the order asked for.</summary>
    public void TakeAthleteImage(AthleteImageConfig config)
    {
        if (config.Texture is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        if (m_currentImage is null && m_pendingImages.Count == 0)
        {
            BeginPortrait(config);
        }
        else if (m_pendingImages.Count > 0 && m_pendingImages[0].Texture == config.Texture)
        {
            m_pendingImages[0].CopyFrom(config);
        }
        else
        {
            m_pendingImages.Add(config);
        }
    }

    public void CancelAthleteImages()
    {
        m_portraitRoutine?.Stop();
        m_currentImage = null;
        m_pendingImages.Clear();
    }

    public RenderTexture CreateAthleteTextureForImage(RawImage image) =>
        CreateAthleteTextureForImage(image, -Vector2.One);

    /// <param name="dimensions">In pixels; negative to measure the image.</param>
    public RenderTexture CreateAthleteTextureForImage(RawImage image, Vector2 dimensions)
    {
        var size = dimensions.X < 0 || dimensions.Y < 0
            ? ZTUtilities.GetPixelSize(image.Node) * Display.Scale : dimensions;
        if (size.X == 0 || size.Y == 0)
        {
            size = new Vector2(PoseCamera.Aspect, 1) * c_defaultTextureHeight;
        }

        var quality = AppManager.QualityManager;
        size *= (quality.IsLowRes ? 0.75f : 1) * (quality.IsHighRes ? 2 : 1);
        var texture = new RenderTexture((int)size.X, (int)size.Y, quality.IsHighRes ? 24 : 16);
        m_portraitTextures.Add((image.Node, texture));
        return texture;
    }

    protected override void OnUpdate()
    {
        ReleaseOrphanedPortraits();

        // A list that is flung past withdraws most of its requests; they must not hold up the rest.
        m_pendingImages.RemoveAll(static request => !request.IsWanted);
        if (m_currentImage is null && m_pendingImages.Count > 0)
        {
            BeginPortrait(m_pendingImages[0]);
            m_pendingImages.RemoveAt(0);
        }
    }

    protected override void OnDisable() => CancelAthleteImages();

    private void ReleaseOrphanedPortraits()
    {
        for (int i = m_portraitTextures.Count - 1; i >= 0; i--)
        {
            var (owner, texture) = m_portraitTextures[i];
            if (!owner.IsAlive() || texture.IsDisposed)
            {
                texture.Dispose();
                m_portraitTextures.RemoveAt(i);
            }
        }
    }

    private static float DistanceFor(Framing framing) =>
        framing.Height / 2 / MathF.Tan(c_fieldOfView / 2 * Maths.DegreesToRadians);

    private void BuildStudio()
    {
        PoseCamera = Node.AddChild("PoseCamera").Add(
            new Camera { Enabled = false, FieldOfView = c_fieldOfView, Aspect = 1, Far = 30 });
        PoseCamera.Node.LocalPosition = new Vector3(0, Framing.Bust.Centre, -DistanceFor(Framing.Bust));

        m_poseAthlete = AthleteTemplate.Template.Instantiate<AthleteModelComponent>(Node);
        m_poseAthlete.Node.LocalAngles = new Vector3(0, 180, 0);
        m_poseAthlete.Node.Hidden().SetLayerRecursively(c_portraitLayer);
        m_poseHeadOffset = -m_poseAthlete.HeadLocator.Position;
    }

    private Vector3 HeadCentring(Node model) => (model.LocalScale - Vector3.One) * m_poseHeadOffset;

    private void BeginPortrait(AthleteImageConfig request)
    {
        m_currentImage = request;
        m_portraitRoutine = StartRoutine(RenderPortrait(request));
    }

    private IEnumerator RenderPortrait(AthleteImageConfig request)
    {
        try
        {
            yield return null;
            if (request is { IsWanted: true, SkipSetup: false })
            {
                DressPortraitModel(request, request.Athlete!);
                yield return null;
            }

            if (request.IsWanted)
            {
                Render(request);
            }
        }
        finally
        {
            m_currentImage = null;
            m_poseAthlete.Node.SetActive(false);
        }
    }

    private void DressPortraitModel(AthleteImageConfig request, AthleteInstance athlete)
    {
        var (model, look) = (m_poseAthlete.Node, LookOf(athlete));
        model.SetActive(true);
        m_poseAthlete.HelmetVisible = request.ShowHelmet;
        HideObjects(model, look.ObjectVisibilities, removeHidden: false);
        SetBlendShapes(model, look.ShapeParams, request.ShowHelmet);
        Pose(model, request.Pose, athlete.Position, look);
        SetMaterialProperties(model, look, athlete.Definition.Number, request.IsOpponent);
        model.LocalScale = ModelHelpers.GetModelScaleFromHeight(athlete.Definition.Height);
        model.LocalPosition = HeadCentring(model) + request.Offset;
        m_poseAthlete.Initialise(athlete.Definition, m_layerValues);
    }

    private void Render(AthleteImageConfig request)
    {
        var texture = request.Texture!;
        PoseCamera.LayerMask = 1 << (request.SkipSetup ? FilmedLayer : c_portraitLayer);
        PoseCamera.Aspect = texture.Size.X / texture.Size.Y;
        PoseCamera.Target = texture;
        PoseCamera.Render();
        PoseCamera.Target = null;
        request.CompletionCallback?.Invoke();
    }

    /// <summary>
    /// One portrait request. Its maker may change it while it waits, and withdraws it by clearing the athlete.
    /// </summary>
    public sealed class AthleteImageConfig
    {
        public RenderTexture? Texture { get; set; }
        public AthleteInstance? Athlete { get; set; }
        public ModelPoseMap Pose { get; set; }

        /// <summary>Moves the athlete before the camera; see <see cref="OffsetFor"/>.</summary>
        public Vector3 Offset { get; set; }

        public bool IsOpponent { get; set; }
        public bool ShowHelmet { get; set; }

        /// <summary>Renders whatever the caller has put on <see cref="FilmedLayer"/>.</summary>
        public bool SkipSetup { get; set; }

        public ImageRendered? CompletionCallback { get; set; }

        internal bool IsWanted => Athlete is not null && Texture is { IsDisposed: false };

        /// <summary>Withdraws the request, and lets go of its maker, which may be gone before the request leaves.</summary>
        public void Withdraw() => (Athlete, CompletionCallback) = (null, null);

        internal void CopyFrom(AthleteImageConfig other)
        {
            (Athlete, Pose, Offset, IsOpponent) = (other.Athlete, other.Pose, other.Offset, other.IsOpponent);
            (ShowHelmet, SkipSetup, CompletionCallback) = (other.ShowHelmet, other.SkipSetup, other.CompletionCallback);
        }
    }
}
