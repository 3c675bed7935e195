/*
 * Builds the node trees for both rows of cards, the clash bursts and the special team panels, and
 * hands the parts to the components that drive them. Each As(out ...) fills a field while the tree
 * is put together, so a component is created before its nodes and attached at the end. Clip, flag
 * and trigger names are the contract with the running code: MatchAthleteCard plays them by the
 * same strings, so a rename has to be made in both places.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>The two rows of athletes, and the special teams that take their place for a kick.</summary>
internal static class SquadLayout
{
    private const float c_cardWidth = 200;
    private const float c_cardHeight = 240;
    private const float c_nameHeight = 50;
    /// <summary>
    /// Half the card is 120 and half the stat plate 29, so 156 leaves a gap of 7 between them.
    /// </summary>
    private const float c_statDistance = 156;

    public static Node Build(MatchUiElements hud)
    {
        var opponents = Row(isOpponent: true).As(out hud.OppositionTeamCards);
        opponents.WithClips(
            new Clip("Highlight_OpponentTeam_Out").Fade(opponents, (0, 1), (0.2f, 0)),
            new Clip("Highlight_OpponentTeam_In").Fade(opponents, (0, 0), (0.2f, 1)));
        // Filled before the Group call below, which takes the array as its children.
        hud.PreClashLineFxArray = [.. Enumerable.Range(0, MatchUiElements.CardsPerTeam).Select(_ => ClashBurst())];

        return Group(
            "Squads",
            SpecialTeam(isOpponent: true).As(out hud.OppositionSpecialTeam),
            SpecialTeam(isOpponent: false).As(out hud.UserSpecialTeam),
            opponents,
            Row(isOpponent: false).As(out hud.UserTeamCards),
            Group("ClashBursts", hud.PreClashLineFxArray));
    }

    /// <summary>One backdrop for each rarity, of which the controller shows one.</summary>
    public static Node Backgrounds(out Node[] backgrounds)
    {
        // Index 0 holds the tile for 1 star and index 4 the one for 5. Callers pick by the rarity
        // cast to int, so the order must not change.
        backgrounds = [.. Enumerable.Range(1, 5).Select(stars => Tile(Theme.Rarity(stars)).Hidden())];
        return Kit.Stack([.. backgrounds, Kit.Wash("match/card_shine")]);
    }

    /// <summary>
    /// Hidden until its first ShowSkill gives it a status. The status icons are stacked in one
    /// place, and SetIndicatorStatus decides which of them shows.
    /// </summary>
    public static Node SkillBadge(float size)
    {
        var badge = new MatchAthleteCardSkill();
        var dull = new Colour(0.42f, 0.45f, 0.52f);
        // The pulse starts and ends at scale 1, so the loop has no jump.
        var ready = Kit.Picture("icons/active").As(out badge.ActiveReady);
        ready.Playing(new Clip("AthleteCard_SkillReady")
            .Scale(ready, (0, 1), (0.4f, 1.28f, Ease.InOut), (0.8f, 1, Ease.InOut)).Loop());
        return Kit.Stack(
                Kit.Picture("kit/rays", Theme.Gold).Fill(-size * 0.6f).Spinning(seconds: 5)
                    .As(out badge.ActiveReadyGlow),
                Kit.Stack(
                        Kit.Picture("icons/active", dull),
                        Kit.Picture("icons/active").With<Image>(image => image.Fill = ImageFill.Clockwise)
                            .As(out badge.ActiveFillChild))
                    .As(out badge.ActiveFilling),
                ready,
                Lit("icons/active").As(out badge.ActiveActive),
                Kit.Picture("icons/passive", dull).As(out badge.PassiveEmpty),
                Lit("icons/passive").As(out badge.PassiveActive))
            .Sized(size).Named("Skill").Having(badge).Hidden();

        static Node Lit(string icon) => Kit.Stack(Kit.Picture("kit/circle", Theme.Text).Fill(-1), Kit.Picture(icon));
    }

    private static Node Row(bool isOpponent) => Group(
        isOpponent ? "OpponentCards" : "UserCards",
        0,
        isOpponent ? OpponentRowY : UserRowY,
        Enumerable.Range(0, MatchUiElements.CardsPerTeam).Select(index => Card(isOpponent, index)));

    private static Node Card(bool isOpponent, int index)
    {
        var card = new MatchAthleteCard();
        // Points from the card towards the other row, so one set of offsets serves both teams: the
        // stat sits at +156 for the user and -156 for the opponent.
        float inward = isOpponent ? -1 : 1;
        // The stat, glow, shade and body start at alpha 0 and are brought up by their clips, so
        // nothing shows before the first one plays.
        var stat = Group("Stat", 0, inward * c_statDistance, Stat(card)).Faded(0);
        var glow = Frame(Theme.Text).Fill(-3).Faded(0);
        var shade = Tile(Theme.Night).Faded(0);
        var face = Face(card).Holding(
                shade,
                glow,
                Kit.Stack(Frame(Theme.Good.Lighten(0.15f)).Fill(-4)).Hidden().As(out card.WinningClashIndicator),
                Slab(Theme.Gold, sheen: true).Put(172, 38, 0, -52).Pulsing().Hidden().As(out card.SkillReadyTag)
                    .Holding(Words("Match_SkillReady", TextSize.Tiny, Theme.Night)),
                SkillBadge(52).At(Anchor.TopRight, -4, -4),
                SkillBadge(52).At(Anchor.TopRight, -4, -58))
            .Named($"{(isOpponent ? "Opponent" : "User")}Athlete{index}").OnClick(card.CardPressed);
        // The badges are hidden at this point, so inactive nodes must be included. Their order is
        // the order of the athlete's skills: the one at -4 first, then the one at -58, which
        // leaves a gap of 2 below a badge of 52.
        card.SkillBoxes = [.. face.GetAllInChildren<MatchAthleteCardSkill>(includeInactive: true)];
        card.ClashFxLocator = Group("ClashPoint", 0, inward * c_statDistance);

        var body = Group("Body", BoostAura(card), stat, face).Faded(0);
        string team = isOpponent ? "OpponentTeam" : "UserTeam";
        // Each pair of clips has to meet: the shade goes out from the 0.62 it came in to, and the
        // entry starts at alpha 0, where the exit ended. A user's card enters from -150 and an
        // opponent's from +150, both away from the other row.
        body.WithClips(
                new Clip($"AthleteCard_{team}_In").Fade(body, (0, 0), (0.1f, 1))
                    .MoveY(body, (0, -inward * 150), (0.22f, 0, Ease.Overshoot)),
                new Clip($"AthleteCard_{team}_Out").Fade(body, (0, 1), (0.13f, 0))
                    .MoveY(body, (0, 0), (0.13f, -inward * 110, Ease.In)),
                new Clip("AthleteCard_Glow_In").Fade(glow, (0, 0), (0.1f, 1)).Fade(stat, (0, 0), (0.08f, 1))
                    .Scale(stat, (0, 1.6f), (0.2f, 1, Ease.Out))
                    .MoveY(body, (0, 0), (0.07f, inward * 26, Ease.Out), (0.2f, 0, Ease.InOut)),
                new Clip("AthleteCard_Glow_Out").Fade(glow, (0, 1), (0.08f, 0)).Fade(stat, (0, 1), (0.08f, 0)),
                new Clip("AthleteCard_Darkenator_In").Fade(shade, (0, 0), (0.15f, 0.62f)),
                new Clip("AthleteCard_Darkenator_Out").Fade(shade, (0, 0.62f), (0.08f, 0)))
            .As(out card.AnimChild);
        // The clash point is a sibling of the body, not its child, so effects placed on it do not
        // shift when a clip moves the body.
        return Group("AthleteCard", PlaceInRow(index), 0, body, card.ClashFxLocator).Moveable().Having(card);
    }

    private static Node Face(MatchAthleteCard card)
    {
        // The two portraits become AthleteImages 0 and 1, which ShowPortrait switches between;
        // with fewer than two it would run out of range.
        var face = Kit.Stack(
            Backgrounds(out card.Backgrounds),
            Portrait(),
            Portrait(),
            Tile(Theme.Night).DockBottom(c_nameHeight),
            Kit.Block(Theme.Night).DockBottom(c_nameHeight / 2, new Edges(Bottom: c_nameHeight / 2)),
            Words(null, TextSize.Small).DockBottom(c_nameHeight, Edges.Symmetric(6, 0)).As(out card.NameText),
            Kit.Picture("kit/round_outline", Colour.White.WithAlpha(0.35f)),
            Slab(Theme.Night).Sized(66, 38).At(Anchor.TopLeft, 10, -10)
                .Holding(Words(null, TextSize.Tiny).As(out card.PositionText)));
        card.AthleteImages = [.. face.GetAllInChildren<UiAthleteCardImage>(includeInactive: true)];
        return face.Put(c_cardWidth, c_cardHeight);

        // Stands on the name strip: 50 for the strip and 186 for the picture leave 4 of the card's
        // 240 free at the top.
        static Node Portrait() =>
            AthleteKit.Portrait(c_cardWidth - 6, 186, new Framing(1.6f, 0.62f), ModelPoseMap.Match)
            .At(Anchor.Bottom, 0, c_nameHeight);
    }

    /// <summary>
    /// Background and show/hide node are the same plate, so SetStatText hides the number with it.
    /// The clips fade the group around it, and the plate is seen only when both allow it.
    /// </summary>
    private static Node Stat(MatchAthleteCard card) =>
        Kit.Stack().Plated(Theme.Night, outline: Theme.Night, sheen: true)
        .As(out card.StatBackground).As(out card.CurrentStatHideShow).Put(170, 58).Padding(Space.Tiny, 0)
        .Row(
            Space.Tiny,
            Words(null, TextSize.Tiny, Theme.Text.WithAlpha(0.8f)).As(out card.StatPositionText),
            Words(null, 44).As(out card.NumberText),
            Kit.Icon("arrow_up", 28).As(out card.StatArrow))
        .Centred();

    private static Node BoostAura(MatchAthleteCard card)
    {
        // The aura pulses between half and full alpha while BoostOn is set and goes dark when it
        // is cleared; the card sets the flag as it enters a clash and clears it as it leaves.
        var aura = Kit.Stack(Halo(StatColours.StatBoostedColor)).Put(c_cardWidth, c_cardHeight).Faded(0);
        var animator = card.BoostFX = aura.Add<Animator>();
        animator.State(new Clip("Off").Fade(aura, (0, 0))).When(fx => fx.GetFlag("BoostOn"), "On");
        animator.State(new Clip("On").Fade(aura, (0, 0.5f), (0.5f, 1), (1, 0.5f)).Loop())
            .When(fx => !fx.GetFlag("BoostOn"), "Off");
        return aura;
    }

    /// <summary>
    /// The animator sits on the ring inside a group, as SetPreClashAnimObject needs: it moves the
    /// node it is given and searches below it for the animator.
    /// </summary>
    private static Node ClashBurst()
    {
        var ring = Kit.Picture("kit/ring").Put(220, 220).Faded(0).As(out Image image);
        var animator = ring.Add<Animator>();
        animator.State(new Clip("Idle").Fade(ring, (0, 0)));
        animator.Triggered(Burst("PlayerWin", Theme.Good));
        animator.Triggered(Burst("OppositionWin", Theme.Bad));
        animator.Triggered(Burst("Tie", Theme.Quiet));
        return Group("ClashBurst", ring);

        // One ring serves all three outcomes, so each clip tints it first. It grows from 0.2 to
        // full size by 0.35 and is faded out by the same moment.
        Clip Burst(string name, Colour colour) => new Clip(name).Tint(image, (0, colour))
            .Scale(ring, (0, 0.2f), (0.35f, 1, Ease.Out)).Fade(ring, (0.1f, 1), (0.35f, 0));
    }

    private static Node SpecialTeam(bool isOpponent)
    {
        var colour = TeamColour(isOpponent);
        var ink = Theme.InkOn(colour);
        var helmet = TeamKit.Helmet(230, facesLeft: isOpponent);
        helmet.Populate(Team(isOpponent), isOpponent);

        // Puts the helmet and the words on opposite sides. For the opponent the helmet's plate
        // spans 180 to 480, flush with the edge of the 960 wide slab, and the words span -440 to
        // 160, clear of it.
        float side = isOpponent ? 1 : -1;
        var panel = Group(
            "SpecialTeam",
            0,
            isOpponent ? OpponentRowY : UserRowY,
            Slab(colour.Darken(0.15f), sheen: true).Put(960, 170),
            Slab(Theme.Night.WithAlpha(0.55f)).Put(300, 170, side * 330),
            helmet.Node.At(Anchor.Centre, side * 330, 4),
            Words(null, TextSize.Title, ink).Verbatim().Saying(Team(isOpponent).Name).Put(600, 92, -side * 140, 24),
            Words("Match_SpecialTeams", TextSize.Body, ink.WithAlpha(0.8f)).Put(600, 44, -side * 140, -42));
        string name = isOpponent ? "SpecialTeamOpponent" : "SpecialTeamUser";
        // The panel comes in from the helmet's side and leaves through the other, so it crosses
        // the screen in one direction; the opponent's goes from +700 through 0 to -700.
        return panel.Faded(0).WithClips(
            new Clip($"{name}_In").Fade(panel, (0.1f, 0), (0.2f, 1))
                .MoveX(panel, (0.1f, side * 700), (0.35f, 0, Ease.Out)),
            new Clip($"{name}_Out").Fade(panel, (0.05f, 1), (0.16f, 0))
                .MoveX(panel, (0, 0), (0.16f, -side * 700, Ease.In)));
    }
}
