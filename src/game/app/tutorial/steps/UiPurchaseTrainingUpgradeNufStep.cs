namespace Gridvale.App;

/// <summary>Sends the player to the training ground for its free upgrade.</summary>
public sealed class UiPurchaseTrainingUpgradeNufStep : UiNufStepController
{
    public UiPurchaseTrainingUpgradeNufStep() =>
        Serve(NUFSteps.PurchaseTrainingUpgrade, "PurchaseTrainingUpgrade", advances: false);

    public void OnTrainingOpened() => HideNufFinger();

    protected override void OnStart() => Activate();
}
