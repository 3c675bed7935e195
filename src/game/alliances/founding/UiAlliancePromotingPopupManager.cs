/*
 * Runs one promotion request at a time behind an overlay. Success takes the popup back; after a
 * failure it stays open, and Confirm can be pressed again.
 */
namespace Gridvale.Alliances;

/// <summary>Starts the alliance's promotion, which the server ends when it sees fit.</summary>
public sealed class UiAlliancePromotingPopupManager : Component
{
    public UiBackAfterAnimation Back = null!;

    private Routine? m_promoting;

    public void Confirm()
    {
        if (m_promoting is not { IsRunning: true })
        {
            m_promoting = StartRoutine(PromotingFlow());
        }
    }

    private IEnumerator PromotingFlow()
    {
        var request = new AlliancePromotingRequest();
        yield return AllianceScreens.RunBehindOverlay(request);
        if (request.IsSuccessful)
        {
            Back.OnBackButtonPressed();
        }
    }
}
