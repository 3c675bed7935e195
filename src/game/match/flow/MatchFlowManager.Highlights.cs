/*
 * Starts a highlight for a play and holds the match until it is over. StartHighlightSequence sets
 * a flag if something really plays, and HasHighlightEnded is the question to poll until it returns
 * true.
 */
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

// The hand-shake with the highlights: the match does not move on while one is on screen.
public sealed partial class MatchFlowManager
{
    public HighlightManager Highlights = null!;

    private bool m_highlightSequenceActive;

    public bool CanShowHighlights() => !AutoPlayRestOfMatch;

    public bool IsHighlightSequenceComplete() => !Highlights.IsPlaying;

    /// <returns>Whether there was a sequence to start.</returns>
    public bool StartHighlightSequence(MatchPlayInstance play, PlayResult result, bool scored)
    {
        Highlights.PlaySequence(play.GetHighlightForResult(result, scored), UserInPossession);
        // PlaySequence may find nothing to play, so the flag is read back from the player.
        m_highlightSequenceActive = Highlights.IsPlaying;
        if (m_highlightSequenceActive)
        {
            RecheckMatchTimeScale();
            PlaySound(MatchSound.StartOfHighlight, false, 1, 1, suppressIfAutoPlay: false);
        }

        return m_highlightSequenceActive;
    }

    /// <summary>
    /// Not a pure query: the first call after playback stops also closes the sequence. With no
    /// sequence open it returns true.
    /// </summary>
    private bool HasHighlightEnded()
    {
        if (m_highlightSequenceActive && IsHighlightSequenceComplete())
        {
            FinishHighlightSequence();
        }

        return !m_highlightSequenceActive;
    }

    private void FinishHighlightSequence()
    {
        m_highlightSequenceActive = false;
        RecheckMatchTimeScale();
        Highlights.StopSequence();
    }
}
