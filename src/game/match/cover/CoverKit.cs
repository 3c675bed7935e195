/*
 * Builds a cover of two tall doors that meet at the centre under a round badge, and gives it the
 * two clips that IntroOutroRevealer plays by name. Both clips end in the revealer's
 * AnimationEndsTrigger; without that call it would stay in transition, and would neither hide the
 * opened cover nor go on to a queued uncovering.
 */
namespace Gridvale.Match;

/// <summary>The layout of an <see cref="IntroOutroRevealer"/>: two doors in the teams' colours.</summary>
public static class CoverKit
{
    private const float c_doorWidth = 1000;
    private const float c_doorHeight = 2800;
    /// <summary>
    /// An open door's inner edge stands this far from the centre. The door itself is wider, so its
    /// outer part travels further out.
    /// </summary>
    private const float c_travel = 900;

    /// <summary>Add it last to its canvas. It stops the pointer while it is up.</summary>
    public static Node Cover(bool startVisible = true, bool immediatelyReveal = true)
    {
        var cover = new IntroOutroRevealer { StartVisible = startVisible, ImmediatelyReveal = immediatelyReveal };
        var (left, right) = (Door(isOpponent: false), Door(isOpponent: true));
        var badge = Kit.Stack(
                Kit.Picture("kit/circle", Theme.Gold),
                Kit.Picture("kit/circle", Theme.Night).Fill(8),
                Kit.Icon("football", 120, Theme.Gold))
            .Sized(200);

        var node = Kit.Stack(left, right, badge).Named("Cover").Fill().Blocking();
        node.Add(cover);
        // The clips ignore the time scale, so the doors still move while the game's time is slowed
        // or stopped.
        node.Add(new ClipPlayer { IgnoresTimeScale = true }).Add(
            new Clip("MatchIntro_Cover", 0.6f)
                .Event(0, () => AppManager.SFXPool.PlaySound(Sounds.Find("LogoSweep")))
                .MoveX(left, (0, -c_travel), (0.32f, 0, Ease.In))
                .MoveX(right, (0, c_travel), (0.32f, 0, Ease.In))
                .Scale(badge, (0.3f, 0), (0.52f, 1, Ease.Overshoot))
                .AtEnd(cover.AnimationEndsTrigger),
            new Clip("MatchIntro_Uncover")
                .Scale(badge, (0, 1), (0.16f, 0, Ease.In))
                .MoveX(left, (0.1f, 0), (0.5f, -c_travel, Ease.InOut))
                .MoveX(right, (0.1f, 0), (0.5f, c_travel, Ease.InOut))
                .AtEnd(cover.AnimationEndsTrigger));
        return node;
    }

    private static Node Door(bool isOpponent)
    {
        // Multiplying each offset by this sign makes both doors from one layout, mirrored about
        // the seam at 0. The panel's centre lies 1000 / 2 = 500 out, which puts its inner edge on
        // the seam.
        float side = isOpponent ? 1 : -1;
        var panel = Slab(c_doorWidth, side * c_doorWidth / 2, Colour.White, sheen: true);
        panel.Require<Plate>().InTeamColour(opponent: isOpponent, chroma: 0.75f);

        return new Node("Door").Holding(
            panel,
            Slab(60, side * 120, Theme.Night.WithAlpha(0.16f)),
            Slab(44, side * 22, Theme.Night),
            Slab(8, side * 3, Theme.Gold),
            TeamKit.TeamLogo(380, isOpponent).Node.Sized(380).At(Anchor.Centre, side * 230, -side * 430));
    }

    private static Node Slab(float width, float x, Colour colour, bool sheen = false) =>
        new Node("Slab").Plated(colour, sheen: sheen).Sized(width, c_doorHeight).At(Anchor.Centre, x);
}
