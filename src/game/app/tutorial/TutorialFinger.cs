namespace Gridvale.App;

/// <summary>The hand that points at what to press. It follows its target, on whichever canvas that is.</summary>
public sealed class TutorialFinger : Component
{
    // Below this share of the window's height the hand would leave the screen, so it points down from above.
    private const float c_lowestFromBelow = 0.16f;

    private static readonly Vector2 s_fingertip = new(0.425f, 0.97f);

    private Func<Node?> m_target = () => null;

    /// <summary>What it points at now; it hides while there is nothing.</summary>
    public Node? Target => m_target() is { ActiveInHierarchy: true } target ? target : null;

    /// <summary>
    /// Adds a hidden finger over the scene and the heads-up display, and returns the node that shows it.
    /// </summary>
    public static Node Add(Scene scene, Func<Node?> target)
    {
        var hand = Kit.Picture("shell/tutorial_finger").Sized(136, 170);
        hand.Pivot = s_fingertip;
        var ring = Kit.Picture("kit/ring", Theme.Gold).Sized(150);
        var pointer = Kit.Stack(ring, hand).Sized(0).Named("Finger")
            .With<TutorialFinger>(finger => finger.m_target = target);
        pointer.Playing(new Clip("Tap")
            .MoveY(hand, (0, -44), (0.35f, 0, Ease.In), (0.9f, -44, Ease.InOut))
            .Scale(ring, (0.35f, 0.2f), (0.9f, 1.2f, Ease.Out))
            .Fade(ring, (0.34f, 0), (0.35f, 1), (0.9f, 0))
            .Loop());
        return Kit.Canvas(scene.Add("TutorialFinger"), Layers.Tutorial + 1).Holding(pointer).Hidden();
    }

    protected override void OnLateUpdate()
    {
        if (Target is not { } target || target.GetInParent<Canvas>() is not { } canvas)
        {
            Node.LocalScale = Vector3.Zero;
            return;
        }

        var point = canvas.ToDisplay(target.ToWorld(new Vector3(target.Rect.Centre, 0)));
        Node.Offset = Node.GetInParent<Canvas>()!.FromDisplay(point, Node.Parent!);
        Node.Angle = point.Y < Display.Height * c_lowestFromBelow ? 180 : 0;
        Node.LocalScale = Vector3.One;
    }
}
