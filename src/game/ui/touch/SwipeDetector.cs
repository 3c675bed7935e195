namespace Gridvale.Ui;

/// <summary>Turns a drag or an arrow key into a direction. A direction names where the player wants to go.</summary>
public sealed class SwipeDetector : Component
{
    private Vector2 m_startPosition;
    private SwipeDirection m_lastSwipeDirection = SwipeDirection.Invalid;
    private bool m_swiping;

    public delegate void Swipe(SwipeDirection direction);

    public enum SwipeDirection
    {
        Up,
        Down,
        Right,
        Left,
        Invalid,
    }

    public static event Swipe? OnSwipeDetected;

    /// <summary>In display pixels of a half-size window; a larger window asks for more.</summary>
    public float MinXDistance { get; set; } = 90;

    /// <inheritdoc cref="MinXDistance"/>
    public float MinYDistance { get; set; } = 60;

    /// <summary>Not under the request overlay either: leaving the screen would abandon the reply.</summary>
    public static bool CanSwipe() =>
        AppManager.User.NufStep == -1
        && !AppManager.TransitionManager.IsPopupVisible
        && !AppManager.AppState.RequestInProgress;

    protected override void OnUpdate()
    {
        if (Input.Touch is { } touch)
        {
            Follow(touch);
        }
        else if (!Input.WantsText && PointerEvents.Enabled)
        {
            Announce(ReadArrowKeys());
        }
    }

    private static SwipeDirection ReadArrowKeys() =>
        Input.WasPressed(KeyCode.Left) ? SwipeDirection.Left
        : Input.WasPressed(KeyCode.Right) ? SwipeDirection.Right
        : Input.WasPressed(KeyCode.Up) ? SwipeDirection.Up
        : Input.WasPressed(KeyCode.Down) ? SwipeDirection.Down
        : SwipeDirection.Invalid;

    private static bool IsDraggedSideways(Node? widget) =>
        widget is not null && widget.Get<ScrollView>() is not { Horizontal: false };

    private static void Announce(SwipeDirection direction)
    {
        if (direction != SwipeDirection.Invalid && OnSwipeDetected is { } handlers && CanSwipe())
        {
            handlers(direction);
        }
    }

    // A mouse cannot flick as a finger does, so travel is measured from the press, not from the last frame.
    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            (m_startPosition, m_lastSwipeDirection) = (touch.Position, SwipeDirection.Invalid);
            m_swiping = PointerEvents.Enabled
                && !IsDraggedSideways(PointerEvents.HandlerAt<IDragHandler>(touch.Position));
        }
        else if (m_lastSwipeDirection == SwipeDirection.Invalid)
        {
            m_lastSwipeDirection = Detect((touch.Position - m_startPosition) / (2 * Display.Scale));
        }

        if (touch.Phase == TouchPhase.Ended && m_swiping)
        {
            m_swiping = false;
            Announce(m_lastSwipeDirection);
        }
    }

    private SwipeDirection Detect(Vector2 travel)
    {
        var distance = Vector2.Abs(travel);
        if (distance.X > distance.Y)
        {
            return distance.X < MinXDistance ? SwipeDirection.Invalid
                : travel.X > 0 ? SwipeDirection.Left
                : SwipeDirection.Right;
        }

        return distance.Y < MinYDistance ? SwipeDirection.Invalid
            : travel.Y < 0 ? SwipeDirection.Up
            : SwipeDirection.Down;
    }
}
