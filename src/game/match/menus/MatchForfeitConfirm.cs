/*
 * Deploys the forfeit question over the pause menu and, on a yes, gives up the match and closes
 * both windows.
 */
namespace Gridvale.Match;

/// <summary>Asks whether the user really means to give the match up.</summary>
public sealed class MatchForfeitConfirm : MatchMenu
{
    public DarkinatorInstance ForfeitConfirmDarkinator = null!;

    private MatchPauseMenu? m_pauseParent;

    public bool ForfeitConfirmDeployed => IsDeployed;

    public void ShowForfeitConfirm(MatchPauseMenu pauseParent)
    {
        m_pauseParent = pauseParent;
        Deploy(true, ForfeitConfirmDarkinator);
    }

    public void ConfirmForfeit()
    {
        MatchFlowManager.Instance.ForfeitMatch();
        HideForfeitConfirm();
        // Closing the pause menu releases its hold on the match. The parent is null until
        // ShowForfeitConfirm has run.
        m_pauseParent?.HideSettings();
    }

    public void HideForfeitConfirm() => Deploy(false, ForfeitConfirmDarkinator);
}
