namespace Gridvale.App;

/// <summary>The hand that points at what to press. It follows its target, on whichever canvas that is.</summary>
public sealed class TutorialFinger : Component
{
    // Below this share of the window's height the hand would leave the screen, so it points down from above.
    private const float c_lowestFromBelow = 0.2f;
    private const float c_hintDistance = 280;

    private static readonly Vector2 s_handSize = new(136, 170);

    // Where along the target's edge the fingertip may rest, in fractions of its width, the middle first.
    private static readonly float[] s_along = [0.5f, 0.35f, 0.65f, 0.2f, 0.8f];
    private static readonly Vector2 s_fingertip = new(0.425f, 0.97f);

    // A place that hides this much less than the one the hand is in is worth moving to; less is not.
    private const float c_worthMoving = 0.25f;

    // Lying on another button is worse than hiding every word around.
    private const float c_onAButton = 100;
    private const float c_grazing = 0.1f;

    private Func<Node?> m_target = () => null;
    private Func<Node?> m_keepOff = () => null;
    private int m_spot = -1;
    private Node? m_aimedAt;
    private Node? m_hint;

    /// <summary>What it points at now; it hides while there is nothing.</summary>
    public Node? Target => m_target() is { ActiveInHierarchy: true } target ? target : null;

    /// <summary>
    /// Adds a hidden finger over the scene and the heads-up display, and returns the node that shows it.
    /// </summary>
    /// <param name="hintKey">A few words that go with the hand.</param>
    /// <param name="keepOff">
    /// A control that the hand must not lie on while it points elsewhere. It keeps off the buttons that share the
    /// target's row too, such as the other tabs, wherever it can: a hand resting on a button reads as pointing at it.
    /// </param>
    public static Node Add(Scene scene, Func<Node?> target, string? hintKey = null, Func<Node?>? keepOff = null)
    {
        var hand = Kit.Picture("shell/tutorial_finger").Sized(s_handSize.X, s_handSize.Y);
        hand.Pivot = s_fingertip;
        var ring = Kit.Picture("kit/ring", Theme.Gold).Sized(150);
        var finger = new TutorialFinger
        {
            m_target = target,
            m_keepOff = keepOff ?? (() => null),
            m_hint = hintKey is null ? null : Hint(hintKey),
        };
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

        if (target != m_aimedAt)
        {
            (m_aimedAt, m_spot) = (target, -1);
        }

        var own = Node.GetInParent<Canvas>()!;
        var (point, angle) = Aim(target, canvas, own, [.. KeptOff(target)], ref m_spot);
        Node.Offset = Node.GetInParent<Canvas>()!.FromDisplay(point, Node.Parent!);
        Node.Angle = angle;
        Node.LocalScale = Vector3.One;
        if (m_hint is not null)
        {
            // The words go past the hand's wrist, or beside a hand that points across, on the side with more room.
            bool above = angle == 180 || (angle != 0 && Node.Offset.Y < 0);
            float room = MathF.Max(((Node.Parent!.Size.X - m_hint.Size.X) / 2) - Space.Margin, 0);
            m_hint.Offset = new Vector2(
                Math.Clamp(Node.Offset.X, -room, room),
                Node.Offset.Y + (above ? c_hintDistance : -c_hintDistance));
            m_hint.SetActive(true);
        }
    }

