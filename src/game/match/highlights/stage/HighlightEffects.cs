/*
 * Fills template nodes with particle systems for the hits, turf and celebrations of a highlight.
 * The template methods choose sizes, counts and places, and the private factories below them hold
 * the recipes, so a change to Flash or Sparks alters both Impact and Glint. Fireworks also depends
 * on HighlightManager, for who is attacking and in which colour.
 */
namespace Gridvale.Match;

/// <summary>The sparks, turf and fireworks that a moment's table row can ask for. Lengths are in metres.</summary>
internal static class HighlightEffects
{
    private static readonly Vector3 s_gravity = new(0, -7, 0);

    /// <summary>
    /// Read afresh at each use, so the colour follows whichever side has the ball when the effect
    /// is built.
    /// </summary>
    private static Colour Attackers => MatchKit.TeamColour(isOpponent: !HighlightManager.Instance.UserAttacking);

    [Template("Highlights/Impact")]
    public static void Impact(Node root)
    {
        root.Add(Flash(size: 2.2f));
        root.Add(Sparks(count: 34, speed: 9));
    }

    [Template("Highlights/Glint")]
    public static void Glint(Node root)
    {
        root.Add(Flash(size: 1));
        root.Add(Sparks(count: 16, speed: 4));
    }

    /// <summary>
    /// The burst of 22 is followed by 70 a second for 0.3 seconds, about 43 clods in all. They live
    /// in world space, so those already thrown don't move with the node.
    /// </summary>
    [Template("Highlights/Divots")]
    public static void Divots(Node root) => root.Add(new ParticleSystem
    {
        Sprite = ParticleSystem.Square,
        InWorldSpace = true,
        Burst = 22,
        Rate = 70,
        Duration = 0.3f,
        Area = new Vector3(0.5f, 0, 0.5f),
        Spread = 120,
        Speed = (1, 3.4f),
        Gravity = s_gravity,
        Size = (0.02f, 0.055f),
        Spin = (-400, 400),
        Palette = [Theme.TurfStripe.Lighten(0.3f), Theme.Turf.Darken(0.4f), Colour.FromRgb(0x5B4226)],
    });

    /// <summary>A row of fountains behind the end line, and shells that burst over it.</summary>
    [Template("Highlights/Fireworks")]
    public static void Fireworks(Node root)
    {
        // When the opponent attacks, the root is left empty and nothing is shown.
        if (!HighlightManager.Instance.UserAttacking)
        {
            return;
        }

        // Eleven places: the fountains span -22 to 22 m, and the shells a narrower -18 to 18 m,
        // higher up and 5 m further along z.
        for (int place = -5; place <= 5; place++)
        {
            var spot = root.AddChild("Fountain");
            spot.LocalPosition = new Vector3(place * 4.4f, 0, 0);
            spot.Add(Fountain());

            var shell = root.AddChild("Shell");
            shell.LocalPosition = new Vector3(place * 3.6f, Rng.Cosmetic.Range(6f, 11f), 5);
            // Even places, 0 among them, are gold and odd ones wear the team's colour. An odd
            // negative place leaves -1, which is also not 0, so the pattern holds on both sides.
            shell.Add(Shell(place % 2 == 0 ? Theme.Gold : Attackers.Lighten(0.45f)));
        }
    }

    private static ParticleSystem Flash(float size) => new()
    {
        IsAdditive = true,
        Burst = 1,
        Speed = (0, 0),
        Size = (size, size),
        SizeOverLife = new((0, 0.5f), (1, 1, Ease.Out)),
        Lifetime = (0.22f, 0.22f),
        StartColour = new Colour(1, 0.9f, 0.65f, 0.7f),
    };

    /// <summary>
    /// Speeds spread from a third of the given one up to all of it, so 9 gives 3 to 9, and drag
    /// soon slows them.
    /// </summary>
    private static ParticleSystem Sparks(int count, float speed) => new()
    {
        IsAdditive = true,
        Burst = count,
        Speed = (speed / 3, speed),
        Drag = 4,
        Size = (0.03f, 0.07f),
        Streak = 0.07f,
        Lifetime = (0.3f, 0.65f),
        Palette = [Theme.Gold, Colour.White],
    };

    private static ParticleSystem Fountain() => new()
    {
        IsAdditive = true,
        Loop = true,
        Rate = 60,
        Spread = 13,
        Speed = (6, 10),
        Gravity = s_gravity,
        Size = (0.08f, 0.17f),
        Streak = 0.06f,
        Lifetime = (0.7f, 1.2f),
        Palette = [Theme.Gold, Theme.Gold.Lighten(0.6f)],
    };

    /// <summary>
    /// Each shell draws its own loop length, so that neighbours drift out of step instead of
    /// bursting together.
    /// </summary>
    private static ParticleSystem Shell(Colour colour) => new()
    {
        IsAdditive = true,
        Loop = true,
        Burst = 44,
        Duration = Rng.Cosmetic.Range(0.8f, 1.5f),
        Speed = (5, 6.5f),
        Drag = 2.4f,
        Gravity = s_gravity / 4,
        Size = (0.14f, 0.24f),
        Streak = 0.12f,
        StartColour = colour,
    };
}
