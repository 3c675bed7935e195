namespace Gridvale.Match;

/// <summary>The cover that closes over the screen and opens again, around a match and at half time.</summary>
public sealed class IntroOutroRevealer : Component
{
    // The frames just after a load are long, and would swallow the start of the clip.
    private const int c_uncoverFrameDelay = 2;

    private bool m_uncoverWhenCoverFinished;
    private int m_uncoverScreenFrameDelay;

    public bool StartVisible { get => IsCurrentlyVisible; set => IsCurrentlyVisible = value; }

    public bool ImmediatelyReveal { get; set; } = true;

    public bool IsInTransition { get; private set; }

    /// <summary>Whether the cover is up, or on its way up.</summary>
    public bool IsCurrentlyVisible { get; private set; } = true;

    public ClipPlayer MyAnimation => field ??= Node.Require<ClipPlayer>();

    public void CoverScreen()
    {
        if (!IsCurrentlyVisible)
        {
            BeginTransition(covering: true);
            MyAnimation.Play("MatchIntro_Cover");
        }
    }

    public void UncoverScreen()
    {
        if (IsCurrentlyVisible)
        {
            BeginTransition(covering: false);
        }
    }

    public void CoverThenUncover()
    {
        m_uncoverWhenCoverFinished |= !IsCurrentlyVisible;
        CoverScreen();
    }

    /// <summary>Call it each frame until it says that the screen is covered.</summary>
    public bool PollToCoverScreen()
    {
        CoverScreen();
        return !IsInTransition;
    }

    /// <summary>Call it each frame until it says that the screen is revealed.</summary>
    public bool PollToRevealScreen()
    {
        UncoverScreen();
        return !IsInTransition && m_uncoverScreenFrameDelay == 0;
    }

    public void AnimationEndsTrigger()
    {
        IsInTransition = false;
        Node.SetActive(IsCurrentlyVisible);
        if (IsCurrentlyVisible && m_uncoverWhenCoverFinished)
        {
            m_uncoverWhenCoverFinished = false;
            UncoverScreen();
        }
    }

    protected override void OnStart()
    {
        if (IsInTransition)
        {
            return;
        }

        Node.SetActive(IsCurrentlyVisible);
        if (ImmediatelyReveal)
        {
            UncoverScreen();
        }
    }

    protected override void OnUpdate()
    {
        if (m_uncoverScreenFrameDelay > 0 && --m_uncoverScreenFrameDelay == 0)
        {
            MyAnimation.Play("MatchIntro_Uncover");
        }
    }

    private void BeginTransition(bool covering)
    {
        (IsInTransition, IsCurrentlyVisible) = (true, covering);
        m_uncoverScreenFrameDelay = covering ? 0 : c_uncoverFrameDelay;
        MyAnimation.Stop();
        Node.SetActive(true);
    }
}
