namespace Gridvale.Ui;

/// <summary>The particles and sounds that make a moment an event.</summary>
public static class Festive
{
    /// <summary>A point that a particle system plays from.</summary>
    public static Node Emitter(ParticleSystem particles) =>
        Kit.Stack().Named("Particles").Sized(0).Add(particles).Node;

    /// <summary>A burst of streaking light, when it is played.</summary>
    public static Node Sparks(out ParticleSystem sparks) => Emitter(sparks = new ParticleSystem
    {
        PlayOnEnable = false,
        IsAdditive = true,
        Burst = 70,
        Speed = (500, 1900),
        Lifetime = (0.4f, 0.9f),
        Drag = 3,
        Size = (14, 30),
        Streak = 0.07f,
        Palette = [Theme.Gold, Theme.Text],
    });

    /// <summary>Glints that keep rising through an area.</summary>
    public static Node Glitter(float width, float height) => Emitter(new ParticleSystem
    {
        Sprite = ParticleSystem.Sparkle,
        Loop = true,
        Prewarm = true,
        Rate = 12,
        Area = new Vector3(width, height, 0),
        Spread = 20,
        Speed = (30, 110),
        Lifetime = (1.6f, 3),
        Size = (14, 38),
        Palette = [Theme.Gold, Theme.Text],
        ColourOverLife = Gradient.FadeInAndOut,
    });

    /// <summary>
    /// A word that rises from the middle of a part and fades, then takes itself away: a gain, seen where it lands.
    /// </summary>
    public static Node Rising(Node over, string text, Colour colour, float seconds = 1.4f)
    {
        var word = Kit.Label().Verbatim().Saying(text).Coloured(colour).Shadowed().Named("Rising")
            .At(Anchor.Centre, 0, 0);
        over.Holding(word.Playing(new Clip("Rise")
            .MoveY(word, (0, 0), (seconds, 70, Ease.Out))
            .Fade(word, (0, 0), (0.15f, 1), (seconds * 0.6f, 1), (seconds, 0))));
        word.Add(new DestroyAfterDelay { Delay = seconds });
        return word;
    }

    public static Clip Sound(this Clip clip, float time, SFXAudioKey sound) =>
        clip.Event(time, () => AppManager.SFXPool.PlaySound(sound));
}
