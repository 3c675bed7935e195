/*
 * Builds two node trees for clashes: a row of hidden beams, one for each card place, and a parent
 * node whose manager launches sparks beneath it. The beams go to ClashResultBars as an array, so a
 * card's place picks its beam, and ClashResultBarInstance plays the clip attached here by name.
 * Sparks come from a template whose builder attaches the "StartFx" and "Land" triggers that
 * MatchModifierParticle sets, so these names must agree on both sides.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>The beams between clashing athletes, and the sparks that the winners send to the pie.</summary>
internal static class ClashLayout
{
    private const float c_beamLength = 880;

    private static readonly Template s_particle = new("ModifierParticle", BuildParticle);

    public static Node Bars()
    {
        const float midway = (OpponentRowY + UserRowY) / 2;
        var bars = Group("ClashBars", 0, midway, Enumerable.Range(0, MatchUiElements.CardsPerTeam).Select(Bar));
        // The search must take in inactive nodes, because Bar hides each beam. ShowResult indexes
        // this array by place, so its order has to follow the row.
        return bars.Having(new ClashResultBars { TheBars = [.. bars.GetAllInChildren<ClashResultBarInstance>(true)] });
    }

    public static Node Particles() => new Node("ModifierParticles").As(out var parent)
        .Having(new MatchModifierParticleManager { ParticleParent = parent, ParticlePrefab = s_particle });

    private static Node Bar(int place)
    {
        var bar = new ClashResultBarInstance();
        var node = Group(
            "ClashBar",
            PlaceInRow(place),
            0,
            Beam("match/beam", Theme.Good.Lighten(0.4f), 0).As(out bar.UserWins),
            Beam("match/beam", Theme.Bad.Lighten(0.15f), 180).As(out bar.AiWins),
            Beam("kit/glow", Theme.Text, 0).As(out bar.NobodyWins));
        // The clip's last key, at 0.6 s, decides how long a beam stays up, since the instance
        // hides its node when the clip stops. The two winning beams slide to 0 from opposite
        // sides, -160 and 160.
        return node.Hidden().Having(bar).WithClips(new Clip("AthleteCard_ConnectionLines")
            .Fade(node, (0, 0), (0.08f, 0.85f), (0.3f, 0.6f), (0.6f, 0))
            .MoveY(bar.UserWins, (0, -160), (0.45f, 0, Ease.Out))
            .MoveY(bar.AiWins, (0, 160), (0.45f, 0, Ease.Out)));

        static Node Beam(string sprite, Colour colour, float angle) =>
            Kit.Wash(sprite, colour).Put(70, c_beamLength).With<Image>(image => image.Node.Angle = angle);
    }

    private static void BuildParticle(Node root)
    {
        var glow = Kit.Picture("kit/glow").Put(130, 130).With<Image>(image => image.InTeamColour(chroma: 1.5f));
        var spark = Group("Spark", glow, Kit.Picture("kit/sparkle").Put(64, 64).Spinning(seconds: 1), Embers());
        var ring = Kit.Picture("kit/ring").Put(260, 260).Faded(0);
        var trail = new Node("Trail").Having(new Trail { Width = 34, Lifetime = 0.25f })
            .Having(new TeamColorTrail { TeamColor = TeamColorTint.ColorChannel.PrimaryColor, Chroma = 1.5f });

        var animator = root.Hidden().Holding(trail, ring, spark).With<MatchModifierParticle>().Add<Animator>();
        // A pooled spark comes back at the scale of 0 that "Land" leaves, so it has to grow again
        // here. The ring is cleared too, because a short delay after landing can cut its 0.35 s
        // fade.
        animator.Triggered(new Clip("StartFx").Scale(spark, (0, 0.3f), (0.15f, 1, Ease.Out)).Fade(ring, (0, 0)));
        animator.Triggered(new Clip("Land").Sound(0, MatchSoundManager.MatchSound.PieChange)
            .Scale(spark, (0, 1.6f), (0.2f, 0))
            .Scale(ring, (0, 0.2f), (0.35f, 1, Ease.Out)).Fade(ring, (0, 0.8f), (0.35f, 0)));
    }

    /// <summary>Sparks that it sheds as it flies, in its side's colour and white.</summary>
    private static Node Embers()
    {
        var embers = new ParticleSystem
        {
            Sprite = ParticleSystem.Sparkle,
            Rate = 50,
            Loop = true,
            InWorldSpace = true,
            Speed = (20, 110),
            Drag = 2,
            Lifetime = (0.2f, 0.45f),
            Size = (12, 30),
            OtherStartColour = Colour.White,
        };
        var tint = new TeamColorParticles { TeamColor = TeamColorTint.ColorChannel.PrimaryColor, Chroma = 1.3f };
        return new Node("Embers").Having(embers).Having(tint);
    }
}
