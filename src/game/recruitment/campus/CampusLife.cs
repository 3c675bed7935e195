namespace Gridvale.Recruitment;

/// <summary>
/// Whatever moves on the campus. None of it takes the pointer. What drifts slower than a pixel a frame moves in whole
/// pixels, and what twinkles slowly changes a few times a second, so that most frames leave most of it as it was.
/// </summary>
internal static class CampusLife
{
    private const float c_walkingSpeed = 26;
    private const float c_runningSpeed = 70;

    // Along the paths of the grounds' picture, in its coordinates.
    private static readonly Vector2[][] s_walks =
    [
        [new(522, 1800), new(522, 1490), new(450, 1432), new(522, 1372), new(522, 1060)],
        [new(558, 1060), new(558, 1372), new(630, 1432), new(558, 1490), new(558, 1800)],
        [new(-20, 1005), new(200, 1052), new(540, 1056), new(820, 1032), new(1100, 1005)],
        [new(545, 1080), new(545, 1295), new(630, 1312), new(700, 1300)],
    ];

    public static Node Blimp(Node banner)
    {
        var blimp = CampusPicture.Part("blimp").Sized(440, 165).Holding(banner.Sized(236, 50).At(Anchor.Centre, 18, 11))
            .OnGrounds(330, 345).With<PixelSteps>();
        var home = blimp.Offset;
        return blimp.Playing(new Clip("Drift")
            .MoveX(blimp, (0, home.X), (24, home.X + 150, Ease.InOut), (48, home.X, Ease.InOut))
            .Drive((time, _) => blimp.Offset = blimp.Offset with { Y = home.Y + (8 * MathF.Sin(time * MathF.Tau / 8)) })
            .Loop());
    }

    public static Node Strollers() => Kit.Stack(Enumerable.Range(0, 14).Select(i => Person(
        i % 3 == 0 ? "student" : "fan", s_walks[i % s_walks.Length], c_walkingSpeed + (i % 5 * 2), i * 0.29f)))
        .Named("Strollers").At(Anchor.TopLeft).Sized(0);

    /// <summary>Athletes who run up and down the field in the training ground's picture.</summary>
    public static Node Sprinters() => Kit.Stack(Enumerable.Range(0, 3).Select(lane => Person(
        "athlete",
        [new(-100 - (lane * 16), 55 + (lane * 8)), new(40 - (lane * 16), 125 + (lane * 8))],
        c_runningSpeed - (lane * 6),
        lane * 0.2f)))
        .Named("Sprinters").Sized(0);

    public static Node Fountain() => Festive.Emitter(new ParticleSystem
    {
        Loop = true,
        Prewarm = true,
        Rate = 40,
        Spread = 36,
        Speed = (130, 165),
        Gravity = new Vector3(0, -340, 0),
        Lifetime = (0.95f, 1.1f),
        Size = (9, 14),
        StartColour = Colour.FromRgb(0xCFF1FF),
    }).OnGrounds(540, 1394);

    public static Node CameraFlashes() => Festive.Emitter(new ParticleSystem
    {
        Sprite = ParticleSystem.Sparkle,
        Loop = true,
        Rate = 4,
        Area = new Vector3(260, 30, 0),
        Speed = 0,
        Lifetime = 0.3f,
        Size = (16, 28),
    }).At(Anchor.Centre, 0, 15);

    public static Node Fireflies() => Festive.Emitter(new ParticleSystem
    {
        Loop = true,
        Prewarm = true,
        Rate = 4,
        StepsPerSecond = 10,
        Area = new Vector3(1080, 640, 0),
        Speed = (6, 18),
        Lifetime = (3, 5),
        Size = (10, 16),
        StartColour = Colour.FromRgb(0xF4FF9A),
        ColourOverLife = Gradient.FadeInAndOut,
    }).OnGrounds(540, 1420);

    // Goes to the end of the way and back again, for ever. The head start is a share of the round trip.
    private static Node Person(string picture, Vector2[] way, float speed, float headStart)
    {
        Vector2[] stops = [.. way, .. way.Reverse().Skip(1)];
        var keys = new Key<Vector2>[stops.Length];
        float seconds = 0;
        for (int i = 0; i < stops.Length; i++)
        {
            seconds += i == 0 ? 0 : Vector2.Distance(stops[i - 1], stops[i]) / speed;
            keys[i] = (seconds, new Vector2(stops[i].X, -stops[i].Y));
        }

        var person = CampusPicture.Part(picture).Sized(20, 37).With<PixelSteps>();
        person.Pivot = new Vector2(0.5f, 0.1f);
        var route = new Clip("Route").Move(person, keys);
        return person.Playing(new Clip("Walk", seconds).Loop().Drive((time, _) =>
        {
            route.Sample((time + (headStart * seconds)) % seconds);
            person.Offset += Vector2.UnitY * 2 * MathF.Abs(MathF.Sin(time * speed / 4));
        }));
    }
}
