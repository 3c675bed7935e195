/*
 * Switches the gift button between ready and waiting, going by the time and the claim count held
 * by DailyGiftManager. Populate picks the look on start, on enable, when the scene regains focus
 * and after a claim. While time remains, OnUpdate writes the countdown each frame and makes the
 * button ready once it has run out.
 */
namespace Gridvale.InboxStore;

/// <summary>The daily gift button: ready with a badge, or waiting with a countdown once both gifts are opened.</summary>
public sealed class UiCampusGiftButtonManager : Component, ISceneFocusListener
{
    public Node Available = null!;
    public Node AvailableGraphic = null!;
    public Node Wait = null!;
    public UINotify Notification = null!;
    public SmartText TimerText = null!;
    public Button DisableOnWait = null!;

    private bool m_updateTimer;

    /// <summary>Reports the button's impressions and presses, when it has a context.</summary>
    public bool DoLogCTA { get; set; }

    public TrackingCTA.CTAContext? Context { get; set; }

    private static DailyGiftManager Gifts => AppManager.DailyGiftManager;

    /// <summary>Opens the store on its daily gifts.</summary>
    public static void ShowGiftPopup()
    {
        AppManager.AppState.StoreTab = AppState.StoreTabs.Gift;
        AppManager.TransitionManager.ShowPopup("StorePopup");
    }

    public void GiftButtonLogConversion()
    {
        if (DoLogCTA)
        {
            Context?.LogConversion();
        }
    }

    public void OnSceneRegainedFocus() => Populate();

    protected override void OnStart() => Populate();

    protected override void OnEnable()
    {
        // The event is static, so OnDisable has to take the handler off again or a disabled button
        // would still be called.
        UiDailyGiftManager.OnGiftClaimed += Populate;
        Populate();
    }

    protected override void OnDisable() => UiDailyGiftManager.OnGiftClaimed -= Populate;

    protected override void OnUpdate()
    {
        if (!m_updateTimer)
        {
            return;
        }

        int remaining = Gifts.GiftTimeRemaining();
        TimerText.Text = Texts.Format("<img=timer/> {0}", ZTUtilities.GetFormattedTimeRemaining(Math.Max(remaining, 0)));
        // The switch comes only below zero: at exactly 0 the text shows no time left and the timer
        // runs on.
        if (remaining < 0)
        {
            ShowAvailable();
            // ShowAvailable hides the badge when the claimed count is not 0, so the alert has to
            // come after it.
            Notification.ShowAlert();
            m_updateTimer = false;
            AppManager.HUD.NavigationTabs.RefreshNotifications();
        }
    }

    private void Populate()
    {
        if (Available is null)
        {
            return;
        }

        int remaining = Gifts.GiftTimeRemaining();
        // The timer also runs while a gift is still unopened, so that OnUpdate can raise the badge
        // when the time ends.
        m_updateTimer = remaining > 0;
        if (remaining > 0 && Gifts.NumPrizesClaimed() >= 2)
        {
            AvailableGraphic.SetActive(false);
            Notification.Hide();
            Wait.SetActive(true);
            DisableOnWait.Interactable = false;
            // Writes the countdown at once, so that no old text shows until the next update.
            OnUpdate();
        }
        else
        {
            ShowAvailable();
        }
    }

    private void ShowAvailable()
    {
        Available.SetActive(true);
        AvailableGraphic.SetActive(true);
        Wait.SetActive(false);
        DisableOnWait.Interactable = true;
        if (Gifts.NumPrizesClaimed() == 0)
        {
            Notification.ShowAlert();
        }
        else
        {
            Notification.Hide();
        }

        if (DoLogCTA)
        {
            Context?.LogImpression();
        }
    }
}
