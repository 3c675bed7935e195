namespace Gridvale.Ui;

/// <summary>Jolts every <see cref="CanvasShakeChild"/> of the scene for a moment.</summary>
public sealed class CanvasShakeManager : Component
{
    private const float c_fullTurn = 6.28f;

    private static CanvasShakeManager? s_instance;

    private readonly List<CanvasShakeChild> m_shakeChildren = [];
    private float m_timer;
    private float m_period;
    private float m_magnitude;
    private float m_shakeAngle;

    public static CanvasShakeManager? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>Strength over the shake's progress. It must end at 0, since the last offset stays.</summary>
    public Curve MagnitudeCurve { get; set; } = new((0, 3), (1, 0));

    public void RegisterShakeChild(CanvasShakeChild theChild) => m_shakeChildren.Add(theChild);

    public void DoShake(float duration, float magnitude)
    {
        (m_period, m_magnitude, m_timer) = (duration, magnitude, 0);
        m_shakeAngle = Rng.Cosmetic.Range(0, c_fullTurn);
        Enabled = true;
    }

    protected override void OnWake()
    {
        s_instance = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    protected override void OnUpdate()
    {
        m_timer += Time.Delta;
        Enabled = m_timer < m_period;

        // A third to two thirds of a turn each frame keeps the layers jittering about their rest, not drifting.
        m_shakeAngle = Maths.Repeat(m_shakeAngle + Rng.Cosmetic.Range(2, 4.28f), c_fullTurn);
        float strength = m_magnitude * MagnitudeCurve.Evaluate(Enabled ? m_timer / m_period : 1);
        var offset = strength * new Vector2(MathF.Sin(m_shakeAngle), MathF.Cos(m_shakeAngle));
        foreach (var child in m_shakeChildren)
        {
            child.Node.Offset = offset;
        }
    }
}
