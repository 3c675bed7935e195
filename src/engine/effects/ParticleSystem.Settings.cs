namespace Gridvale.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>A round spot of light with a soft edge.</summary>
    public static Sprite Glow { get; } = Sprites.FromSvg("particle-glow", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <radialGradient id="light">
            <stop offset="0.15" stop-color="#fff"/>
            <stop offset="0.45" stop-color="#fff" stop-opacity="0.4"/>
            <stop offset="1" stop-color="#fff" stop-opacity="0"/>
          </radialGradient>
          <circle cx="32" cy="32" r="32" fill="url(#light)"/>
        </svg>
        """);

    /// <summary>A four-pointed glint.</summary>
    public static Sprite Sparkle { get; } = Sprites.FromSvg("particle-sparkle", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <path d="M32 1Q35 29 63 32Q35 35 32 63Q29 35 1 32Q29 29 32 1Z" fill="#fff"/>
        </svg>
        """);

    /// <summary>A plain square, with a clear margin that smooths its edges as it turns.</summary>
    public static Sprite Square { get; } = Sprites.FromSvg("particle-square", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32">
          <rect x="3" y="3" width="26" height="26" fill="#fff"/>
        </svg>
        """);

    public Sprite Sprite { get; set; } = Glow;
    public bool PlayOnEnable { get; set; } = true;
    public bool DestroyWhenDone { get; set; }
    public bool UsesRealTime { get; set; }

    /// <summary>How long it emits for, or how long one round of a loop takes.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Starts as if it had been playing for a while.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>
    /// How many times a second what it shows moves on, if not every frame: particles that drift and fade slowly look
    /// the same, and the frames between leave them exactly as they were.
    /// </summary>
    public float StepsPerSecond { get; set; }

    /// <summary>Particles at once, at the start of each round.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 500;

    /// <summary>Leaves particles where they were born when the node moves, rather than carrying them along.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>The size of the box about the node in which particles are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>How far along its heading a particle starts; with a negative speed, particles gather inwards.</summary>
    public FloatRange Radius { get; set; }

    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>The full angle of the headings about the direction, in degrees; 360 is every way.</summary>
    public float Spread { get; set; } = 360;

    public FloatRange Speed { get; set; } = (150, 400);
    public FloatRange Lifetime { get; set; } = (0.6f, 1);
    public Vector3 Gravity { get; set; }

    /// <summary>How quickly particles lose their speed: 1 leaves about a third of it after a second.</summary>
    public float Drag { get; set; }

    /// <summary>A particle's height.</summary>
    public FloatRange Size { get; set; } = (24, 48);

    /// <summary>Widens the sprite.</summary>
    public float Aspect { get; set; } = 1;

    public Curve? SizeOverLife { get; set; }

    /// <summary>In degrees.</summary>
    public FloatRange Angle { get; set; }

    /// <summary>In degrees a second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>How many times a second, roughly, a particle seems to turn over.</summary>
    public float Flutter { get; set; }

    /// <summary>Above 0, points particles along their way and stretches them by this many seconds of travel.</summary>
    public float Streak { get; set; }

    /// <summary>The colour at birth: one colour, or a gradient over the duration.</summary>
    public Gradient StartColour { get; set; } = Colour.White;

    /// <summary>When set, each particle is born somewhere between the start colour and this.</summary>
    public Gradient? OtherStartColour { get; set; }

    /// <summary>When not empty, each particle is multiplied by one of these.</summary>
    public Colour[] Palette { get; set; } = [];

    public Gradient ColourOverLife { get; set; } = Gradient.FadeOut;
}
