/*
 * Turns one press of the back key into at most one action, testing from the topmost thing
 * downwards.
 */
namespace Gridvale.Match;

/// <summary>The back key during a match: it closes whatever is on top, and otherwise pauses.</summary>
public sealed class MatchBackKey : Component, IAndroidBackButtonListener
{
    public MatchPauseMenu PauseMenu = null!;

    public void OnBackButtonPressed()
    {
        if (HighlightManager.Instance.IsPlaying)
        {
            HighlightManager.Instance.StopSequence();
        }
        else if (PauseMenu.ForfeitConfirm.ForfeitConfirmDeployed)
        {
            // Tested before the settings because this question opens over them: one press returns
            // to the pause menu, and a second resumes the match.
            PauseMenu.ForfeitConfirm.HideForfeitConfirm();
        }
        else if (PauseMenu.SettingsDeployed)
        {
            PauseMenu.HideSettings();
        }
        else if (DarkinatorManager.Instance.AnyDarkinatorsActive())
        {
            DarkinatorManager.Instance.ClickDarkinatorButtonIfAny();
        }
        else if (MatchFlowManager.Instance.CurrentMatchState is not (MatchFlowManager.MatchState.Initial
            or MatchFlowManager.MatchState.EndOfGameSwipe or MatchFlowManager.MatchState.Debrief))
        {
            // Reached with nothing open; in the three excluded states the key does nothing.
            PauseMenu.ShowSettings();
        }
    }
}
