/*
 * Lets a play be started while one is available: SetAvailable sets the flag and swaps the
 * graphics, and ButtonPressed passes a press on.
 */
namespace Gridvale.Match;

/// <summary>The button that snaps the ball.</summary>
public sealed class ExecutePlayButton : Component
{
    public Node ActiveGraphic = null!;
    public Node InactiveGraphic = null!;

    public bool IsAvailable { get; private set; }

    public void SetAvailable(bool isAvailable, bool playReadySound = false)
    {
        // Sounds on the change to available, not on repeated calls.
        if (isAvailable && !IsAvailable && playReadySound)
        {
            MatchSoundManager.PlaySound(
                MatchSoundManager.MatchSound.GoButtonBecomesActive, volume: 0.3f, suppressIfAutoPlay: true);
        }

        IsAvailable = isAvailable;
        ActiveGraphic.SetActive(isAvailable);
        InactiveGraphic.SetActive(!isAvailable);
    }

    public void ButtonPressed()
    {
        // A press that ExecutePlay turns down leaves the button available for another try.
        if (IsAvailable && PlaySelectionSubManager.Instance.ExecutePlay())
        {
            NufManagerMatch.ButtonPressed(Node);
            IsAvailable = false;
        }
    }
}
