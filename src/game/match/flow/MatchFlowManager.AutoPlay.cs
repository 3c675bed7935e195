namespace Gridvale.Match;

// Letting the computer play for the user, and giving the match up.
public sealed partial class MatchFlowManager
{
    private bool m_autoPlayRestOfMatch;
    private bool m_forfeitMatchQueued;

    /// <summary>Also true while a forfeit waits for the next snap, which the match then hurries to.</summary>
    public bool AutoPlayRestOfMatch => m_autoPlayRestOfMatch || m_forfeitMatchQueued;

    private static AIControlValues AutoPlaySettings => AppManager.User.MyAiControlValues;

    public void SkipRestOfMatch() => SetAutoPlay(true);

    public void CancelSkipRestOfMatch() => SetAutoPlay(false);

    public void ForfeitMatch()
    {
        m_forfeitMatchQueued = true;
        RecheckMatchTimeScale();
    }

    public bool DoesForfeitSuppressNuf() => m_forfeitMatchQueued || TeamScores[MatchTeam.User] < 0;

    protected override void OnHostPaused(bool paused) => StopAutoPlayIf(true);

    protected override void OnHostFocused(bool focused) => StopAutoPlayIf(true);

    private static void StopAutoPlayIf(bool condition)
    {
        if (condition)
        {
            SkipRestOfMatchFunctionality.InstantTurnOffSkipRestOfMatchStatic();
        }
    }

    private void SetAutoPlay(bool isOn)
    {
        m_autoPlayRestOfMatch = isOn;
        RecheckMatchTimeScale();
    }
}
