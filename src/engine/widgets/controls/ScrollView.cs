namespace Gridvale.Engine;

/// <summary>Moves its content inside a viewport by drag, with momentum and a springy end, and by wheel.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float c_friction = 2.5f;
    private const float c_springRate = 14;
    private const float c_wheelStep = 220;
    private const float c_wheelRate = 18;
    private const float c_give = 0.35f;

    private Vector2 m_grabbedAt;
    private Vector2 m_offsetWhenGrabbed;
    private Vector2 m_lastOffset;
    private Vector2 m_wheelDistance;

    /// <summary>Raised with <see cref="NormalisedPosition"/> in each frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>A child of the viewport.</summary>
    public Node Content { get; set; } = null!;

    public Node Viewport => Content.Parent!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content may be pulled past its ends, to spring back.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>(0, 0) shows the content's lower left corner and (1, 1) its upper right.</summary>
    public Vector2 NormalisedPosition
    {
        get => (Viewport.Rect.Min - ContentRect.Min) / Vector2.Max(Slack, Vector2.One);
        set
        {
            Layout.Flush();
            StopMovement();
            Content.Offset += (Viewport.Rect.Min - (value * Slack) - ContentRect.Min) * Axes;
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    private Vector2 Slack => ContentRect.Size - Viewport.Size;

    // Content smaller than the viewport counts as filling it, and so rests where its pivot puts it.
    private Rect ContentRect
    {
        get
        {
            var size = Vector2.Max(Content.Size * Content.LocalScale.XY(), Viewport.Size);
            return new Rect(Content.LocalPosition.XY() - (size * Content.Pivot), size);
        }
    }

    /// <summary>The move that would bring the content back between its ends.</summary>
    private Vector2 Excess => Axes * (Vector2.Min(Viewport.Rect.Min - ContentRect.Min, Vector2.Zero)
        + Vector2.Max(Viewport.Rect.Max - ContentRect.Max, Vector2.Zero));

    public void StopMovement() => Velocity = m_wheelDistance = Vector2.Zero;

    public void OnDragBegin(PointerEvent pointer)
    {
        IsDragging = true;
        StopMovement();
        m_grabbedAt = (pointer with { Position = pointer.Position - pointer.Delta }).In(Viewport);
        m_offsetWhenGrabbed = Content.Offset;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsDragging)
        {
            Content.Offset = m_offsetWhenGrabbed + ((pointer.In(Viewport) - m_grabbedAt) * Axes);
            Content.Offset += Excess * (IsElastic ? 1 - c_give : 1);
        }
    }

    public void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public void OnWheel(Vector2 notches)
    {
        // Most mice have one wheel, so it also drives a view that only moves sideways.
        var direction = Vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        m_wheelDistance += direction * c_wheelStep * Axes;
        Velocity = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected internal override void OnLateUpdate()
    {
        Layout.Flush();
        float seconds = MathF.Max(Time.UnscaledDelta, 1e-4f);
        if (IsDragging)
        {
            Velocity = Vector2.Lerp(Velocity, (Content.Offset - m_lastOffset) / seconds, Share(20, seconds));
        }
        else
        {
            FollowWheel(seconds);
            Coast(seconds);
        }

        if (Content.Offset != m_lastOffset)
        {
            m_lastOffset = Content.Offset;
            Scrolled?.Invoke(NormalisedPosition);
        }
    }

    private static float Share(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private void FollowWheel(float seconds)
    {
        if (m_wheelDistance != Vector2.Zero)
        {
            var step = m_wheelDistance * (m_wheelDistance.Length() < 1 ? 1 : Share(c_wheelRate, seconds));
            m_wheelDistance -= step;
            Content.Offset += step;
            Content.Offset += Excess;
        }
    }

    private void Coast(float seconds)
    {
        Content.Offset += Velocity * seconds;
        var excess = Excess;
        bool isPastEnd = excess.Length() > 0.01f;
        Velocity *= 1 - Share(isPastEnd ? 3 * c_springRate : c_friction, seconds);
        if (Velocity.Length() < 10)
        {
            Velocity = Vector2.Zero;
        }

        if (isPastEnd)
        {
            Content.Offset += excess * (IsElastic && excess.Length() > 0.5f ? Share(c_springRate, seconds) : 1);
        }
    }
}
