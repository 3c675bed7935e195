/*
 * Describes each share card as a tree of nodes, with one method per card. TemplateOf picks the
 * method by ShareType, so a new card needs both a builder and an arm there. A builder adds the
 * card's component to the root and hands it the controls through As; the component's Populate
 * needs them set before it puts the data in. The alliance and tournament cards share the Poster
 * layout, the team and result cards arrange their own, and all of them stand on Ground.
 */
namespace Gridvale.Services;

/// <summary>The layouts of the share cards.</summary>
internal static class ShareCards
{
    private const float c_margin = 48;
    /// <summary>
    /// The step from one athlete to the next, shared by the stage and the name plates below it;
    /// c_athleteMetres is the same step in the stage's metres.
    /// </summary>
    private const float c_athleteWidth = 156;
    private const float c_athleteMetres = 0.74f;

    /// <summary>Null for a type that has no card.</summary>
    public static Template? TemplateOf(ShareType type) => type switch
    {
        ShareType.Alliance => new("AllianceCard", Alliance),
        ShareType.Team => new("TeamCard", Team),
        ShareType.MatchResult => new("ResultCard", Result),
        ShareType.TeamTournamentResult => new("TeamTournamentCard", TeamTournament),
        ShareType.AllianceTournamentResult => new("AllianceTournamentCard", AllianceTournament),
        _ => null,
    };

    private static void Alliance(Node root) => Poster(
        root,
        AllianceKit.UserLogo(440),
        Kit.Title("Share_AllianceJoin").Coloured(Theme.Gold).Shadowed(),
        Hero().Verbatim().As(out root.Add<AllianceShare>().AllianceNameText),
        Kit.Heading("Share_AlliancePitch").Centred().Shadowed());

    private static void Team(Node root)
    {
        const float stageHeight = 480;
        var card = root.Add<TeamShare>();
        // Centres the line-up on 0: with five athletes, for example, places 0 to 4 become -2 to 2
        // steps, or -1.48 to 1.48 metres.
        var cast = Enumerable.Range(0, AthleteTeam.Size)
            .Select(place => AthleteKit.TeamPose().Standing((place - ((AthleteTeam.Size - 1) / 2f)) * c_athleteMetres));
        // The framing's second figure follows from the scale of 156 units to 0.74 metres: 480
        // units make about 2.28 metres. Changing only one of these figures would move the athletes
        // off their plates.
        var stage = AthleteKit.Stage(new Framing(1.04f, stageHeight / c_athleteWidth * c_athleteMetres), cast);
        Ground(root).Holding(
            Kit.Stack(Sharp(stage)).DockBottom(stageHeight, new Edges(Bottom: 100)),
            Kit.Row(4, Enumerable.Range(0, AthleteTeam.Size).Select(_ => NamePlate())).Centred()
                .DockBottom(84, new Edges(Bottom: Space.Medium)),
            Kit.Row(
                    Space.Medium,
                    UserHelmet(190),
                    Kit.Column(
                        0,
                        Hero().FontSize(92).Align(Anchor.Left).Verbatim().As(out card.NameText),
                        Kit.Row(
                            Space.Tiny,
                            Kit.Icon("ratings", 60),
                            Kit.Heading().Coloured(Theme.Gold).As(out card.TeamRatingText),
                            Kit.Icon("vip", 64).As(out card.VipBadge))).Flex())
                .DockTop(190, new Edges(c_margin, 420, Space.Medium)),
            Wordmark().At(Anchor.TopRight, -c_margin, -c_margin));
    }

    /// <summary>
    /// A plate is 152 wide, and the row's gap of 4 brings the step back to 156, that of the
    /// athletes above. The populator is made first because its fields take the controls; Carrying
    /// then attaches it to the finished node.
    /// </summary>
    private static Node NamePlate()
    {
        var card = new UiAthleteCardPopulator();
        return Kit.Column(
                2,
                Kit.Label().FontSize(TextSize.Tiny).Centred().As(out card.LastNameText),
                CardKit.Stars(26).Centred().As(out card.StarPopulator))
            .Centred().Panelled(Theme.Night.WithAlpha(0.85f)).Sized(c_athleteWidth - 4, 84).Carrying(card);
    }

