/*
 * Turns dragging and the wheel into the height of the map's camera. OnUpdate reads the touch and
 * moves Height directly during a drag; OnLateUpdate then measures the speed of that drag, or with
 * no drag works off the wheel's travel, or else coasts on the momentum. A drag may pass the scroll
 * limits, and coasting springs back inside them. JumpTo drops speed and wheel travel, so code that
 * moves the camera is not pulled on afterwards.
 */
namespace Gridvale.Competitions;

/// <summary>
/// The map's camera, which the player moves up and down by dragging, with momentum, and by the wheel.
/// </summary>
public sealed class MapScrollControl : Component, IWheelHandler
{
    private const float c_defaultSize = 512;
    private const float c_decelerationRate = 0.135f;
    private const float c_springRate = 5;
    private const float c_dragThreshold = 3;
    private const float c_wheelStep = 150;
    private const float c_wheelRate = 16;

    private float m_screenStartDragY;
    private float m_screenEndDragY;
    private float m_camStartDragPosY;
    private float m_camPrevPosY;
    private float m_velocityY;
    private float m_wheelTravel;
    private bool m_dragging;

    /// <summary>How far up the map the foot of the view is.</summary>
    public float Height { get; private set; }

    public float MinScrollYValue { get; set; }

    public float MaxScrollYValue { get; set; }

    /// <summary>Map units for each canvas unit that the pointer moves.</summary>
    public float ScrollSensitivity { get; set; } = 1;

    public bool ScrollEnabled { get; set; } = true;

    /// <summary>Half the height of the view. A very tall window sees more.</summary>
    public float OrthographicSize => Display.Height / Math.Max(Display.Width, 1) is >= 2 and var tallness
        ? c_defaultSize * tallness / 1.8f
        : c_defaultSize;

    /// <summary>Whether the last press was a drag, not a click.</summary>
    public bool IsBeingScrolled => ScrollEnabled && MathF.Abs(m_screenEndDragY - m_screenStartDragY) > c_dragThreshold;

    private bool TakesInput => ScrollEnabled && UiCampaignPopulator.IsSceneFocused;

    /// <summary>Puts the camera somewhere, at rest.</summary>
    public void JumpTo(float height) => (Height, m_velocityY, m_wheelTravel) = (height, 0, 0);

    public void OnWheel(Vector2 notches)
    {
        if (TakesInput)
        {
            m_velocityY = 0;
            // The limits apply to the goal, not the step: at 100 with 50 to go, one notch aims at
            // 300 and leaves 200, if the map reaches that far.
            m_wheelTravel = Bounded(Height + m_wheelTravel + (notches.Y * c_wheelStep)) - Height;
        }
    }

    public float Bounded(float height) => Maths.Clamp(height, MinScrollYValue, MaxScrollYValue);

    protected override void OnUpdate()
    {
        if (TakesInput && Input.Touch is { } touch)
        {
            Follow(touch);
        }
        else if (!TakesInput)
        {
            (m_dragging, m_velocityY) = (false, 0);
        }
        else
        {
            m_dragging = false;
        }
    }

    protected override void OnLateUpdate()
    {
        float seconds = Time.UnscaledDelta;
        if (m_dragging && seconds > 0)
        {
            m_velocityY = Maths.Lerp(m_velocityY, (Height - m_camPrevPosY) / seconds, seconds * 10);
        }
        else if (m_wheelTravel != 0)
        {
            // The last unit is taken whole, so the travel reaches exactly 0 and coasting can take
            // over.
            float step =
                MathF.Abs(m_wheelTravel) < 1 ? m_wheelTravel : Maths.Damp(0, m_wheelTravel, c_wheelRate, seconds);
            (Height, m_wheelTravel) = (Height + step, m_wheelTravel - step);
        }
        else if (m_velocityY != 0 || Height != Bounded(Height))
        {
            Coast(seconds);
        }

        m_camPrevPosY = Height;
    }

    private void Follow(Touch touch)
    {
        m_screenEndDragY = touch.Position.Y;
        if (touch.Phase == TouchPhase.Began)
        {
            (m_screenStartDragY, m_camStartDragPosY, m_wheelTravel) = (touch.Position.Y, Height, 0);
            // Only a press that lands on this node starts a drag, so one on something above the
            // map leaves it still.
            m_dragging = PointerEvents.Enabled && PointerEvents.HandlerAt<IWheelHandler>(touch.Position) == Node;
        }

        if (m_dragging)
        {
            float travel = (touch.Position.Y - m_screenStartDragY) / Node.GetInParent<Canvas>()!.ScaleFactor;
            // A pointer travel of 300 pixels at a canvas scale of 1.5 is 200 units, and at a
            // sensitivity of 0.75 it lowers the camera by 150.
            Height = m_camStartDragPosY - (travel * ScrollSensitivity);
            m_dragging = touch.Phase != TouchPhase.Ended;
        }
    }

    private void Coast(float seconds)
    {
        float overshoot = Height - Bounded(Height);
        if (overshoot != 0)
        {
            // Past a limit the spring replaces the momentum: 100 too high gives -500 a second,
            // before the slowing below.
            m_velocityY = -overshoot * c_springRate;
        }

        m_velocityY *= MathF.Pow(c_decelerationRate, seconds);
        if (MathF.Abs(m_velocityY) < 1)
        {
            JumpTo(Bounded(Height));
        }
        else
        {
            Height += m_velocityY * seconds;
        }
    }
}