    /// <summary>
    /// Where the fingertip goes on the display, and which way the hand points (its angle: 0 up, 180 down, 90 to the
    /// left, -90 to the right). The tip rests just inside the target's edge and the hand lies outside it, below,
    /// above or beside it, so that what it points at stays in sight; of those places it takes the one where the hand
    /// hides the least of the words around it, each word counted by the share of it that is hidden.
    /// </summary>
    /// <param name="keptOff">Where the hand may not lie, on the display.</param>
    /// <param name="kept">The place taken last time, which the hand keeps unless another is clearly better.</param>
    private static (Vector2 Point, float Angle) Aim(
        Node target, Canvas canvas, Canvas own, List<Rect> keptOff, ref int kept)
    {
        var area = OnDisplay(target, target.Rect, canvas);
        var hand = s_handSize * own.ScaleFactor;
        var words = Words(target, own, area, hand.Y);
        float inset = MathF.Min(MathF.Min(area.Height, area.Width) * 0.2f, 20 * own.ScaleFactor);
        List<(Vector2 Point, float Angle)> spots = [];
        foreach (float along in s_along)
        {
            float x = area.Left + (along * area.Width);
            spots.Add((new(x, area.Bottom + inset), 0));
            spots.Add((new(x, area.Top - inset), 180));
        }

        spots.Add((new(area.Right - inset, area.Centre.Y), 90));
        spots.Add((new(area.Left + inset, area.Centre.Y), -90));
        float[] hidden = [.. spots.Select(spot => Hidden(spot.Point, spot.Angle))];
        int best = Array.IndexOf(hidden, hidden.Min());
        if (kept >= 0 && kept < hidden.Length && hidden[kept] < float.MaxValue
            && hidden[kept] <= hidden[best] + c_worthMoving)
        {
            best = kept;
        }

        if (hidden[best] < float.MaxValue)
        {
            kept = best;
            return spots[best];
        }

        kept = -1;

        // A target that fills the display leaves no room around it: the hand goes on it, from the nearer end.
        bool low = area.Centre.Y < Display.Height * c_lowestFromBelow;
        return (new(area.Centre.X, area.Centre.Y + (low ? inset : -inset)), low ? 180 : 0);

        float Hidden(Vector2 tip, float angle)
        {
            // The hand's box when it points up, turned about the fingertip.
            (float across, float back) = (s_fingertip.X * hand.X, (1 - s_fingertip.X) * hand.X);
            var covered = angle switch
            {
                180 => new Rect(tip.X - back, tip.Y, hand.X, hand.Y),
                90 => new Rect(tip.X, tip.Y - across, hand.Y, hand.X),
                -90 => new Rect(tip.X - hand.Y, tip.Y - back, hand.Y, hand.X),
                _ => new Rect(tip.X - across, tip.Y - hand.Y, hand.X, hand.Y),
            };
            // Hiding a short name whole is worse than the corner of a big word.
            float hidden = words.Sum(
                seen => seen.Weight * Area(seen.Box.Intersect(covered)) / MathF.Max(Area(seen.Box), 1));

            // A hand that leaves the display is as bad as one over every word.
            bool leaves = covered.Bottom < 0 || covered.Top > Display.Height || covered.Left < 0
                || covered.Right > Display.Width;
            // In a grid every place lies on a neighbour, so one neighbour is better than two.
            return leaves ? float.MaxValue : hidden + (c_onAButton * keptOff.Count(button => LiesOn(covered, button)));
        }

        static float Area(Rect rect) => rect.IsEmpty ? 0 : rect.Width * rect.Height;

        // Grazing a corner, as a hand above a small button does the wide one beside it, is not lying on it.
        static bool LiesOn(Rect hand, Rect button) => Area(hand.Intersect(button)) > c_grazing * Area(hand);
    }

    /// <summary>
    /// What the hand could hide, as laid out on the display, within a hand's length of the target's area: the words
    /// of every canvas but the hand's own, the heads-up display's and the target's own among them, and at a quarter of
    /// their weight the smaller pictures beside the target, such as a team's plate.
    /// </summary>
    private static List<(Rect Box, float Weight)> Words(Node target, Canvas own, Rect area, float reach)
    {
        List<(Rect Box, float Weight)> seen = [];
        var near = area.Inflate(reach);
        float large = Display.Width * Display.Height / 8f;
        foreach (var root in Scenes.FindAll<Canvas>().Where(layer => layer == layer.Root && layer != own.Root))
        {
            foreach (var graphic in root.Node.GetAllInChildren<Graphic>())
            {
                Look(graphic, root);
            }
        }

        return seen;

        void Look(Graphic graphic, Canvas canvas)
        {
            if (!graphic.Node.ActiveInHierarchy || graphic.Colour.A <= 0 || IsFadedOut(graphic.Node))
            {
                return;
            }

            var rect = graphic.Node.Rect;
            if (graphic is ITextBox { Text.Length: > 0 } && graphic is ILayoutElement element)
            {
                var size = Vector2.Min(
                    new(element.Measure(Axis.Horizontal).Preferred, element.Measure(Axis.Vertical).Preferred),
                    rect.Size);
                var alignment = graphic switch
                {
                    Label label => label.Alignment,
                    SmartText text => text.Alignment,
                    _ => Anchor.Centre,
                };
                Add(OnDisplay(graphic.Node, new Rect(rect.Min + ((rect.Size - size) * alignment), size), canvas), 1);
            }
            else if (graphic is not ITextBox && !graphic.Node.IsWithin(target) && !target.IsWithin(graphic.Node)
                && OnDisplay(graphic.Node, rect, canvas) is var box && box.Width * box.Height < large)
            {
                Add(box, 0.25f);
            }
        }

        void Add(Rect box, float weight)
        {
            if (near.Overlaps(box))
            {
                seen.Add((box, weight));
            }
        }
    }

    private IEnumerable<Rect> KeptOff(Node target)
    {
        var neighbours = target.Parent?.Children.Where(node => node.Get<Button>() is not null) ?? [];
        foreach (var control in neighbours.Append(m_keepOff()).OfType<Node>())
        {
            if (control.ActiveInHierarchy && !control.IsWithin(target) && !target.IsWithin(control)
                && control.GetInParent<Canvas>() is { } canvas)
            {
                yield return OnDisplay(control, control.Rect, canvas);
            }
        }
    }

    private static bool IsFadedOut(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<CanvasGroup>() is { Alpha: <= 0.01f })
            {
                return true;
            }
        }

        return false;
    }

    private static Rect OnDisplay(Node node, Rect rect, Canvas canvas)
    {
        var a = canvas.ToDisplay(node.ToWorld(new Vector3(rect.Min, 0)));
        var b = canvas.ToDisplay(node.ToWorld(new Vector3(rect.Max, 0)));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
