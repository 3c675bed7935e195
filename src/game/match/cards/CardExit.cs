/*
 * Fades and shrinks a played card before its node goes inactive. SetVisible starts the timer,
 * OnUpdate poses Face and switches the node off after 0.16 seconds, and OnDisable resets both for
 * the next showing.
 */
namespace Gridvale.Match;

/// <summary>Lets a card that has been played shrink away, where any other hidden card is simply gone.</summary>
public sealed class CardExit : Component
{
    private const float c_seconds = 0.16f;

    public Node Face = null!;

    private float? m_elapsed;

    public static void SetVisible(Node card, bool visible)
    {
        var exit = card.Get<CardExit>();
        if (!visible && exit is { IsActiveAndEnabled: true } && HasBeenPlayed)
        {
            // Keeps a timer that is already running, so repeated calls to hide do not restart the
            // exit.
            exit.m_elapsed ??= 0;
            return;
        }

        // Showing a card midway through its exit cancels the exit; a card without a CardExit is
        // just switched.
        exit?.Restore();
        card.SetActive(visible);
    }

    private static bool HasBeenPlayed => PlaySelectionSubManager.Instance.CurrentState
        is PlaySelectionSubManager.SelectionState.GoingOffscreen
        or PlaySelectionSubManager.SelectionState.ShowingHighlight;

    protected override void OnUpdate()
    {
        if (m_elapsed is not null)
        {
            m_elapsed += Time.Delta;
            Pose(Maths.Clamp01(m_elapsed.Value / c_seconds));
            Node.SetActive(m_elapsed < c_seconds);
        }
    }

    protected override void OnDisable() => Restore();

    private void Restore()
    {
        m_elapsed = null;
        Pose(0);
    }

    private void Pose(float gone)
    {
        Face.Faded(1 - gone);
        Face.LocalScale = new Vector3(1 - (0.15f * gone));
    }
}
