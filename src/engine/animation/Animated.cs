namespace Gridvale.Engine;

/// <summary>A component that is advanced in the frame's animation step, after routines and before late updates.</summary>
public abstract class Animated : Component
{
    private static readonly List<Animated> s_enabled = [];

    private bool m_isListed;

    public float Speed { get; set; } = 1;

    /// <summary>Plays on in real time, whatever the time scale.</summary>
    public bool IgnoresTimeScale { get; set; }

    internal static void AdvanceAll()
    {
        s_enabled.RemoveAll(static animated => !(animated.m_isListed = animated.IsActiveAndEnabled));
        for (int i = 0; i < s_enabled.Count; i++)
        {
            s_enabled[i].Notify(static component => ((Animated)component).AdvanceOneFrame());
        }
    }

    private protected abstract void Advance(float seconds);

    protected override void OnEnable()
    {
        if (!m_isListed)
        {
            m_isListed = true;
            s_enabled.Add(this);
        }
    }

    private void AdvanceOneFrame() => Advance(Speed * (IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta));
}
