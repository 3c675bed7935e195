/*
 * Builds the node tree of the versus screen and hands its parts to UiPreMatchManager, which drives
 * them afterwards. Build makes the manager first, then the two sides, the badge between them and
 * the buttons, while the As(out ...) calls write nodes straight into the fields of the manager and
 * of PrematchSide. It ends with an animator that rests in Waiting until the manager sets the Intro
 * trigger, once the last athlete is dressed.
 */
namespace Gridvale.Match;

/// <summary>The layout of the versus screen: the opponent's defence above, the user's attack below.</summary>
[Scene("Prematch")]
internal static class PrematchScene
{
    /// <summary>
    /// Used twice, as the heading's height and as the top inset of the teams, so that the two do
    /// not overlap; c_buttonRoom does the same at the bottom.
    /// </summary>
    private const float c_titleRoom = 130;
    private const float c_buttonRoom = 190;
    /// <summary>
    /// Seconds into the intro at which the badge lands: its scaling ends, the screen shakes and the
    /// sparks fly at this one moment.
    /// </summary>
    private const float c_strike = 0.5f;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Night, HudRoom.None);
        // The manager has to exist before the layout, since the calls below write into its fields
        // and the buttons bind its methods.
        var view = screen.Add<UiPreMatchManager>();
        view.CameraShake = screen.Add<CanvasShakeManager>();
        view.TalkingHeads = TalkingHeadsKit.Add(scene);

        // The out nodes are the squads alone, so the intro slides the athletes while the stands,
        // beams and plates stay in place.
        var teams = Kit.Column(
            0,
            Side(isOpponent: true, out var opponents).As(out view.OpponentSide),
            Side(isOpponent: false, out var users).As(out view.UserSide));
        var versus = Versus(out var sparks);
        screen.Body.Fill().With<CanvasShakeChild>().Holding(
            Kit.Stack(teams, versus).Fill(new Edges(Top: c_titleRoom, Bottom: c_buttonRoom)),
            Kit.Heading().Centred().DockTop(c_titleRoom, Edges.Symmetric(Space.Margin, 0)).As(out view.MatchName),
            Kit.Row(
                Space.Medium,
                Kit.Button("Prematch_Cancel", ButtonStyle.Secondary, view.OnCancelPressed, "back")
                    .Width(300).Named("Cancel").As(out view.CancelButton),
                Kit.Button("Prematch_Start", ButtonStyle.Primary, view.OnStartGamePressed, "football")
                    .Width(620).Named("StartMatch").As(out view.StartButton))
                .Centred().DockBottom(c_buttonRoom));
        PlayTutorial.AddToPrematch(screen, view);
        // Hangs from the root rather than the body, outside the node that carries
        // CanvasShakeChild. It starts hidden, and the manager polls it after Start is pressed.
        screen.Root.Holding(CoverKit.Cover(startVisible: false).As(out view.MatchIntro));

        view.Animator = screen.Add<Animator>();
        // Holds both squads and the badge at zero opacity while the athletes are being dressed.
        view.Animator.State(new Clip("Waiting").Fade(opponents, (0, 0)).Fade(users, (0, 0)).Fade(versus, (0, 0)));
        // The squads come in from opposite sides, 500 to 0 and -500 to 0, within 0.35 s. The badge
        // fades in between 0.3 s and 0.4 s and shrinks from 3.5 times its size to land at 0.5 s.
        view.Animator.Triggered(new Clip("Intro")
            .Fade(opponents, (0, 0), (0.2f, 1))
            .MoveX(opponents, (0, 500), (0.35f, 0, Ease.Out))
            .Fade(users, (0, 0), (0.2f, 1))
            .MoveX(users, (0, -500), (0.35f, 0, Ease.Out))
            .Fade(versus, (0.3f, 0), (0.4f, 1))
            .Scale(versus, (0.3f, 3.5f), (c_strike, 1, Ease.In))
            .Event(0, () => AppManager.SFXPool.PlayGenericSwipe())
            .Event(0.1f, () => opponents.Require<AthleteStage>().IsStill = users.Require<AthleteStage>().IsStill = true)
            .Event(c_strike, view.DoCameraShake)
            .Event(c_strike, sparks.Play));
    }

    private static Node Side(bool isOpponent, out Node squad)
    {
        var side = new PrematchSide();
        string[] stances = [Poses.ArmsFolded, Poses.HandsOnHips, isOpponent ? Poses.TeamDefence : Poses.TeamAttack];
        squad = SquadKit.Stage(Model, new Framing(1.2f, 1.9f)).FocusedOnTheFront();
        var plate = NamePlate(side, isOpponent);
        var margins = new Edges(Space.Margin + 10, Space.Margin + 10, Space.Medium, Space.Medium);

        // The name plate sits at the outer edge, top for the opponent and bottom for the user, so
        // the user's squad is raised by 110. Where the halves meet, the opponent's 4 and the
        // user's 8 make one gold line of 12.
        var node = Kit.Stack(
            Kit.Wash("versus/stands"),
            Kit.Block(Colour.White.WithAlpha(0.4f)).As(out side.BackgroundTint),
            Kit.Wash("versus/beams").Faded(0.55f).As(out side.Highlight),
            squad.DockBottom(630, new Edges(Bottom: isOpponent ? 0 : 110)),
            Kit.Block(Theme.Gold).DockTop(isOpponent ? 4 : 8),
            Kit.Block(Theme.Gold).DockBottom(4),
            isOpponent ? plate.DockTop(150, margins) : plate.DockBottom(150, margins));
        node.Add(side);
        return node.Flex().Clipping().Named(isOpponent ? "Opponent" : "User");

        Node Model()
        {
            // The count is read before the model is added: 0 gives stance 0, 1 and 2 give stance
            // 1, 3 and 4 give stance 2. A sixth model would run past the array.
            side.Athletes.Add(AthleteKit.Model(stances[(side.Athletes.Count + 1) / 2]).Hidden());
            return side.Athletes[^1];
        }
    }

    private static Node NamePlate(PrematchSide side, bool isOpponent)
    {
        side.Helmet = TeamKit.Helmet(170);
        var alliance = Kit.Label().FontSize(TextSize.Small).Verbatim().Shadowed().As(out side.AllianceName);
        // Icon and alliance name share one node, so PrematchSide can hide both at once for a team
        // without an alliance.
        return Kit.Row(
                0,
                Kit.Row(
                    Space.Medium,
                    side.Helmet.Node,
                    Kit.Column(
                        0,
                        Kit.Title().FontSize(60).Align(Anchor.Left).Verbatim().Shadowed().As(out side.TeamName),
                        Kit.Row(Space.Tiny, Kit.Icon("alliance", 32), alliance)
                            .As(out side.AllianceNode)).Centred().Flex(),
                    Kit.Icon("vip", 64).As(out side.VipBadge))
                    .Padding(Space.Medium, 0).Plated(Theme.Raised, Theme.Night, sheen: true).As(out side.Banner)
                    .Height(150).Flex(),
                Kit.Column(
                    -4,
                    Kit.Heading().Centred().As(out side.RatingText),
                    Kit.Label().Coloured(Theme.Quiet).Centred().As(out side.Info))
                    .Centred().Plated(Theme.Night, Theme.Line).Sized(240, 150))
            .Named(isOpponent ? "OpponentPlate" : "UserPlate");
    }

    private static Node Versus(out ParticleSystem sparks)
    {
        // Does not play when enabled, because the burst belongs to the strike; Build gets it back
        // to fire it from the intro.
        sparks = new Node("Sparks").Add(new ParticleSystem
        {
            Sprite = ParticleSystem.Sparkle,
            PlayOnEnable = false,
            Burst = 50,
            Speed = (500, 1500),
            Lifetime = (0.3f, 0.7f),
            Drag = 3,
            StartColour = Theme.Gold.Lighten(0.4f),
        });
        // Glow and bolt are larger than the 200 of the node that holds them, so clipping it would
        // cut them off. Fading or scaling this node carries its layers along.
        return Kit.Stack(
                Kit.Glow(Theme.Gold.WithAlpha(0.5f), 460),
                sparks.Node,
                Kit.Picture("versus/bolt").Sized(1080, 150),
                Kit.Stack(Kit.Title("Prematch_Versus").FontSize(96).Coloured(Theme.Gold))
                    .Plated(Theme.Night, Theme.Gold).Sized(200, 130))
            .Sized(200).Named("Versus");
    }
}
