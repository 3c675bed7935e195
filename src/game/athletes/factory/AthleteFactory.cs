namespace Gridvale.Athletes;

/// <summary>
/// Turns athlete data into 3D athletes: it makes models, dresses those that screens own, and renders portraits. All of
/// it answers in a later frame, and a request that is dropped is never answered.
/// </summary>
public sealed partial class AthleteFactory : Component
{
    private static readonly Vector3 s_spawnPos = new(1000);

    public Camera PoseCamera = null!;
    public Light DefaultWrapLight = null!;

    private readonly List<Texture> m_preloadedTextures = [];
    private Light? m_currentWrapLight;

    public delegate void AthleteCreated(Node model);

    /// <summary>The key light of whoever is dressed next. Set it to null for the default one.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Light WrapLight
    {
        get => m_currentWrapLight.IsAlive() ? m_currentWrapLight : DefaultWrapLight;
        set => m_currentWrapLight = value;
    }

    public static void Build(Node root)
    {
        var factory = root.Add<AthleteFactory>();
        factory.DefaultWrapLight = root.AddChild("WrapLight").Add(new Light
        {
            LayerMask = 0,
            Colour = new(1, 0.96f, 0.9f),
        });
        factory.DefaultWrapLight.Node.LocalAngles = new Vector3(32, 34, 0);
        factory.BuildStudio();
    }

    public static Texture SafeLoadTextureResource(string name)
    {
        var texture = AppManager.DatabaseManager.AthleteTextureManager.LoadTextureFromBundle(name);
        if (texture != Texture.White)
        {
            texture.Filter = TextureFilter.Mipmapped;
        }

        return texture;
    }

    public void CreateAthlete(int athleteId, bool isOpponent, AthleteCreated callback)
    {
        if (AthleteInstance.Create(athleteId) is { } athlete)
        {
            CreateAthlete(athlete, isOpponent, callback);
        }
    }

    /// <summary>The model belongs to the caller. It faces +z, and lacks the parts that its appearance hides.</summary>
    public void CreateAthlete(AthleteInstance athlete, bool isOpponent, AthleteCreated callback) =>
        StartRoutine(Create(athlete, isOpponent, callback));

    /// <param name="centerHead">Keeps the head where that of an athlete of unit scale would be.</param>
    /// <param name="skipMaterial">Leaves the model in its own materials, as for a statue.</param>
    public void SetupTeamAthlete(
        AthleteInstance athlete,
        Node model,
        ModelPoseMap pose = ModelPoseMap.None,
        AthleteCreated? callback = null,
        bool centerHead = false,
        bool isOpponent = false,
        bool skipMaterial = false)
    {
        StartRoutine(Redress());

        IEnumerator Redress()
        {
            yield return null;
            if (ComponentOf(model) is not { } component)
            {
                yield break;
            }

            var look = LookOf(athlete);
            HideObjects(model, look.ObjectVisibilities, removeHidden: false);
            Pose(model, pose, athlete.Position, look);
            SetBlendShapes(model, look.ShapeParams, component.HelmetVisible);
            if (skipMaterial)
            {
                ApplyWrapLight(model);
            }
            else
            {
                SetMaterialProperties(model, look, athlete.Definition.Number, isOpponent);
            }

            model.LocalScale = ModelHelpers.GetModelScaleFromHeight(athlete.Definition.Height);
            model.LocalPosition = centerHead ? HeadCentring(model) : model.LocalPosition;
            component.Initialise(athlete.Definition, m_layerValues);
            callback?.Invoke(model);
        }
    }

    /// <summary>Loads the textures of the user's team ahead of the screens that show it, and starts painting.</summary>
    public void PreloadTeamResources()
    {
        var design = ColorMap.Current.GetTeamDesign(AppManager.User.TeamDesign);
        string?[] uniform = [design.StripChannels, design.PropStrip, design.NumbersStrip];
        var looks = AppManager.User.Team.Members.SelectMany(athlete => TextureNamesOf(LookOf(athlete)));
        m_preloadedTextures.Clear();
        m_preloadedTextures.AddRange(uniform.Concat(looks).OfType<string>().Select(SafeLoadTextureResource));
        m_preloadedTextures.ForEach(texture => texture.Prepare());
    }

    protected override void OnStart()
    {
        if (Rendering.IsAttached)
        {
            Wardrobe.Prepare();
            StartRoutine(PrepareSoftSheets());
        }
    }

    // Faces and the folds of cloth are painted with blurs, which take several frames each.
    private static IEnumerator PrepareSoftSheets()
    {
        yield return Wait.Until(() => AppManager.DatabaseManager.ResourcesLoaded);
        var map = ColorMap.Current;
        string[] sheets =
        [
            .. map.TeamDesigns.Select(design => design.Specular),
            .. map.SkinTints.SelectMany(skin => new[] { skin.HeadDiffTexture, skin.BodyDiffTexture }),
            .. map.FacialHairTextures,
            .. map.EyebrowTextures,
        ];
        Array.ForEach(sheets, name => SafeLoadTextureResource(name).Prepare());
    }

    private static AthleteAppearance LookOf(AthleteInstance athlete) =>
        athlete.Appearance ?? AppManager.DatabaseManager.AthleteAppearanceDatabase[0] ?? new AthleteAppearance();

    private static AthleteModelComponent? ComponentOf(Node model)
    {
        if (!model.IsAlive())
        {
            Log.Warning("An athlete model was destroyed before it could be dressed.");
            return null;
        }

        var component = model.Get<AthleteModelComponent>();
        if (component is null)
        {
            Log.Warning($"{model.Name} has no {nameof(AthleteModelComponent)}.");
        }

        return component;
    }

    private IEnumerator Create(AthleteInstance athlete, bool isOpponent, AthleteCreated callback)
    {
        yield return null;
        var model = AthleteTemplate.Template.Instantiate();
        model.LocalPosition = s_spawnPos;
        yield return null;
        if (ComponentOf(model) is not { } component)
        {
            yield break;
        }

        var look = LookOf(athlete);
        HideObjects(model, look.ObjectVisibilities, removeHidden: true);
        SetBlendShapes(model, look.ShapeParams, helmetVisible: true);
        SetMaterialProperties(model, look, athlete.Definition.Number, isOpponent);
        component.Initialise(athlete.Definition, m_layerValues);
        model.LocalPosition = Vector3.Zero;
        callback(model);
    }
}
