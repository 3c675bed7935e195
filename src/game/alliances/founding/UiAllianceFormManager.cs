/*
 * Turns the form's events into changes of the pending fields on AllianceManager, with the stepping
 * rules left to AllianceForm. Nothing is sent from here; each subclass runs its own request. The
 * logo and the region are chosen in popups that write the shared state without calling back, so a
 * subclass has to redraw those two when its scene regains focus.
 */
namespace Gridvale.Alliances;

/// <summary>
/// What the creation and settings screens share: the pending description, type, required prestige, logo and
/// region that their form edits.
/// </summary>
public abstract class UiAllianceFormManager : Component
{
    public SmartText AllianceTypeText = null!;
    public SmartText RequiredPrestigeText = null!;

    protected static AllianceManager Alliances => AppManager.AllianceManager;

    public void OnDescriptionChanged(string text) => Alliances.PendingAllianceDescription = text;

    public void TypeNext() => StepType(forward: true);

    public void TypePrevious() => StepType(forward: false);

    public void PrestigeUp() => StepPrestige(1);

    public void PrestigeDown() => StepPrestige(-1);

    public void ChooseLogo() => AllianceScreens.Open(Node, "AllianceChooseIconPopup");

    public void ChooseRegion() => AllianceScreens.Open(Node, "AllianceLocationPopup");

    protected void ShowType() => AllianceTypeText.Text = Texts.Get(AllianceScreens.TypeKey(Alliances.PendingAllianceType));

    protected void ShowPrestige() => RequiredPrestigeText.Text = AllianceScreens.Prestige(Alliances.PendingAllianceRequiredPrestige);

    /// <summary>
    /// Steps first and then draws from the pending field, because AllianceForm may have put Open in
    /// place of None.
    /// </summary>
    private void StepType(bool forward)
    {
        AllianceForm.StepType(forward);
        ShowType();
    }

    private void StepPrestige(int step)
    {
        AllianceForm.StepPrestige(step);
        ShowPrestige();
    }
}
