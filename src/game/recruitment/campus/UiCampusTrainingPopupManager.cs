/*
 * Fills the training ground's popup, with one LerpControl that counts the points per win up after
 * an upgrade. The base class drives it through PopulateValues, PopulateNext and OnUpgraded, and
 * OnUpdate writes the count's number in each frame until a second has passed.
 */
namespace Gridvale.Recruitment;

/// <summary>The training ground's popup: the training points that a win earns, now and at the next level.</summary>
public sealed class UiCampusTrainingPopupManager : UiCampusUpgradePopupManager
{
    public const string UpgradeTrigger = "UpgradeTraining";

    public SmartText LevelCap = null!;
    public SmartText NextLevelValue = null!;

    private readonly LerpControl m_training = new();

    /// <summary>Raised when the upgrade that the tutorial is waiting for has been granted.</summary>
    public event Action? TutorialUpgradePurchased;

    protected override CampusUpgradeDefinition? NextUpgrade => AppManager.User.NextTrainingUpgrade;

    protected override int CurrentLevel => AppManager.User.CurrentTrainingLevel;

    protected override void PopulateValues(bool update)
    {
        m_training.CurrentValue = CampusYield.TrainingPerWin;
        // After a purchase this is false, and the label is left for the count to move.
        if (update)
        {
            ShowTraining(m_training.CurrentValue);
        }
    }

    protected override void PopulateNext(CampusUpgradeDefinition next) =>
        NextLevelValue.Text = Texts.Get("Campus_RaiseTo", next.Effect);

    /// <summary>
    /// A cost of zero reads as a word instead of a silver amount; other costs keep the shared
    /// format.
    /// </summary>
    protected override string FormatCost(int cost) => cost == 0 ? Texts.Get("Recruit_Free") : base.FormatCost(cost);

    protected override void OnUpgraded()
    {
        // Raised after the grant but before Populate, so listeners run while the popup still shows
        // the old level's offer.
        if (AppManager.User.NufStep == (int)NUFSteps.PurchaseTrainingUpgrade)
        {
            TutorialUpgradePurchased?.Invoke();
        }

        Animator.SetTrigger(UpgradeTrigger);
        // Saves the old figure before Populate replaces CurrentValue; otherwise the count would
        // start and end on the same number.
        m_training.PreviousValue = m_training.CurrentValue;
        m_training.StartLerp();
    }

    protected override void OnUpdate()
    {
        if (m_training.Advance(Time.Delta) is { } points)
        {
            ShowTraining(points);
        }
    }

    private void ShowTraining(int points) => LevelCap.Text = Texts.Get("Campus_TrainingPerWin", points);
}
