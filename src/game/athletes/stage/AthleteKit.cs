namespace Gridvale.Athletes;

/// <summary>The parts that a layout uses to show athletes; see docs/athletes.md.</summary>
public static class AthleteKit
{
    /// <summary>
    /// A still picture for a card. Take it as a <see cref="UiAthleteCardImage"/> and set its athlete.
    /// </summary>
    public static Node Portrait(
        float width, float height, Framing? framing = null, ModelPoseMap pose = ModelPoseMap.Card) =>
        Picture<UiAthleteCardImage>(width, height, framing ?? Framing.Bust, pose);

    /// <summary>A <see cref="UiAnimatedAthleteCardImage"/>, which films a <see cref="PortraitModel"/>.</summary>
    public static Node AnimatedPortrait(float width, float height, Framing? framing = null) =>
        Picture<UiAnimatedAthleteCardImage>(width, height, framing ?? Framing.Half, ModelPoseMap.None);

    /// <summary>A model that only animated portraits see.</summary>
    public static Node PortraitModel(Scene scene)
    {
        var model = Model();
        model.SetParent(scene.Add("PortraitModel"));
        model.SetLayerRecursively(AthleteFactory.FilmedLayer);
        return model;
    }

    /// <summary>An <see cref="AthleteStage"/> with its cast. Like a stack, it has no size of its own.</summary>
    public static Node Stage(Framing framing, params IEnumerable<Node> cast)
    {
        var node = Kit.Stack().Named("Stage");
        var stage = new AthleteStage { World = node.AddChild("World") };
        stage.Picture = node.Add(new StagePicture { RaycastTarget = false });
        // A pose two frames late goes unseen, and the screen's drawing then need not wait for the stage's.
        stage.Camera = stage.World.AddChild("Camera").Add(new Camera
        {
            Enabled = false,
            Near = 0.2f,
            Far = 60,
            DrawsOnlyChanges = true,
            DrawsAfterDisplay = true,
        });
        stage.Frame(framing);
        foreach (var member in cast)
        {
            member.SetParent(stage.World);
        }

        return node.Add(stage).Node;
    }

    // Athletes who move are drawn with one sample a pixel, and their edges are smoothed as their picture is laid on
    // the screen or kept, for a fraction of what four samples cost.
    internal static Material SmoothedEdges => field ??= NewSmoothedEdges();

    /// <summary>
    /// Stands a card's athlete live in its picture, in place of the still, drawn by a camera of his own over the
    /// screen's canvas. Give the card a <see cref="AthleteUICardParent"/> above it to hide him under the screen's
    /// overlays.
    /// </summary>
    public static LiveCardAthlete LiveIn(UiAthleteCardPopulator card, Framing framing)
    {
        var picture = card.CardImage!.Node;
        card.CardImage = null;
        var world = picture.AddChild("Live").With<LayoutElement>(element => element.IgnoreLayout = true);
        var model = Model();
        model.SetParent(world);
        Halo(framing).SetParent(world);
        var camera = world.AddChild("Camera").Add(
            new Camera { Clear = ClearMode.Depth, Near = 0.2f, Far = 60, LaidWith = SmoothedEdges });
        AthleteStage.Aim(camera, framing);
        camera.Node.Add(new AthleteCardCam { MainCamera = AppManager.Cameras.CameraUI, Card = picture });
        return world.Add(new LiveCardAthlete { Card = card, Model = model, Camera = camera });
    }

    /// <summary>
    /// A glow in the team's colour behind whoever stands in front of it, which breathes: the clip moves its alpha
    /// alone, and the tint keeps the colour.
    /// </summary>
    public static Node Halo(Framing framing, float breathSeconds = 3)
    {
        var glow = new MeshRenderer
        {
            Mesh = Mesh.Quad(framing.Height * 2, framing.Height * 2),
            Material = new Material(Shader.Unlit)
            {
                MainTexture = Sprites.Get("kit/glow").Texture,
                Blend = BlendMode.Additive,
            },
        };
        var node = new Node("Halo") { LocalPosition = new Vector3(0, framing.Centre, 0.7f) };
        node.Add(glow);
        node.Add(new TeamColorMaterial { TeamColor = TeamColorTint.ColorChannel.PrimaryColor, AlwaysUpdate = true });
        return node.Playing(new Clip("Breathe", breathSeconds).Drive(Breathe).Loop());

        void Breathe(float time, float weight)
        {
            var colour = glow.Values.GetColour(Material.ColourName);
            float alpha = 0.5f - (0.2f * MathF.Cos(MathF.Tau * time / breathSeconds));
            glow.Values.SetColour(Material.ColourName, colour.WithAlpha(alpha));
        }
    }

    /// <summary>A model that faces the viewer. It is not drawn until the factory has dressed it.</summary>
    public static Node Model(string? pose = null, bool helmet = false, bool ball = false)
    {
        var model = AthleteTemplate.Template.Instantiate<AthleteModelComponent>();
        model.Node.LocalAngles = new Vector3(0, 180, 0);
        (model.HelmetVisible, model.BallVisible) = (helmet, ball);
        return model.Node.With<Poser>(poser => poser.Animation = pose);
    }

    /// <summary>Stands a model somewhere on its stage. A positive turn faces it towards the viewer's left.</summary>
    public static Node Standing(this Node model, float x, float z = 0, float turn = 0)
    {
        var spot = new Node("Spot") { LocalPosition = new Vector3(x, 0, z), LocalAngles = new Vector3(0, turn, 0) };
        model.SetParent(spot);
        return spot;
    }

    /// <summary>
    /// The key light of whoever is dressed while it is active, shining down and to the right by degrees.
    /// </summary>
    public static Node Floodlight(float pitch, float turn) =>
        new Node("Floodlight") { LocalAngles = new Vector3(pitch, turn, 0) }.With<Light>().With<WrapLight>();

    /// <summary>
    /// A <see cref="UiAthleteTeamPosePopulator"/> for a stage. It strikes the given pose or else a team pose, and has
    /// custom poses for "win", "lose" and "trophy".
    /// </summary>
    public static Node TeamPose(string? pose = null, bool helmet = false, bool ball = false)
    {
        var view = new Node("TeamPose").Add<UiAthleteTeamPosePopulator>();
        view.AthleteObject = Model(null, helmet, ball).Hidden();
        view.AthleteObject.SetParent(view.Node);
        view.AttackPose = new(pose ?? Poses.TeamAttack);
        view.DefensePose = new(pose ?? Poses.TeamDefence);
        view.CustomPoses.AddRange(Poses.Results.Select(name => new UiAthleteTeamPosePopulator.Pose(name)));
        return view.Node;
    }

    private static Material NewSmoothedEdges()
    {
        var material = new Material(Shader.Get("stage-edges"));
        material.SetKeyword("FromCamera", true);
        return material;
    }

    private static Node Picture<T>(float width, float height, Framing framing, ModelPoseMap pose)
        where T : UiAthleteCardImage, new()
    {
        var node = Kit.Stack().Named("Portrait").Sized(width, height);
        node.Add(new T
        {
            AthleteImage = node.AddChild("Picture").Stretch().Hidden().Add(new RawImage { RaycastTarget = false }),
            ImageDimensions = new Vector2(width, height) * Display.Scale,
            AthleteOffset = AthleteFactory.OffsetFor(framing),
            AthletePose = pose,
        });
        return node;
    }
}
