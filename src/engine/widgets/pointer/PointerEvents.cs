namespace Gridvale.Engine;

/// <summary>Turns each frame's pointer into hovers, presses, clicks, drags and wheel turns on widgets.</summary>
public static class PointerEvents
{
    // About a finger's wobble, in the pixels of a plain phone screen; a game scales it up for a finer display.
    private const int c_dragThreshold = 7;

    private static Vector2 s_pressPosition;
    private static Node? s_hovered;
    private static Node? s_pressed;
    private static Node? s_clicking;
    private static Node? s_dragged;

    /// <summary>While false no widget hears of the pointer, and a press under way comes to nothing.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Keeps the pointer heard while the window is out of focus, when by itself it would go unheard.</summary>
    public static bool IsForcedActive { get; set; }

    public static bool IsDragging { get; private set; }

    /// <summary>How far a press must travel, in display pixels, to be a drag. A game may scale it.</summary>
    public static int DragThreshold { get; set; } = c_dragThreshold;

    /// <summary>The node that would get this kind of event at a point of the display.</summary>
    public static Node? HandlerAt<T>(Vector2 point)
        where T : class => Handler<T>(Enabled ? Raycaster.HitTest(point)?.Node : null);

    private static bool IsHeard => Enabled && (Host.IsFocused || IsForcedActive);

    internal static void Dispatch()
    {
        var hit = IsHeard ? Raycaster.HitTest(Input.PointerPosition)?.Node : null;
        Hover(IsDragging ? null : Handler<IHoverHandler>(hit));
        if (Input.Wheel != Vector2.Zero)
        {
            Send<IWheelHandler>(Handler<IWheelHandler>(hit), static handler => handler.OnWheel(Input.Wheel));
        }

        if (Input.Touch is { } touch)
        {
            Follow(touch, hit);
        }
    }

    internal static void Reset()
    {
        s_hovered = s_pressed = s_clicking = s_dragged = null;
        IsDragging = false;
        (Enabled, IsForcedActive) = (true, false);
        DragThreshold = c_dragThreshold;
    }

    private static void Hover(Node? node)
    {
        if (node != s_hovered)
        {
            Send<IHoverHandler>(s_hovered, static handler => handler.OnHover(false));
            s_hovered = node;
            Send<IHoverHandler>(node, static handler => handler.OnHover(true));
        }
    }

    private static void Follow(Touch touch, Node? hit)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            s_pressPosition = touch.Position;
        }

        var pointer = new PointerEvent(touch.Position, touch.Delta, s_pressPosition);
        if (touch.Phase == TouchPhase.Began)
        {
            Press(pointer, hit);
        }
        else if (Enabled && touch.Delta != Vector2.Zero)
        {
            Drag(pointer);
        }

        if (touch.Phase == TouchPhase.Ended || !Enabled)
        {
            Release(pointer, hit);
        }
    }

    private static void Press(PointerEvent pointer, Node? hit)
    {
        s_pressed = Handler<IPressHandler>(hit);
        s_clicking = Handler<IClickHandler>(hit);
        s_dragged = Handler<IDragHandler>(hit);
        Send<IPressHandler>(s_pressed, handler => handler.OnPointerDown(pointer));
    }

    private static void Drag(PointerEvent pointer)
    {
        if (!IsDragging)
        {
            if (s_dragged is null || (pointer.Position - s_pressPosition).Length() < DragThreshold)
            {
                return;
            }

            IsDragging = true;
            s_clicking = null;
            if (s_pressed != s_dragged)
            {
                EndPress(pointer);
            }

            Send<IDragHandler>(s_dragged, handler => handler.OnDragBegin(pointer));
        }

        Send<IDragHandler>(s_dragged, handler => handler.OnDrag(pointer));
    }

    private static void Release(PointerEvent pointer, Node? hit)
    {
        EndPress(pointer);
        if (IsDragging)
        {
            Send<IDragHandler>(s_dragged, handler => handler.OnDragEnd(pointer));
        }
        else if (s_clicking == Handler<IClickHandler>(hit))
        {
            Send<IClickHandler>(s_clicking, handler => handler.OnClick(pointer));
        }

        s_clicking = s_dragged = null;
        IsDragging = false;
    }

    private static void EndPress(PointerEvent pointer)
    {
        Send<IPressHandler>(s_pressed, handler => handler.OnPointerUp(pointer));
        s_pressed = null;
    }

    private static Node? Handler<T>(Node? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.ComponentSpan)
            {
                if (component is T && component.IsActiveAndEnabled)
                {
                    return node;
                }
            }
        }

        return null;
    }

    private static void Send<T>(Node? node, Action<T> message)
        where T : class =>
        node?.GetAll<T>().ForEach(handler => (handler as Component)!.Notify(_ => message(handler)));
}
