/*
 * Creates the lights and particle systems of a RevealStage and stores them in its fields. Behind
 * and InFront return separate stacks so that the layout can put the card between them. Nearly
 * everything starts clear, hidden or idle, and the stage's Tease and Celebrate later set the
 * colours, emit the particles and show the rest.
 */
namespace Gridvale.Recruitment;

/// <summary>The lights and particles of a <see cref="RevealStage"/>, centred on the card.</summary>
internal static class RevealStageKit
{
    /// <summary>
    /// Offsets from the centre of the card. The index of a place also sets the length of its
    /// firework's round, from 1.1 for the first to 2.18 for the fifth.
    /// </summary>
    private static readonly Vector2[] s_fireworks =
        [new(-400, 560), new(410, 420), new(-420, -120), new(400, -260), new(60, 720)];

    /// <summary>
    /// Gathering has a negative speed, so its sparks fly inwards from a ring of 620 to 820. In a
    /// life of 0.4 they cover 360 to 520 and die out before they reach the middle. Firework adds to
    /// the stage's list while the Select is being enumerated, so a second pass would add the shells
    /// again.
    /// </summary>
    public static Node Behind(RevealStage stage) => Kit.Stack(
        Kit.Glow(Colour.Clear, 1600).As(out stage.Glow),
        Kit.Rays(Colour.Clear, 1900).As(out stage.Rays),
        Kit.Stack(Searchlight(-1), Searchlight(1)).Hidden().As(out stage.Searchlights),
        Emitter(stage.Embers = new()
        {
            Loop = true,
            Rate = 22,
            Area = new Vector3(1080, 1100, 0),
            Spread = 30,
            Speed = (60, 200),
            Lifetime = (1.2f, 2.2f),
            Size = (14, 40),
            Sprite = ParticleSystem.Sparkle,
            ColourOverLife = Gradient.FadeInAndOut,
        }),
        Emitter(stage.Gathering = new()
        {
            Radius = (620, 820),
            Speed = (-1300, -900),
            Lifetime = 0.4f,
            Size = (10, 18),
            Streak = 0.08f,
        }))
        .Holding(s_fireworks.Select((place, index) => Firework(stage, place, index)));

    /// <summary>
    /// Sparks has no burst or rate of its own, because Celebrate emits a number that depends on the
    /// stars. Confetti starts in a wide band 1000 above the centre and falls across the card.
    /// </summary>
    public static Node InFront(RevealStage stage) => Kit.Stack(
        Emitter(stage.Sparks = new()
        {
            Sprite = ParticleSystem.Sparkle,
            Radius = (200, 380),
            Speed = (500, 1700),
            Drag = 3,
            Lifetime = (0.5f, 1.2f),
            Size = (24, 70),
            Spin = (-200, 200),
        }),
        Emitter(stage.Confetti = new()
        {
            Sprite = ParticleSystem.Square,
            Burst = 70,
            Rate = 45,
            Duration = 2.5f,
            Area = new Vector3(1080, 300, 0),
            Direction = -Vector3.UnitY,
            Spread = 50,
            Speed = (350, 900),
            Lifetime = (2, 3),
            Size = (16, 28),
            Spin = (-300, 300),
            Flutter = 1.6f,
        }).Sized(1).At(Anchor.Centre, 0, 1000));

    private static Node Emitter(ParticleSystem particles)
    {
        // The stage decides when these play, so merely showing the screen must not set them off.
        particles.PlayOnEnable = false;
        return Kit.Stack().Named("Particles").Carrying(particles);
    }

    private static Node Searchlight(float side)
    {
        // Side is -1 or 1 and mirrors both the place and the angle. Each beam swings from 4 out to
        // 26 and back in 3 seconds, ending where it began so that the loop has no jump.
        var beam = Kit.Wash("recruit/searchlight").Sized(420, 2000).At(Anchor.Bottom, side * 560, -200);
        return beam.Playing(new Clip("Sweep")
            .Turn(beam, (0, side * 4), (1.5f, side * 26, Ease.InOut), (3, side * 4, Ease.InOut)).Loop());
    }

    private static Node Firework(RevealStage stage, Vector2 place, int index)
    {
        // Rounds of unequal length keep the shells from bursting together.
        stage.Fireworks.Add(new ParticleSystem
        {
            Loop = true,
            Duration = 1.1f + (0.27f * index),
            Burst = 44,
            Speed = (380, 560),
            Drag = 2.6f,
            Gravity = new Vector3(0, -160, 0),
            Lifetime = (0.8f, 1.1f),
            Size = (12, 18),
            Streak = 0.12f,
            Palette = [Theme.Gold, Theme.Gold.Lighten(0.6f)],
        });
        // The last entry is the system just added. The node stays hidden until Celebrate shows it
        // for a five-star athlete.
        return Kit.Stack().Carrying(stage.Fireworks[^1]).Sized(1).At(Anchor.Centre, place.X, place.Y).Hidden();
    }
}
