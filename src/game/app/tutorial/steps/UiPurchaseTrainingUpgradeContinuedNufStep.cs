/*
 * OnStart limits the player to the allowed buttons until UpgradePurchased frees the rest, moves
 * the finger to the way out and commits the step.
 */
namespace Gridvale.App;

/// <summary>In the training ground's popup: points at the upgrade, and then at the way out.</summary>
public sealed class UiPurchaseTrainingUpgradeContinuedNufStep : UiNufStepController
{
    public Node CloseNufFinger = null!;

    public UiPurchaseTrainingUpgradeContinuedNufStep() => NUFStepToActivateOn = NUFSteps.PurchaseTrainingUpgrade;

    public void UpgradePurchased()
    {
        LogFunnel(NufFunnelStep.BoughtFreeTrainingUpgrade);
        HideNufFinger();
        EnableButtons();
        CloseNufFinger.SetActive(true);
        AdvanceStep(commit: true);
    }

    protected override void OnStart()
    {
        if (!IsUsersStep)
        {
            return;
        }

        LogFunnel(NufFunnelStep.OpenedTrainingPopup);
        // A level other than 0 means an upgrade is already owned, so the step completes at once
        // instead of holding the player to a purchase.
        if (AppManager.User.CurrentTrainingLevel != 0)
        {
            UpgradePurchased();
            return;
        }

        DisableButtons(enableAllowedButtons: true);
        ShowNufFinger();
    }
}
