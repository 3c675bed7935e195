/*
 * Stops match time and the pie spin sound while its window is open, and lets the user change speed
 * or go on to the forfeit question. ShowSettings and HideSettings act just when Deploy reports a
 * change, which keeps holds and releases in pairs.
 */
namespace Gridvale.Match;

/// <summary>Holds the match still, and offers the speed and the way out.</summary>
public sealed class MatchPauseMenu : MatchMenu
{
    public DarkinatorInstance SettingsDarkinator = null!;
    public LocaliseText SpeedButtonText = null!;
    public Node OpenMenuButton = null!;
    public Node ForfeitButton = null!;
    public MatchForfeitConfirm ForfeitConfirm = null!;

    public bool SettingsDeployed => IsDeployed;

    public void ShowSettings()
    {
        if (Deploy(true, SettingsDarkinator))
        {
            // Steps 1 to 8 hide the forfeit button; 0 and 9 show it.
            ForfeitButton.SetActive(AppManager.User.NufStep is < 1 or > 8);
            UpdateSpeedButtonText();
            NufManagerMatch.ButtonPressed(OpenMenuButton);
            HoldMatch(true);
        }
    }

    public void HideSettings()
    {
        if (Deploy(false, SettingsDarkinator))
        {
            HoldMatch(false);
            // Should this click lead back to HideSettings, Deploy finds the window already closed
            // and the second call ends there.
            SettingsDarkinator.DarkinatorClicked();
            NufManagerMatch.Instance.CheckNufTrigger(MatchNufSpecialEvent.PauseMenuClosed);
        }
    }

    public void UpdateSpeedButtonText() =>
        SpeedButtonText.Key = MatchSettingsSingleton.Instance.UsingQuickAnimations ? "Match_Speed2" : "Match_Speed1";

    public void SpeedButtonPressed()
    {
        // Flips the setting; the time scale and the caption are then both worked out from the new
        // value.
        MatchSettingsSingleton.Instance.UsingQuickAnimations ^= true;
        MatchFlowManager.Instance.RecheckMatchTimeScale();
        UpdateSpeedButtonText();
    }

    public void ForfeitMatchButtonPressed() => ForfeitConfirm.ShowForfeitConfirm(this);

    private static void HoldMatch(bool hold)
    {
        MatchFlowManager.Instance.PopupStopsTime(hold);
        MatchSoundManager.Instance.PausePieSpin(hold);
    }
}
