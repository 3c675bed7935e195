/*
 * Switches the scout's slot between its free and its paid button. Populate sets the kind of scout,
 * the price and the button, and OnUpdate then follows the countdown for a local scout. Presses are
 * handled elsewhere, so this only displays.
 */
namespace Gridvale.Recruitment;

/// <summary>A scout's offer: free when his timer has run out or a token pays for him, and otherwise for gold.</summary>
public sealed class UiRecruitScoutPopulator : Component
{
    public Node FreeButton = null!;
    public SmartText FreeButtonText = null!;
    public Node PaidButton = null!;
    public SmartText PriceText = null!;
    public Node Timer = null!;
    public SmartText TimerText = null!;

    private RecruitmentType m_type;
    /// <summary>
    /// Null until the first update, so that even a countdown already at 0 is drawn once.
    /// </summary>
    private int? m_shownSeconds;

    private bool IsLocalScout => m_type is RecruitmentType.Free or RecruitmentType.FreeSpeedUp;

    public void Populate(int price, RecruitmentType type)
    {
        m_type = type;
        PriceText.Text = Texts.Format(IsLocalScout ? "OR <img=gold/> {0}" : "<img=gold/> {0}", price);
        FreeButtonText.Text = IsLocalScout ? Texts.Get("Recruit_Free") : RecruitKit.RedeemText();
        // For a local scout, a price of 0 is the sign that he is free. Other types are free only
        // by token.
        OfferFree(IsLocalScout ? price <= 0 : HaveTokens());
    }

    public bool HaveTokens() => m_type == RecruitmentType.Premium && ZTUtilities.HaveGachaTokens();

    protected override void OnUpdate()
    {
        // An overdue timer counts as 0, so the button stays free and is not redrawn for each
        // further second.
        int seconds = Math.Max(AppManager.RecruitmentManager.ScoutTimeRemaining(), 0);
        if (IsLocalScout && seconds != m_shownSeconds)
        {
            m_shownSeconds = seconds;
            OfferFree(seconds == 0);
            Timer.SetActive(seconds > 0);
            TimerText.Text = RecruitKit.Countdown("Common_Timer_FreeIn", seconds);
        }
    }

    private void OfferFree(bool isFree)
    {
        FreeButton.SetActive(isFree);
        PaidButton.SetActive(!isFree);
    }
}
