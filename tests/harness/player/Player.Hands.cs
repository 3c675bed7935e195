namespace Gridvale.Harness;

public sealed partial class Player
{
    /// <summary>
    /// Clicks the control with this node name ("Row/Swap" looks for Swap under Row) or visible text, as soon as a click
    /// can reach it. If it lies in a list, out of view, the wheel brings it in.
    /// </summary>
    public void Click(string control, float seconds = 30) => Click(() => FindControls(control), control, seconds);

    public void Click(Node node, float seconds = 30) => Click(() => [node], node.Path, seconds);

    public void Click(Component component, float seconds = 30) => Click(component.Node, seconds);

    /// <summary>Whether a click on that control would reach it now.</summary>
    public bool CanClick(string control) => FindControls(control).Any(node => ReachOf(node) is not null);

    public bool CanClick(Node node) => ReachOf(node) is not null;

    /// <summary>Clicks a point of the display, whatever is there.</summary>
    public void ClickAt(Vector2 point)
    {
        InputQueue.MovePointer(point);
        InputQueue.Press();
        InputQueue.Release();
        Step(2);
    }

    /// <summary>Drags between two points, given as fractions of the display from its lower left corner.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        InputQueue.MovePointer(from * Display.Size);
        InputQueue.Press();
        Step();
        int frames = Maths.CeilingToInt(seconds / FrameSeconds);
        for (int frame = 1; frame <= frames; frame++)
        {
            InputQueue.MovePointer(Vector2.Lerp(from, to, (float)frame / frames) * Display.Size);
            Step();
        }

        InputQueue.Release();
        Step();
    }

    /// <summary>Turns the wheel, positive away from the player, over a fraction of the display (the middle by default).</summary>
    public void Wheel(float notches, Vector2? at = null)
    {
        InputQueue.MovePointer((at ?? Anchor.Centre) * Display.Size);
        InputQueue.TurnWheel(new Vector2(0, notches));
        Step();
    }

    public void Press(KeyCode key)
    {
        InputQueue.PressKey(key);
        Step();
    }

    /// <summary>Presses a letter with Control held.</summary>
    public void PressShortcut(char letter)
    {
        InputQueue.PressShortcut(letter);
        Step();
    }

    public void Type(string text)
    {
        InputQueue.Type(text);
        Step();
    }

    private void Click(Func<IEnumerable<Node>> candidates, string what, float seconds)
    {
        for (float deadline = Time.Real + seconds; Time.Real < deadline;)
        {
            var nodes = candidates().ToList();
            if (nodes.Find(node => ReachOf(node) is not null) is not { } target)
            {
                ScrollTowards(nodes.FirstOrDefault());
            }
            else if (TryClick(target))
            {
                return;
            }
        }

        throw Failure($"No click could reach \"{what}\" in {seconds} s.");
    }

    // A control that slides away between the press and the release is not clicked, so the player tries again.
    private bool TryClick(Node target)
    {
        var point = ReachOf(target)!.Value;
        InputQueue.MovePointer(point);
        Step();
        if (ReachOf(target) is not { } now || Vector2.Distance(now, point) > 2)
        {
            return false;
        }

        ClickAt(point);
        return true;
    }

    private void ScrollTowards(Node? node)
    {
        if (node?.GetInParent<ScrollView>() is not { } list)
        {
            Step();
            return;
        }

        var view = Sight.AreaOf(list.Viewport);
        var away = (Sight.AreaOf(node).Centre - view.Centre) / view.Size;
        float distance = list.Vertical ? away.Y : -away.X;
        Wheel(MathF.Abs(distance) > 0.25f ? MathF.Sign(distance) : 0, view.Centre / Display.Size);
        Step(3);
    }

    private static Vector2? ReachOf(Node node) =>
        node.ActiveInHierarchy && PointerEvents.Enabled && node.GetInParent<Control>() is not { IsUsable: false }
            ? Sight.PointThatReaches(node)
            : null;
}
