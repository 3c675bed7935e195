namespace Gridvale.App;

/// <summary>The hand that points at what to press. It follows its target, on whichever canvas that is.</summary>
public sealed class TutorialFinger : Component
{
    // Below this share of the window's height the hand would leave the screen, so it points down from above.
    private const float c_lowestFromBelow = 0.2f;
    private const float c_hintDistance = 280;

    private static readonly Vector2 s_fingertip = new(0.425f, 0.97f);

    private Func<Node?> m_target = () => null;
    private Node? m_hint;

    /// <summary>What it points at now; it hides while there is nothing.</summary>
    public Node? Target => m_target() is { ActiveInHierarchy: true } target ? target : null;

    /// <summary>
    /// Adds a hidden finger over the scene and the heads-up display, and returns the node that shows it.
    /// </summary>
    /// <param name="hintKey">A few words that go with the hand.</param>
    public static Node Add(Scene scene, Func<Node?> target, string? hintKey = null)
    {
        var hand = Kit.Picture("shell/tutorial_finger").Sized(136, 170);
        hand.Pivot = s_fingertip;
        var ring = Kit.Picture("kit/ring", Theme.Gold).Sized(150);
        var finger = new TutorialFinger { m_target = target, m_hint = hintKey is null ? null : Hint(hintKey) };
        var pointer = Kit.Stack(ring, hand).Sized(0).Named("Finger").Add(finger).Node;
        pointer.Playing(new Clip("Tap")
            .MoveY(hand, (0, -44), (0.35f, 0, Ease.In), (0.9f, -44, Ease.InOut))
            .Scale(ring, (0.35f, 0.2f), (0.9f, 1.2f, Ease.Out))
            .Fade(ring, (0.34f, 0), (0.35f, 1), (0.9f, 0))
            .Loop());
        return Kit.Canvas(scene.Add("TutorialFinger"), Layers.Tutorial + 1)
            .Holding(finger.m_hint is null ? [pointer] : [finger.m_hint, pointer]).Hidden();
    }

    public static Node Hint(string key) =>
        Kit.Row(0, Kit.Label(key).Coloured(Theme.Night)).Padding(Space.Large, Space.Small)
            .Panelled(Theme.Text, Theme.Gold).Named("Hint").At(Anchor.Centre).FadingIn();

    protected override void OnLateUpdate()
    {
        if (Target is not { } target || target.GetInParent<Canvas>() is not { } canvas)
        {
            Node.LocalScale = Vector3.Zero;
            m_hint?.SetActive(false);
            return;
        }

        var point = canvas.ToDisplay(target.ToWorld(new Vector3(target.Rect.Centre, 0)));
        bool pointsDown = point.Y < Display.Height * c_lowestFromBelow;

        // Off the middle, so that the hand leaves the control's label readable.
        float inset = MathF.Min(target.Rect.Height * 0.25f, 40);
        Node.Offset = Node.GetInParent<Canvas>()!.FromDisplay(point, Node.Parent!)
            + new Vector2(0, pointsDown ? inset : -inset);
        Node.Angle = pointsDown ? 180 : 0;
        Node.LocalScale = Vector3.One;
        if (m_hint is not null)
        {
            float room = MathF.Max(((Node.Parent!.Size.X - m_hint.Size.X) / 2) - Space.Margin, 0);
            m_hint.Offset = new Vector2(
                Math.Clamp(Node.Offset.X, -room, room),
                Node.Offset.Y + (pointsDown ? c_hintDistance : -c_hintDistance));
            m_hint.SetActive(true);
        }
    }
}
