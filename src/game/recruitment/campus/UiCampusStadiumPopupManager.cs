/*
 * Fills the stadium's popup and animates its numbers after an upgrade. The base class calls
 * PopulateValues, PopulateNext and OnUpgraded, and OnUpdate moves two LerpControl counts on by a
 * frame. Capacity starts counting when the level is granted, earnings when the clip's event calls
 * UpdateEarnings.
 */
namespace Gridvale.Recruitment;

/// <summary>The stadium's popup: the fans, the seats that cap what they pay, and the next stand.</summary>
public sealed class UiCampusStadiumPopupManager : UiCampusUpgradePopupManager
{
    public const string UpgradeTrigger = "UpgradeStadium";

    public SmartText FansAmount = null!;
    public SmartText StadiumCapacity = null!;
    public SmartText Earnings = null!;
    public SmartText Attendance = null!;

    private readonly LerpControl m_capacity = new();
    private readonly LerpControl m_earnings = new();

    public Colour FansUnderCapColor { get; set; } = Theme.Text;
    public Colour FansExceedCapColor { get; set; } = Theme.InsideRun;

    protected override CampusUpgradeDefinition? NextUpgrade => AppManager.User.NextStadiumUpgrade;

    protected override int CurrentLevel => AppManager.User.CurrentStadiumLevel;

    public void UpdateEarnings() => m_earnings.StartLerp();

    protected override void PopulateValues(bool update)
    {
        int fans = AppManager.User.Fans;
        (m_capacity.CurrentValue, m_earnings.CurrentValue) = (CampusYield.Capacity, CampusYield.Earnings);
        // With 2,000 fans and 1,500 seats this is 500, which gives the sold-out text and the
        // warning colour. Fans equal to the seats give 0 and count as fitting.
        int lockedOut = fans - m_capacity.CurrentValue;
        FansAmount.Text = Texts.Format("{0:N0}", fans);
        FansAmount.Colour = lockedOut > 0 ? FansExceedCapColor : FansUnderCapColor;
        Attendance.Text = Texts.Get(lockedOut > 0 ? "Campus_SoldOut" : "Campus_SeatsToSpare", lockedOut);
        // Without update the labels keep their old numbers, which the counts then raise.
        if (update)
        {
            ShowCapacity(m_capacity.CurrentValue);
            ShowEarnings(m_earnings.CurrentValue);
        }
    }

    protected override void PopulateNext(CampusUpgradeDefinition next) =>
        FormattedText.Show(NextLevel, "Campus_NextCapacity", next.Effect);

    protected override void OnUpgraded()
    {
        (m_capacity.PreviousValue, m_earnings.PreviousValue) = (m_capacity.CurrentValue, m_earnings.CurrentValue);
        // CurrentValue is still the old figure here. Purchase calls Populate straight after this
        // method and sets the new target before the next frame, so the previous values must be
        // saved first.
        m_capacity.StartLerp();
        Animator.SetTrigger(UpgradeTrigger);
    }

    protected override void OnUpdate()
    {
        // Advance gives null while not counting, which leaves the label alone. Halfway from 1,500
        // to 2,000 it gives 1,750.
        if (m_capacity.Advance(Time.Delta) is { } capacity)
        {
            ShowCapacity(capacity);
        }

        if (m_earnings.Advance(Time.Delta) is { } earnings)
        {
            ShowEarnings(earnings);
        }
    }

    private void ShowCapacity(int capacity) => StadiumCapacity.Text = Texts.Format("{0:N0}", capacity);

    private void ShowEarnings(int earnings) => Earnings.Text = Texts.Format(c_currencyFormat, earnings);
}
