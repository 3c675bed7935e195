namespace Gridvale.Ui;

/// <summary>
/// Plays the clips of its node's <see cref="ClipPlayer"/> by name, and can count them as running animations.
/// </summary>
public class CodeAnimationClassic : Component
{
    private bool m_registerWithManagerCount;
    private int m_frameCountWhenStopped;

    public bool IsRegularAnimating { get; private set; }

    public int FramesSinceStopped => Time.Frame - m_frameCountWhenStopped;

    private ClipPlayer? Player => field ??= Node.Get<ClipPlayer>();

    public void PlayRegularAnimation(string animationName, bool registerWithManagerCount = true)
    {
        StopAnimation();
        if (Player is not null && Player.Play(animationName))
        {
            // A hidden node gets no updates, so its clip would hold the count for ever.
            m_registerWithManagerCount = registerWithManagerCount && IsActiveAndEnabled;
            SetRegularAnimating(true);
        }
    }

    public void StopAnimation()
    {
        Player?.Stop();
        SetRegularAnimating(false);
    }

    /// <summary>Ends the count for the clip; a clip's event may call it before the clip's own end does.</summary>
    public void AnimationEndsTrigger() => SetRegularAnimating(false);

    public void SetRegularAnimating(bool animating)
    {
        if (animating == IsRegularAnimating)
        {
            return;
        }

        IsRegularAnimating = animating;
        if (!animating)
        {
            m_frameCountWhenStopped = Time.Frame;
        }

        if (m_registerWithManagerCount)
        {
            CodeAnimationStandardCurves.AddOrSubtractClassicAnimation(this, animating);
        }
    }

    protected override void OnLateUpdate()
    {
        if (IsRegularAnimating && Player is { IsPlaying: false })
        {
            AnimationEndsTrigger();
        }
    }

    protected override void OnDisable() => SetRegularAnimating(false);
}
