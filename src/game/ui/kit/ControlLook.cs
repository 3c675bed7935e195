namespace Gridvale.Ui;

/// <summary>
/// How a control answers the pointer: it swells on hover, sinks when pressed, pales when disabled, and clicks.
/// </summary>
public sealed class ControlLook : Component
{
    private const float c_rate = 28;
    private const float c_disabledAlpha = 0.55f;

    // A wide row would lurch if it grew by the same fraction as a small button, so growth is a distance.
    private const float c_hoverGrowth = 8;
    private const float c_pressGrowth = -12;

    private CanvasGroup? m_paleness;
    private float m_growth;
    private float m_targetGrowth;

    /// <summary>What moves; the control's own node if unset.</summary>
    public Node? Face { get; set; }

    public string? Sound { get; set; } = Sounds.ButtonPress;

    private Node Target => Face ?? Node;

    public void PlaySound()
    {
        if (Sound is not null && AppManager.Exists)
        {
            AppManager.SFXPool.PlaySound(Sounds.Find(Sound));
        }
    }

    public void Show(ControlState state)
    {
        (m_targetGrowth, float highlight) = state switch
        {
            ControlState.Hovered => (c_hoverGrowth, 0.14f),
            ControlState.Pressed => (c_pressGrowth, -0.16f),
            _ => (0, 0),
        };
        foreach (var part in Target.Children.Prepend(Target))
        {
            part.Get<Plate>()?.Highlight = highlight;
        }

        Face?.Get<Plate>()?.IsGreyed = state == ControlState.Disabled;

        // A group of its own, so that it never fights a clip that fades the control.
        bool isPale = state == ControlState.Disabled && Node.Get<UITab>() is not { Selected: true };
        if (isPale || m_paleness is not null)
        {
            m_paleness ??= Target.Add<CanvasGroup>();
            m_paleness.Alpha = isPale ? c_disabledAlpha : 1;
        }
    }

    protected override void OnUpdate()
    {
        if (m_growth != m_targetGrowth)
        {
            float next = Maths.Damp(m_growth, m_targetGrowth, c_rate, Time.UnscaledDelta);
            Grow(MathF.Abs(next - m_targetGrowth) < 0.1f ? m_targetGrowth : next);
        }
    }

    protected override void OnDisable() => Grow(0);

    private void Grow(float growth)
    {
        float length = MathF.Max(MathF.Max(Target.Size.X, Target.Size.Y), 100);
        Target.LocalScale *= (length + growth) / (length + m_growth);
        m_growth = growth;
    }
}
