/*
 * Builds the node tree for the top of the match screen and, while doing so, fills the fields of
 * the components that drive it. Build makes the time and points groups, which slide separately,
 * and the anchors they slide to; BoostIcon makes one side's boost icon with its component. The
 * helpers mirror each side around the centre, with -1 for the user on the left and 1 for the
 * opponent on the right. Clips and anchors are tied to the components by name alone, so a renamed
 * one must be changed in both places.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>The top of the match screen: teams and scores, the clock, morale, the downs and the pause button.</summary>
internal static class ScoreboardLayout
{
    private const float c_scoresY = 890;
    private const float c_barY = 778;
    /// <summary>
    /// The same as the backdrop's height of 260, so a group sent to its offscreen anchor moves by
    /// one full backdrop.
    /// </summary>
    private const float c_offscreen = 260;

    /// <summary>
    /// The display's OnStart uses the fields assigned here, so the tree must be built before that
    /// runs. The downs plate lies on a football slab of the same size and place, which is what
    /// remains to be seen when ShowDowns hides the plate.
    /// </summary>
    public static Node Build(MatchUiElements hud, MatchPrompt prompt, MatchPauseMenu pause) => Group(
        "Scoreboard",
        Group(
                "Time",
                Kit.Block(Theme.Night).Put(StageWidth, 260, 0, 865),
                Clock(hud),
                Morale(isOpponent: false).As(out hud.UserMoraleBar),
                Morale(isOpponent: true).As(out hud.OppositionMoraleBar),
                Words("Match_Morale", TextSize.Tiny, Theme.Quiet).Put(120, 40, -462, c_barY),
                Slab(Theme.Panel).Put(280, 64, 0, c_barY).Holding(Kit.Icon("football", 44, Theme.Line)),
                Slab(Theme.Gold, sheen: true).Put(280, 64, 0, c_barY).Named("Downs").As(out hud.DownsPlate).PoppingIn()
                    .Holding(Words(null, TextSize.Button).Fill(Edges.Symmetric(Space.Small, 0)).As(out hud.DownsText)),
                Kit.IconButton("pause", pause.ShowSettings).Named("Pause").Put(96, 68, 468, c_barY)
                    .As(out pause.OpenMenuButton))
            .Moveable().As(out hud.TimeObject),
        Group(
                "Points",
                Side(isOpponent: false, out hud.UserLogo, out hud.UserTeamNameText, out hud.PointsUserText),
                Side(isOpponent: true, out hud.AiLogo, out hud.OppositionTeamNameText, out hud.PointsOpponentText),
                Possession(-1).As(out prompt.UserBall),
                Possession(1).As(out prompt.OpponentBall))
            .Moveable().As(out hud.PointsObject),
        AnchorAt("TimeAnchorOffscreen", 0, c_offscreen),
        AnchorAt("PointsAnchorOffscreen", 0, c_offscreen),
        AnchorAt("TimeAnchorTop", 0, 8),
        AnchorAt("PointsAnchorTop", 0, 8));

    /// <summary>
    /// The component is created first because building the nodes fills its fields one after
    /// another. It is attached to the outer group only at the end, together with the deploy clips
    /// it plays on its own node.
    /// </summary>
    public static Node BoostIcon(bool isOpponent)
    {
        var icon = new MatchBoostIcon();
        var button = Kit.Stack(
                Kit.Picture("kit/circle", Theme.Line),
                Kit.Picture("kit/circle", Theme.Night).Fill(4),
                Kit.Picture("kit/circle", Theme.Good.Darken(0.2f)).Fill(4).As(out icon.ColourBackground),
                SubIcon("target").As(out icon.SubIconSuccess),
                SubIcon("arrow_up").As(out icon.SubIconYardage),
                SubIcon("shield").As(out icon.SubIconDefSuccess),
                SubIcon("arrow_down").As(out icon.SubIconDefYardage),
                Words(null, TextSize.Tiny).Put(90, 34, 0, -24).As(out icon.PlayTypeText))
            .Put(104, 104).Named(isOpponent ? "OpponentBoost" : "UserBoost").OnClick(icon.IconTapped);
        // The flash has a group to itself, so it scales the button without scaling the
        // description.
        var flashing = Group("Flash", button);
        flashing.WithClips(new Clip("AllianceBoost_Flash").Scale(flashing, (0, 1.3f), (0.4f, 1, Ease.Spring)))
            .As(out icon.ButtonToFlash);

        // The description is anchored on the icon's outer side and shifted 64 inwards, so it opens
        // towards the middle of the screen on both sides.
        float side = isOpponent ? 1 : -1;
        var description = icon.DescriptionPopup = Kit.Panel(
                Kit.Label().FontSize(TextSize.Body).Coloured(Theme.Gold).As(out icon.BoostTitle),
                Kit.Body().FontSize(TextSize.Small).As(out icon.BoostDescription))
            .Width(620).At(isOpponent ? Anchor.Right : Anchor.Left, -side * 64);
        // Deploy starts from scale 0, the scale that the component's OnStart gives the popup, and
        // undeploy ends there, so neither clip jumps.
        return Group("AllianceBoost", side * 470, isOpponent ? 316 : -70, description, flashing).Having(icon).WithClips(
            new Clip("AllianceBoostDeploy").Scale(description, (0, 0), (0.2f, 1, Ease.Overshoot)),
            new Clip("AllianceBoostUndeploy").Scale(description, (0, 1), (0.12f, 0, Ease.In)));

        // The four sub-icons lie on the same spot, which works because SetForTeam activates at
        // most one of them.
        static Node SubIcon(string name) => Kit.Icon(name).Put(44, 44, 0, 15);
    }

    /// <summary>
    /// Offsets are multiplied by the side: the score sits at -208 for the user and 208 for the
    /// opponent. The text colour is derived from the team colour it is drawn on.
    /// </summary>
    private static Node Side(bool isOpponent, out UiChannelColorImage logo, out SmartText name, out SmartText points)
    {
        float side = isOpponent ? 1 : -1;
        var colour = TeamColour(isOpponent);
        var ink = Theme.InkOn(colour);
        logo = TeamKit.Logo(92);

        var flash = Slab(Colour.White).Faded(0);
        var score = Words(null, 96, ink).Put(130, 124, side * 208, 0).As(out points);
        // The clip hangs on the score's own node because SetTeamScore plays it on the label's
        // node. It also fades the white slab, which is otherwise fully transparent.
        score.WithClips(new Clip(isOpponent ? "Score_Opponent" : "Score_User")
            .Scale(score, (0, 1), (0.15f, 1.5f, Ease.Out), (0.8f, 1, Ease.Spring))
            .Fade(flash, (0, 0.9f), (0.7f, 0)));

        return Group(
            isOpponent ? "OpponentScore" : "UserScore",
            0,
            c_scoresY,
            Slab(colour, sheen: true).Put(440, 140, side * 352).Holding(flash),
            Kit.Picture("kit/circle", Theme.Night.WithAlpha(0.75f)).Put(104, 104, side * 480),
            logo.Node.Put(88, 88, side * 480),
            Words(null, TextSize.Body, ink).WrappingWords().Put(160, 110, side * 346).As(out name),
            score);
    }

    /// <summary>
    /// Both markers start hidden, and MatchPrompt shows the one for the side in possession.
    /// Position and tilt mirror each other: x -96 at angle -50 for the user, 96 at 50 for the
    /// opponent.
    /// </summary>
    private static Node Possession(int side) => Kit.Picture("match/ball").Named("Possession")
        .Put(32, 46, side * 96, c_scoresY + 38).With<Image>(ball => ball.Node.Angle = side * 50).Hidden().PoppingIn();

    private static Node Clock(MatchUiElements hud)
    {
        var time = Words(null, 76).Put(230, 96, 0, -20).As(out hud.TimeLeftText);
        var animator = hud.TimeLeftAnimator = time.Add<Animator>();
        // The two states switch on the LastMinute flag, which SetTimeLeftFlashing sets. The single
        // white key is needed to undo whatever tint the flashing left behind.
        animator.State(new Clip("Steady").Tint(hud.TimeLeftText, (0, Colour.White)))
            .When(clock => clock.GetFlag("LastMinute"), "Flashing");
        // The loop begins and ends on the same colour, so it repeats every 0.8 s without a visible
        // jump.
        animator.State(
            new Clip("Flashing").Tint(hud.TimeLeftText, (0, Theme.Bad), (0.4f, Theme.Gold), (0.8f, Theme.Bad)).Loop())
            .When(clock => !clock.GetFlag("LastMinute"), "Steady");
        return Group(
            "Clock",
            0,
            c_scoresY,
            Words(null, TextSize.Body, Theme.Quiet).Put(120, 44, 0, 38).As(out hud.QuarterIndexText),
            time);
    }

    private static Node Morale(bool isOpponent)
    {
        var morale = new MoraleBar();
        var bar = Kit.Bar(isOpponent ? Theme.Bad : Theme.Gold, height: 30).Put(230, 30).As(out morale.BarFill);
        var flash = Slab(Colour.White).Put(230, 30).Faded(0);
        // Hidden from the start, in line with the component's initial state of no high morale; the
        // FillAmount setter turns it on.
        var glow =
            Kit.Wash("kit/glow", Theme.InsideRun).Put(340, 100).Pulsing(1.15f).Hidden().As(out morale.HighMorale);
        // The component and the flash clip share this group because MoraleBar plays the clip on
        // its own node.
        return Group(isOpponent ? "OpponentMorale" : "UserMorale", isOpponent ? 280 : -280, c_barY, glow, bar, flash)
            .Having(morale).WithClips(new Clip("MoraleBar_Flash").Fade(flash, (0, 0.6f), (0.4f, 0)));
    }
}
