/*
 * Builds a highlight's node tree and hands its parts to the HighlightManager that plays it. Add
 * makes the root, then the stage with its camera and two places for athletes, then the canvas with
 * the captions, the wipe and the click catcher. The ball beside the name follows, because it needs
 * both the stage's camera and the overlay's BallSpot. Last come the animator's rest state and one
 * state for each shot.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>The layout of the highlights: the stage with its camera, and a canvas over the match's own.</summary>
internal static class HighlightKit
{
    /// <summary>
    /// The stage's camera films this layer alone, as its mask is 1 &lt;&lt; 8, so whatever should
    /// appear on the stage must carry it.
    /// </summary>
    private const int c_renderLayer = 8;
    /// <summary>
    /// How far from the centre the wipe starts and ends. Its widest slab is 1900, so at 1750 the
    /// nearer edge is still 800 away from the centre.
    /// </summary>
    private const float c_wipeTravel = 1750;
    /// <summary>
    /// Has to lie between the camera's Near of 0.5 and its Far, or the ball is clipped.
    /// </summary>
    private const float c_plateBallDistance = 1;
    private const float c_plateBallScale = 0.24f;

    public static HighlightManager Add(Scene scene, Node matchView)
    {
        var root = scene.Add("Highlights");
        root.Layer = c_renderLayer;
        var manager = root.Add(new HighlightManager { MatchView = matchView.GetOrAdd<CanvasGroup>() });
        AddStage(manager);
        AddOverlay(manager, scene);
        AddPlateBall(manager);

        manager.ParentAnimator = root.Add<Animator>();
        manager.Sounds = root.Add<MatchPlaySoundComponent>();
        manager.ParentAnimator.State(new Clip(HighlightManager.RestState));
        foreach (var (name, shot) in Shots.All)
        {
            // The name is what a moment's ParentAnimation must match, since NextMoment ends the
            // sequence when HasState does not find it.
            manager.ParentAnimator.Base.State(name, () => shot.ToClip(name, manager));
        }

        return manager;
    }

    private static void AddStage(HighlightManager manager)
    {
        var stage = manager.Stage = manager.Node.AddChild("Stadium").Hidden().Add<HighlightStage>();
        var set = stage.Set = stage.Node.AddChild("Set");
        // Both places share the wings, which hang beside the stage and not under it, so hiding the
        // stage leaves the waiting models' parent alone.
        var wings = manager.Node.AddChild("Wings");
        manager.AthleteA = set.AddChild("AthleteA").Add(new HighlightAthletePopulator { PendingAthleteLocator = wings });
        manager.AthleteB = set.AddChild("AthleteB").Add(new HighlightAthletePopulator { PendingAthleteLocator = wings });
        stage.ContactProxy = set.AddChild("Contact");
        stage.GroundProxy = set.AddChild("Ground");
        stage.Camera = set.AddChild("Camera").Add(
            new Camera { LayerMask = 1 << c_renderLayer, Background = Stadium.Sky, FieldOfView = 44, Near = 0.5f, Far = 300 });
        stage.Camera.Node.Add<MatchCameraSetup>();
        stage.Camera.Node.Add<CameraSetup>();
    }

    private static void AddOverlay(HighlightManager manager, Scene scene)
    {
        var canvas = Kit.Canvas(scene.Add("HighlightCanvas"), Layers.Screen + 1);
        var overlay = manager.Overlay = canvas.Add<HighlightOverlay>();
        // Later children lie on top: the wipe passes over the captions, and the click catcher
        // takes clicks above both. The wipe stands outside Captions because it must run while
        // ShowStage keeps them hidden.
        canvas.Holding(
            Kit.Stack(NamePlate(overlay), SkipHint(), Group("Effects").As(out overlay.Effects))
                .Named("Captions").Fill().Hidden().As(out overlay.Captions),
            Wipe(overlay),
            Kit.Stack().Named("SkipHighlight").Fill().Blocking().Hidden()
                .With<Button>(button => button.Clicked += manager.StopSequence).As(out manager.FullscreenClickToDismiss));
    }

    /// <summary>
    /// Offsets count from the centre of a plate 700 wide. The number plate, 160 wide at -270, ends
    /// flush with the left edge at -350, and BallSpot at 430 lies 80 beyond the right edge.
    /// </summary>
    private static Node NamePlate(HighlightOverlay overlay) => Kit.Stack(
            Slab(Theme.Night.WithAlpha(0.88f)),
            Slab(Theme.Gold).Put(700, 6, -11, -59),
            Slab(Colour.White, sheen: true).Put(160, 124, -270).As(out overlay.NumberPlate),
            Words(null, 76).Put(120, 100, -270).As(out overlay.NumberText),
            Kit.Label().FontSize(50).Put(480, 64, 76, 20).As(out overlay.NameText),
            Kit.Label().FontSize(28).Coloured(Theme.Quiet).Verbatim().Put(480, 38, 68, -28).As(out overlay.TeamText),
            Group("BallSpot", 430, 0).As(out overlay.BallSpot))
        .Named("NamePlate").Sized(700, 124).At(Anchor.BottomLeft, Space.Margin + 10, 150).SlidingIn(-240, 0)
        .As(out overlay.NamePlate);

    /// <summary>
    /// A ball that turns at the end of the name plate. The stadium's camera films it, so it is lit like the play, and
    /// it rides with the camera, kept behind the plate's end wherever the plate slides or the window puts it.
    /// </summary>
    private static void AddPlateBall(HighlightManager manager)
    {
        var camera = manager.Stage.Camera;
        var holder = camera.Node.AddChild("PlateBall");
        holder.LocalPosition = new Vector3(0, 0, c_plateBallDistance);
        holder.Add(new Position3DInUI { AnchorTransform = manager.Overlay.BallSpot, Camera = camera });
        // The spin sits on a parent node, at 360 degrees in five seconds, and the tilt on the ball
        // below it, so the tilted ball turns about the holder's upright axis.
        var ball = holder.AddChild("Spin").With<Roatator>(spin => spin.RotateY = new Curve((0, 0), (5, 360)))
            .AddChild("Ball");
        ball.LocalScale = new Vector3(c_plateBallScale);
        ball.LocalRotation = Maths.Euler(-20, 0, 35);
        var renderer = manager.Stage.PlateBall = ball.Add<MeshRenderer>();
        renderer.Values.SetColour(ModelHelpers.WrapLightColorProp, Colour.White);
        // Without rendering the mesh and material stay unset, and the rest of the layout can still
        // be built.
        if (Rendering.IsAttached)
        {
            (renderer.Mesh, renderer.Material) = (Wardrobe.Ball.Sculpting.Result, ModelPart.MaterialOf(Finish.Ball));
        }
    }

    private static Node SkipHint() => Kit.Stack(Slab(Theme.Night.WithAlpha(0.6f)), Words("Highlight_Skip", 30))
        .Sized(270, 58).At(Anchor.BottomRight, -Space.Margin - 10, 50);

    private static Node Wipe(HighlightOverlay overlay)
    {
        var wipe = Group(
            "Wipe",
            Slab(Theme.Gold).Put(1900, 2800),
            Slab(TeamColour(isOpponent: false)).Put(1850, 2800),
            Slab(Theme.Night).Put(1640, 2800),
            Kit.Icon("football", 240, Theme.Gold).At(Anchor.Centre));
        const float covered = HighlightOverlay.SecondsToCover;
        // The player sits on the holder because its clips hide and show the wipe itself.
        var holder = Group("Transition", wipe.Hidden());
        // With 0.3 seconds to cover, Across reaches the centre at 0.26 and is gone at 0.65, and
        // the manager waits at least 0.3 before it swaps the view. Away starts at the centre, so
        // the cut back to the match happens behind it. HighlightOverlay plays both by these names.
        overlay.Wipe = holder.Add(new ClipPlayer()).Add(
            new Clip("Across")
                .Show(wipe, (0, true), (covered + 0.35f, false))
                .MoveX(wipe, (0, -c_wipeTravel), (covered - 0.04f, 0, Ease.InOut), (covered + 0.35f, c_wipeTravel, Ease.InOut)),
            new Clip("Away").Show(wipe, (0, true), (0.35f, false)).MoveX(wipe, (0, 0), (0.35f, c_wipeTravel, Ease.InOut)));
        return holder;
    }
}
