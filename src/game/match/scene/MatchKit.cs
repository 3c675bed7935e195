namespace Gridvale.Match;

/// <summary>What the match's layouts share. They place things from the middle of the stage, with y up.</summary>
internal static class MatchKit
{
    public const float StageWidth = Theme.CanvasWidth;
    public const float StageHeight = Theme.CanvasHeight;
    public const float OpponentRowY = 602;
    public const float UserRowY = -646;

    /// <summary>The middle of the strip where the cards are played.</summary>
    public const float TableY = -304;

    public const float FooterY = -866;

    private const float c_rowPitch = 211;

    /// <summary>The x of one of the five places in a row of athletes.</summary>
    public static float PlaceInRow(int index) => (index - 2) * c_rowPitch;

    public static ZTPlayer Team(bool isOpponent) =>
        isOpponent ? AppManager.CurrentMatchMeta.Opponent! : AppManager.User;

    public static Colour TeamColour(bool isOpponent)
    {
        var team = Team(isOpponent);
        return ColorMap.Current.GetTeamColor(team.TeamDesign, team.TeamColor, isOpponent);
    }

    /// <summary>Sizes a part and puts its middle at a distance from its parent's.</summary>
    public static Node Put(this Node node, float width, float height, float x = 0, float y = 0) =>
        node.Sized(width, height).At(Anchor.Centre, x, y);

    /// <summary>A group with no size of its own.</summary>
    public static Node Group(string name, float x, float y, params IEnumerable<Node> children) =>
        new Node(name) { Offset = new Vector2(x, y) }.Holding(children);

    public static Node Group(string name, params IEnumerable<Node> children) => Group(name, 0, 0, children);

    /// <summary>A rounded patch of colour.</summary>
    public static Node Tile(Colour colour) => Kit.Picture("kit/round", colour);

    public static Node Frame(Colour colour) => Kit.Picture("kit/round_frame", colour);

    /// <summary>A soft light or shadow that reaches a little beyond its parent.</summary>
    public static Node Halo(Colour colour, float reach = 40) => Kit.Picture("kit/shadow", colour).Fill(-reach);

    public static Node Slab(Colour colour, bool sheen = false) => Kit.Stack().Plated(colour, sheen: sheen);

    /// <summary>One centred line of slanted capitals.</summary>
    public static Node Words(string? key, int size, Colour? colour = null) =>
        Kit.Label(key).FontSize(size).Centred().Coloured(colour ?? Theme.Text);

    /// <summary>Clips that are played by name, and stand still while the match is paused.</summary>
    public static Node WithClips(this Node node, params Clip[] clips)
    {
        node.Add(new ClipPlayer().Add(clips));
        return node.With<PausableClips>();
    }

    /// <summary>Lets the node be sent between anchors; one that has no opacity also hides it.</summary>
    public static Node Moveable(this Node node) => node.With<CanvasGroup>().With<CodeAnimationMoveable>();

    public static Node AnchorAt(string name, float x, float y, float alpha = 1, float scale = 1) =>
        new Node(name) { Offset = new Vector2(x, y), LocalScale = new Vector3(scale, scale, 1) }
            .With<CodeAnimationAnchor>(anchor => anchor.Alpha = alpha);

    public static Node Having(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    public static Clip Sound(this Clip clip, float time, MatchSoundManager.MatchSound sound) =>
        clip.Event(time, () => MatchSoundManager.PlaySound(sound, suppressIfAutoPlay: true));

    public static void ShowOnly(this Node[] choices, int index)
    {
        for (int i = 0; i < choices.Length; i++)
        {
            choices[i].SetActive(i == index);
        }
    }

    /// <summary>A puff of sparks, thrown each time that it is shown.</summary>
    public static Node Sparks(Colour colour, int count, float speed, float size = 36) => new Node("Sparks").Having(
        new ParticleSystem
        {
            Sprite = ParticleSystem.Sparkle,
            Burst = count,
            Duration = 0.1f,
            StartColour = colour,
            OtherStartColour = Colour.White,
            Speed = (speed * 0.35f, speed),
            Drag = 3,
            Size = (size * 0.5f, size),
            Lifetime = (0.3f, 0.6f),
        });

    /// <summary>Little slanted steps, each lit until it is told otherwise.</summary>
    public static Node Pips(int count, float width, Colour colour, out MatchPlayCardChargePip[] pips)
    {
        var row = Kit.Row(5, Enumerable.Range(0, count).Select(_ => Pip()));
        pips = [.. row.GetAllInChildren<MatchPlayCardChargePip>(includeInactive: true)];
        return row.Named("Pips");

        Node Pip() => Slab(colour).Sized(width, 14).Holding(Slab(Theme.Line).As(out var unlit))
            .Having(new MatchPlayCardChargePip { InactiveImage = unlit });
    }
}
