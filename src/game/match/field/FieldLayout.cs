/*
 * Builds the whole view of the pitch and wires it up as it goes: the out arguments fill the fields
 * of FieldObjectCanvas, PlayMotion, FieldYardageText and the play selection while their nodes are
 * made. What lies on the pitch hangs from one dolly, listed from the turf upwards so that later
 * nodes are drawn over earlier ones. From then on FieldObjectCanvas moves the dolly, the lines,
 * the flag and the balls. The clips are found by name, as FieldObject does with the gleam's, so
 * their names must match those of the callers.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>The stadium, with the lines, the ball, both formations and the yardage count.</summary>
internal static class FieldLayout
{
    private const float c_focusY = 72;
    private const float c_pipSize = 40;

    /// <summary>
    /// The negative Y turns the formation's axis over. A point at (100, 80) becomes (12.2, -10)
    /// yards for the user, and (-12.2, 10) for the opponent, whose scale is multiplied by -1.
    /// </summary>
    private static readonly Vector2 s_yardsPerFormationUnit = new(0.122f, -0.125f);
    private static readonly Colour s_scrimmage = Colour.FromRgb(0x4DA3FF);

    public static Node Build(MatchFlowManager match, PlaySelectionSubManager selection)
    {
        var field = new FieldObjectCanvas();
        // Both components have to exist before the tree, because its out arguments write straight
        // into their fields.
        var motion = new PlayMotion { Field = field, Band = new GainBand() };
        var (ours, theirs) = (TeamColour(isOpponent: false), TeamColour(isOpponent: true));
        var dolly = Group(
            "CameraDolly",
            new Node("Turf").Having(new Turf { TeamEndZone = ours, OpponentEndZone = theirs }),
            new Node("Markings").Having(new Turf { TeamEndZone = ours, OpponentEndZone = theirs, IsMarkings = true }),
            new Node("Crowd").Having(new Crowd { UserColour = ours, OpponentColour = theirs }),
            Lettering(ours, theirs),
            new Node("GainBand").Having(motion.Band),
            new Node("FirstDownLine").Having(new FieldLine { Colour = Theme.Gold }).As(out field.FirstDownLine),
            Gleam().As(out field.GleamParentObject),
            new Node("ScrimmageLine").Having(new FieldLine { Colour = s_scrimmage }).As(out field.ScrimmageLine),
            Group("FirstDownFlag", Kit.Picture("match/first_down_flag").Put(44, 110, 0, 50))
                .As(out field.FirstDownFlag),
            new Node("GoalPosts").With<GoalPosts>(),
            SpottedBall(field, motion),
            Formation(isOpponent: true).As(out selection.OpponentFormationPopulator),
            Formation(isOpponent: false).As(out selection.TeamFormationPopulator),
            Group("BallShadow", Kit.Wash("kit/glow", Colour.Black).Put(90, 44)).As(out field.TheBallShadow),
            Impact("KickEffect", Theme.Gold).As(out field.KickEffect),
            Impact("KickReceptionEffect", Colour.White).As(out field.KickReceptionEffect),
            FlyingBall(field),
            Yardage().As(out field.YardageText));

        (field.CameraDolly, field.Ground) = (dolly, [.. dolly.GetAllInChildren<GroundGraphic>(includeInactive: true)]);
        match.TheField = field;

        // The shake gets a node of its own around the dolly. FieldObjectCanvas sets the dolly's
        // Offset in each late update, and would overwrite a shake played on the dolly itself.
        var shaken = match.ScreenShake3dObject = Group("Shake", dolly);
        shaken.WithClips(new Clip("Camera_Shake").Move(shaken, (0, new(0, -22)), (0.35f, Vector2.Zero, Ease.Spring)));
        return Group("Field", 0, c_focusY, shaken).Having(field).Having(motion);
    }

    private static Node Lettering(Colour ours, Colour theirs) => new Node("Lettering").Having(new TurfLettering
    {
        TeamName = Team(isOpponent: false).Name.ToUpperInvariant(),
        OpponentName = Team(isOpponent: true).Name.ToUpperInvariant(),
        TeamInk = Theme.InkOn(ours).WithAlpha(0.85f),
        OpponentInk = Theme.InkOn(theirs).WithAlpha(0.85f),
    });

    /// <summary>The ball at rest, with chevrons that run the way it is going.</summary>
    private static Node SpottedBall(FieldObjectCanvas field, PlayMotion motion)
    {
        var chevrons = Kit.Picture("match/chevrons", Colour.White.WithAlpha(0.3f)).Put(120, 130);
        // The chevrons are clear at both ends of the loop, which hides the jump from 130 back to
        // 90. The clip runs one way only; SetPossessionDirection turns the group around it for the
        // other side.
        chevrons.Playing(new Clip("Run").MoveY(chevrons, (0, 90), (1.2f, 130))
            .Fade(chevrons, (0, 0), (0.3f, 1), (0.8f, 1), (1.2f, 0)).Loop());
        return Group(
                "SpottedBall",
                Group("Direction", chevrons).As(out field.ScrimmageDirection),
                Kit.Wash("kit/glow", Colour.Black.WithAlpha(0.6f)).Put(70, 60, 3, -8),
                Kit.Picture("match/ball").Put(44, 64).As(out motion.Ball))
            .As(out field.SpottedBall);
    }

    /// <summary>
    /// The trail is a sibling of the ball's picture and not its child, so the squashing that
    /// SetBallPosition applies to TheBallChild leaves it alone.
    /// </summary>
    private static Node FlyingBall(FieldObjectCanvas field) => Group(
            "Ball",
            new Node("Trail").Having(new Trail { Width = 22, Lifetime = 0.22f, Colour = Colour.White.WithAlpha(0.7f) }),
            Kit.Picture("match/ball").Put(48, 70).As(out field.TheBallChild))
        .As(out field.TheBall);

    private static Node Impact(string name, Colour colour)
    {
        // Half as high as it is wide, the ring looks as if it lies on the ground.
        var ring = Kit.Wash("kit/ring", colour).Put(220, 110);
        ring.Playing(new Clip("Ring").Scale(ring, (0, 0.1f), (0.4f, 1, Ease.Out)).Fade(ring, (0.1f, 1), (0.4f, 0)));
        // Replay in FieldObjectCanvas sets the effect off merely by hiding the node and showing it
        // again. It therefore starts hidden, so that nothing goes off before the first kick.
        return Group(name, ring, Sparks(colour, 14, 420)).Hidden();
    }

    private static Node Gleam()
    {
        // The gleam starts at alpha 0 and not hidden, because SetGleamActive just plays a clip and
        // does not show the node.
        var gleam =
            Group("Gleam", Kit.Wash("kit/glow", s_scrimmage.Lighten(0.5f).WithAlpha(0.8f)).Put(1250, 200)).Faded(0);
        return gleam.WithClips(
            new Clip("Gleam_In").Fade(gleam, (0, 0), (0.15f, 1)), new Clip("Gleam_Out").Fade(gleam, (0, 1), (0.3f, 0)));
    }

    private static Node Yardage()
    {
        var yardage = new FieldYardageText();
        var body = Group(
            "Count",
            Kit.Wash("kit/glow", Theme.Night.WithAlpha(0.6f)).Put(560, 340, 0, -20),
            Words(null, 170).Shadowed().Put(400, 220, 0, 10).As(out yardage.NumberTop),
            Words(null, TextSize.Heading, Theme.Gold).Shadowed().Put(700, 70, 0, -96).As(out yardage.TextTop));
        // "YardsText_In" begins at the scale of 0.85 where "YardsCounting_In" stops, so the count
        // swells to 1.12 and settles at 1 without a jump. Its event reads AnimParentScrimmage only
        // on firing, which is why it can be written before As sets that field. It fires at 0.25 s,
        // ahead of the fade that starts at 0.55 s.
        body.WithClips(
                new Clip("YardsCounting_In").Fade(body, (0, 0), (0.1f, 1))
                    .Scale(body, (0, 0.5f), (0.2f, 0.85f, Ease.Out)),
                new Clip("YardsText_In").Event(0.25f, () => yardage.AnimParentScrimmage.AnimationEndsTrigger())
                    .Fade(body, (0.55f, 1), (0.7f, 0))
                    .Scale(body, (0, 0.85f), (0.08f, 1.12f, Ease.Out), (0.2f, 1, Ease.InOut)))
            .As(out yardage.AnimParentScrimmage);
        return Group("Yardage", 0, 230, body).Having(yardage);
    }

    /// <summary>Formations are written from their own side's view, so the opponent's is turned about.</summary>
    private static Node Formation(bool isOpponent)
    {
        // This lens keeps its focus at 0, so formation yards count from the spot that the camera
        // looks at and not from the centre of the pitch.
        var lens = new FieldLens();
        var colour = TeamColour(isOpponent);
        var rim = Theme.InkOn(colour);
        var populator = new MatchFormationPopulator
        {
            UseAnimationsInMatch = true,
            Scale = s_yardsPerFormationUnit * (isOpponent ? -1 : 1),
            Projection = yards => lens.Project(yards.X, yards.Y),
            ArrowWidth = 5,
            ArrowHeadSize = 26,
            RouteColour = isOpponent ? Theme.InsideRun.Lighten(0.15f) : Theme.ShortPass,
            BlockColour = Colour.FromRgb(0xCFE6D4),
        };

        var root = new Node(isOpponent ? "OpponentFormation" : "TeamFormation").Faded(0);
        // The circle's rim is a larger disc behind the coloured one: 40 against 40 - 9 = 31 leaves
        // 4.5 showing all round. The cross has a rim sprite of its own, so both of its layers are
        // 42.
        FormationKit.Stock(
            root,
            populator,
            () => [Shadow(), Pip("kit/circle", rim, 0), Pip("kit/circle", colour, -9)],
            () => [Shadow(), Pip("match/cross_rim", rim, 2), Pip("match/cross", colour, 2)]);
        // Each side slides in from its own end, the opponent's from 40 above and the user's from
        // 40 below. The root was made clear, so a formation stays unseen until "Pips_In" plays.
        return root.WithClips(
            new Clip("Pips_In").Fade(root, (0, 0), (0.18f, 1))
                .MoveY(root, (0, isOpponent ? 40 : -40), (0.3f, 0, Ease.Out)),
            new Clip("Pips_Out").Fade(root, (0, 1), (0.25f, 0)));

        static Node Pip(string sprite, Colour colour, float growth) =>
            Kit.Picture(sprite, colour).Sized(c_pipSize + growth);

        static Node Shadow() => Kit.Picture("kit/glow", Colour.Black.WithAlpha(0.7f)).Sized(c_pipSize * 2);
    }
}
