namespace Gridvale.Ui;

/// <summary>Destroys its node once the animator or the clip player on it has played through.</summary>
public sealed class DestroyAfterAnimation : Component
{
    private IAnimationWaiter? m_waiter;
    private bool m_isPlaying;

    /// <summary>Holds the callout, and the count of running animations, until the node has gone.</summary>
    public void RegisterWithMatchCallout(IAnimationWaiter theCallout)
    {
        if (m_waiter is null)
        {
            CodeAnimationStandardCurves.AddOrSubtractAnimatingThing(1);
        }

        m_waiter = theCallout;
    }

    // A clip that starts as the node appears may be over by the first update, when a frame is long or the match fast.
    protected override void OnEnable() =>
        m_isPlaying = Node.Get<ClipPlayer>() is { IsPlaying: true } or { PlaysOnEnable: true, DefaultClip: not null };

    protected override void OnUpdate()
    {
        bool wasPlaying = m_isPlaying;
        m_isPlaying = Node.Get<ClipPlayer>() is { IsPlaying: true };
        if (Node.Get<Animator>() is { } animator ? animator.Progress >= 1 : wasPlaying && !m_isPlaying)
        {
            Node.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        if (m_waiter is not null)
        {
            m_waiter.DestroyAfterAnimationFinished();
            m_waiter = null;
            CodeAnimationStandardCurves.AddOrSubtractAnimatingThing(-1);
        }
    }
}