    /// <summary>
    /// The trophy and its name sit in one column that is handed over as Bowl, so that ResultsShare
    /// can hide both together when the match is no playoff.
    /// </summary>
    private static void Result(Node root)
    {
        var card = root.Add<ResultsShare>();
        var squad = SquadKit.Stage(() => AthleteKit.TeamPose(), new Framing(1.3f, 2.1f));
        Ground(root).Holding(
            Kit.Stack(Kit.Rays(Theme.Gold.WithAlpha(0.22f), 1300), Sharp(squad)).DockBottom(620, new Edges(Bottom: 90)),
            Kit.Column(
                    0,
                    Kit.Picture().Sized(230, 300).As(out card.BowlImage),
                    Kit.Label().Coloured(Theme.Gold).Centred().Shadowed().Wrapping().As(out card.BowlNameText))
                .Width(280).At(Anchor.Right, -Space.Small, 40).As(out card.Bowl),
            Kit.Strip(Theme.Blue, Kit.Heading().Verbatim().As(out card.MatchNameText)).Padding(Space.Large, Space.Tiny)
                .At(Anchor.TopLeft, c_margin, -c_margin),
            Wordmark().At(Anchor.TopRight, -c_margin, -c_margin),
            Kit.Block(Theme.Night).DockBottom(210).Padding(Space.Large, 0).Row(
                Space.Small,
                Kit.Block(Theme.Gold).DockTop(6),
                Side(isOpponent: false).As(out card.User),
                Hero().Coloured(Theme.Gold).Width(340).As(out card.ScoreText),
                Side(isOpponent: true).As(out card.Opponent)));
    }

    /// <summary>
    /// The two sides mirror each other around the score. The user's helmet comes first and the text
    /// follows; the opponent's parts are reversed and aligned right, with the helmet facing left.
    /// Both helmets thus stand at the outer ends of the band.
    /// </summary>
    private static Node Side(bool isOpponent)
    {
        var side = new ResultsShareSide { Helmet = TeamKit.Helmet(170, facesLeft: isOpponent) };
        var edge = isOpponent ? Anchor.Right : Anchor.Left;
        Node[] parts =
        [
            side.Helmet.Node,
            Kit.Column(
                Space.Tiny,
                Kit.Heading().Verbatim().Align(edge).As(out side.NameText),
                Kit.Row(
                    Space.Medium,
                    Kit.Label().As(out side.TeamRatingText),
                    Kit.Label().As(out side.PrestigeRankText),
                    Kit.Icon("vip").As(out side.VipBadge)).Align(edge)).Flex(),
        ];
        return Kit.Row(Space.Small, isOpponent ? Enumerable.Reverse(parts) : parts).Flex().Carrying(side);
    }

    /// <summary>
    /// Supplies the helmet as the emblem and the division with its VIP badge as the honour; the
    /// title, name, rank and points come from Standing.
    /// </summary>
    private static void TeamTournament(Node root)
    {
        var card = root.Add<TeamTournamentShare>();
        Standing(
            root,
            card,
            UserHelmet(480),
            Kit.Row(
                Space.Tiny,
                Kit.Icon("shield", 72, Theme.Gold),
                Kit.Heading().Shadowed().As(out card.Division),
                Kit.Icon("vip", 72).As(out card.VipBadge)));
    }

    private static void AllianceTournament(Node root)
    {
        var card = root.Add<AllianceTournamentShare>();
        Standing(
            root,
            card,
            AllianceKit.Logo(440).As(out card.AllianceLogo),
            Kit.Picture().Sized(160, 140).With<PayloadedImage>().As(out card.AllianceShield));
    }

    /// <summary>
    /// Takes the TournamentShare base, so one layout serves both tournament cards, and the fields
    /// it sets here are those they have in common.
    /// </summary>
    private static void Standing(Node root, TournamentShare card, Node emblem, Node honour) => Poster(
        root,
        emblem,
        Kit.Heading().Coloured(Theme.Gold).Centred().Shadowed().As(out card.Title),
        Hero().FontSize(92).Verbatim().As(out card.Name),
        Hero().FontSize(190).Coloured(Theme.Gold).As(out card.Rank),
        Kit.Row(Space.Huge, honour, Kit.Title().Shadowed().As(out card.Points)).Centred());

    /// <summary>An emblem in the light on the left, and lines of text beside it.</summary>
    private static void Poster(Node root, Node emblem, params Node[] lines) => Ground(root).Holding(
        Kit.Stack(Kit.Rays(Theme.Gold.WithAlpha(0.3f), 1100), emblem.At(Anchor.Centre)).DockLeft(680),
        Kit.Column(Space.Tiny, lines).Centred().Fill(new Edges(660, c_margin, 110, 60)),
        Wordmark().At(Anchor.TopRight, -c_margin, -c_margin));

    /// <summary>
    /// Stretches the root and lays the common background, then returns the node so that the caller
    /// can add its own content with Holding.
    /// </summary>
    private static Node Ground(Node root) => root.Stretch().Holding(Kit.Wash("sharing/ground"));

    /// <summary>
    /// Callers that need another size chain a second FontSize, as the rank does with 190.
    /// </summary>
    private static Node Hero() => Kit.Title().FontSize(TextSize.Hero).Shadowed();

    private static Node UserHelmet(float width) => TeamKit.Helmet(width).Node.With<UiUserHelmetPopulator>();

    private static Node Wordmark() =>
        Kit.Strip(Theme.Gold, Kit.Heading().Saying(Parameters.AppName).Coloured(Theme.Night)).Padding(Space.Large, Space.Tiny);

    // A card has its own size, however small the window is.
    private static Node Sharp(Node stage) => stage.With<AthleteStage>(view => view.PixelsPerUnit = 1);
}
