/*
 * Each late update moves one stored position, 0 for off and 1 for on, towards the toggle's state
 * and derives the knob, track and tick from it.
 */
namespace Gridvale.Ui;

/// <summary>Slides a switch's knob and colours its track to follow the toggle on its node.</summary>
public sealed class SwitchLook : Component
{
    public Image Track = null!;
    public Node Knob = null!;
    public Image Tick = null!;

    private float? m_position;

    protected override void OnEnable() => m_position = null;

    protected override void OnLateUpdate()
    {
        var toggle = Node.Require<Toggle>();
        float target = toggle.IsOn ? 1 : 0;
        // Only a knob at rest at the other end matches, so a flip reversed mid-slide stays silent.
        if (m_position == 1 - target && toggle.State != ControlState.Normal)
        {
            Node.Require<ControlLook>().PlaySound();
        }

        // Null after enabling snaps straight to the target.
        float position = Maths.MoveTowards(m_position ?? target, target, 2 * Time.UnscaledDelta / Theme.Ease);
        m_position = position;
        Knob.Offset = new Vector2((position - 0.5f) * (Node.Size.X - Node.Size.Y), 0);
        Track.Colour = Colour.Lerp(Theme.Line, Theme.Good, position);
        Tick.Tint = Colour.White.WithAlpha(position);
    }
}
