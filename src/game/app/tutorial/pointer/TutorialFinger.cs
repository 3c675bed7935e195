namespace Gridvale.App;

/// <summary>The hand that points at what to press. It follows its target, on whichever canvas that is.</summary>
public sealed class TutorialFinger : Component
{
    // Below this share of the window's height the hand would leave the screen, so it points down from above.
    private const float c_lowestFromBelow = 0.2f;
    private const float c_hintDistance = 280;

    private static readonly Vector2 s_handSize = new(136, 170);

    // How far in from either end of the target the fingertip may rest, in fractions of its width.
    private static readonly float[] s_sides = [0.12f, 0.22f, 0.32f];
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
        var hand = Kit.Picture("shell/tutorial_finger").Sized(s_handSize.X, s_handSize.Y);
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

        var (point, pointsDown) = Aim(target, canvas, Node.GetInParent<Canvas>()!.ScaleFactor);
        Node.Offset = Node.GetInParent<Canvas>()!.FromDisplay(point, Node.Parent!);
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

    /// <summary>
    /// Where the fingertip goes on the display, and whether the hand comes down from above. Of a dozen spots on the
    /// target, it takes the one where the hand hides the least of the words on and around it.
    /// </summary>
    private static (Vector2 Point, bool PointsDown) Aim(Node target, Canvas canvas, float scale)
    {
        var area = OnDisplay(target, target.Rect, canvas);
        var hand = s_handSize * scale;
        var words = Words(canvas, area, hand.Y);
        float inset = MathF.Min(area.Height * 0.25f, 40 * scale);
        bool low = area.Centre.Y < Display.Height * c_lowestFromBelow;
        List<(Vector2 Point, bool PointsDown)> spots =
        [
            (new(area.Centre.X, area.Centre.Y + (low ? inset : -inset)), low),
            (new(area.Centre.X, area.Top - inset), true),
            (new(area.Centre.X, area.Bottom + inset), false),
        ];
        foreach (float side in s_sides)
        {
            spots.Add((new(area.Right - (side * area.Width), area.Centre.Y), low));
            spots.Add((new(area.Left + (side * area.Width), area.Centre.Y), low));
        }

        return spots.MinBy(spot => Hidden(spot.Point, spot.PointsDown));

        float Hidden(Vector2 tip, bool down)
        {
            var covered = down
                ? new Rect(tip.X - ((1 - s_fingertip.X) * hand.X), tip.Y, hand.X, hand.Y)
                : new Rect(tip.X - (s_fingertip.X * hand.X), tip.Y - hand.Y, hand.X, hand.Y);
            float hidden = words.Sum(box => Area(box.Intersect(covered)));

            // A hand that leaves the display is as bad as one over every word.
            return covered.Bottom < 0 || covered.Top > Display.Height ? float.MaxValue : hidden;
        }

        static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;
    }

    /// <summary>The words, as laid out on the display, of the canvas within a hand's length of the target's area.</summary>
    private static List<Rect> Words(Canvas canvas, Rect area, float reach)
    {
        List<Rect> words = [];
        var near = area.Inflate(reach);
        foreach (var graphic in canvas.Root.Node.GetAllInChildren<Graphic>())
        {
            if (graphic is not ITextBox { Text.Length: > 0 } || graphic is not ILayoutElement element
                || !graphic.Node.ActiveInHierarchy)
            {
                continue;
            }

            var rect = graphic.Node.Rect;
            var size = Vector2.Min(
                new(element.Measure(Axis.Horizontal).Preferred, element.Measure(Axis.Vertical).Preferred), rect.Size);
            var alignment = graphic switch
            {
                Label label => label.Alignment,
                SmartText text => text.Alignment,
                _ => Anchor.Centre,
            };
            var box = OnDisplay(graphic.Node, new Rect(rect.Min + ((rect.Size - size) * alignment), size), canvas);
            if (near.Overlaps(box))
            {
                words.Add(box);
            }
        }

        return words;
    }

    private static Rect OnDisplay(Node node, Rect rect, Canvas canvas)
    {
        var a = canvas.ToDisplay(node.ToWorld(new Vector3(rect.Min, 0)));
        var b = canvas.ToDisplay(node.ToWorld(new Vector3(rect.Max, 0)));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
