/*
 * Activation locks the back button, and a name change pressed on the user's step unlocks it and
 * advances the tutorial.
 */
namespace Gridvale.App;

/// <summary>Keeps the player in the locker room until the team has a name, then shows the way out.</summary>
public sealed class UiLockerRoomGuider : UiNufStepGuider, ISceneFocusListener
{
    public Button BackButton = null!;
    public Node ExitDarkenator = null!;

    public void OnNameChangeButtonPressed()
    {
        if (IsUsersStep)
        {
            HideNufFinger();
            BackButton.Interactable = true;
            AdvanceStep(commit: false);
        }
    }

    public override void Activate()
    {
        base.Activate();
        BackButton.Interactable = false;
    }

    public void OnSceneRegainedFocus()
    {
        // Focus can return during other steps, so only the training upgrade step turns off the
        // tabs, store and stats and shows the exit darkenator.
        if (TutorialKit.IsOn(NUFSteps.PurchaseTrainingUpgrade))
        {
            Deactivate();
            AppManager.HUD.NavigationTabs.DisableFrameButtons();
            AppManager.HUD.TopFramePopulator.DisableStore();
            AppManager.HUD.TopFramePopulator.DisableStatsButton();
            ExitDarkenator.SetActive(true);
        }
    }
}
