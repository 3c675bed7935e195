/*
 * Shows the VIP rewards that wait, counts down to the next one and runs the claim. OnEnable draws
 * the state already known and asks for a fresh one; RefreshUi redraws whenever State reports a
 * refresh, a load ends or the celebration finishes. Claim pauses the currency display and the
 * store's input before its request. After a success the celebration clip gives both back through
 * OnAnimationRewardCollected, and after a failure Claim does so itself.
 */
namespace Gridvale.InboxStore;

/// <summary>The VIP tab: what waits for a VIP team, and collecting it.</summary>
public sealed class UiVipRewardManager : Component
{
    public Image Ticket = null!;
    public LocaliseText Heading = null!;
    public LocaliseText Speech = null!;
    public SmartText DaysText = null!;
    public Label AmountText = null!;

    /// <summary>The last reward's amount under its heading, shown once there has been one.</summary>
    public Node LastReward = null!;
    public SmartText TimerText = null!;
    public Node Spinner = null!;
    public Node CollectButton = null!;
    public UiStoreProductPopulator PassRow = null!;
    public ParticleSystem Sparks = null!;

    private const float c_celebrationSeconds = 1.2f;

    /// <summary>
    /// True only while OnUpdate has a countdown to redraw.
    /// </summary>
    private bool m_refreshTimer;
    /// <summary>
    /// The seconds last drawn, which spare OnUpdate from rebuilding the same text each frame; -1
    /// stands for nothing drawn yet.
    /// </summary>
    private long m_lastCountdown = -1;
    /// <summary>
    /// Set by RefreshUi when it meets a running load, and cleared by OnUpdate, which polls until
    /// the load ends. It also keeps the spinner on.
    /// </summary>
    private bool m_waitingForLoad;
    private ClipPlayer m_celebration = null!;

    public static event Action? OnRewardClaimed;

    public bool IsVIP { get; private set; }

    public bool VIPGiftOnCooldown { get; private set; }

    public int VIPDaysToClaim { get; private set; }

    private static VipRewardState State => AppManager.OnlineServiceManager.GetZTService<SubscriptionService>().RewardState;

    private static UiTopFramePopulator TopFrame => AppManager.HUD.TopFramePopulator;

    public void SetActive(bool active) => Node.SetActive(active);

    public void OnCollectButtonClicked() => StartRoutine(Claim());

    /// <summary>The end of the reward's celebration: the currencies count up, and the store takes the pointer.</summary>
    public void OnAnimationRewardCollected()
    {
        TopFrame.PauseCurrency = false;
        TopFrame.Refresh();
        Tabs?.EnableInputInteraction(true);
        AppManager.HUD.NavigationTabs.RefreshNotifications();
    }

    public void RefreshUi()
    {
        int days = State.DaysPending;
        IsVIP = AppManager.User.IsVIP;
        long toNext = State.SecondsToNextDelivery;
        if (days == 1)
        {
            DaysText.Text = Texts.Get("Subscription_OneDayOfRewards");
        }
        else if (days > 1)
        {
            DaysText.Text = Texts.Get("Subscription_DaysOfRewards", days);
        }

        DaysText.Node.SetActive(days > 0);
        AmountText.Text = Texts.Get("Currency_PC") + Texts.Format("\n<size=80>{0:N0}</size>", State.LastRewardAmount);
        LastReward.SetActive(State.LastRewardAmount > 0);
        if (IsVIP)
        {
            Speech.Key = days > 0 ? "Subscription_CollectSpeech" : "Subscription_WaitSpeech";
            Heading.Key = "Subscription_YoureA";
        }
        else
        {
            Speech.Key = "Subscription_Speech";
            Heading.Key = "Subscription_BecomeVip";
        }

        VIPGiftOnCooldown = IsVIP && toNext > 0;
        VIPDaysToClaim = days;
        CollectButton.SetActive(days > 0);
        PassRow.Populate(StoreManager.Instance.Catalogue["vip_pass"]);
        // Populate has just set the row's visibility from the product alone, so this must come
        // after it to hide the pass from a VIP.
        PassRow.Node.SetActive(!IsVIP && PassRow.Product is { Enabled: true });

        // The timer shows only to a VIP with nothing to collect: 0 days and 90 seconds to go
        // starts it, while 2 waiting days leave it blank whatever the time.
        m_refreshTimer = days <= 0 && IsVIP && toNext > 0;
        TimerText.Text = "";
        // The text was just emptied; without this reset, an unchanged number of seconds would make
        // UpdateCountdown return early and leave it blank.
        m_lastCountdown = -1;
        if (m_refreshTimer)
        {
            UpdateCountdown();
        }

        if (State.IsLoading)
        {
            m_waitingForLoad = true;
        }

        Spinner.SetActive(m_waitingForLoad);
    }

    /// <summary>
    /// Builds the clip that Claim plays. It lasts 1.2 seconds and its event fires at 60 per cent,
    /// 0.72 seconds in, so the currencies start counting before the ticket settles. It ignores the
    /// time scale, so slowed or stopped game time does not hold it up.
    /// </summary>
    protected override void OnWake()
    {
        // Its first event lets the currencies count; its end shows the state that the claim left.
        m_celebration = Ticket.Node.Add(new ClipPlayer { IgnoresTimeScale = true }.Add(new Clip("Collected")
            .Scale(Ticket.Node, (0, 1), (0.25f, 1.15f, Ease.Out), (c_celebrationSeconds, 1, Ease.InOut))
            .Event(c_celebrationSeconds * 0.6f, OnAnimationRewardCollected)
            .AtEnd(RefreshUi)));
    }

    protected override void OnEnable()
    {
        // Subscribed before State.Refresh is called, so its result cannot arrive unheard.
        // OnDisable undoes this and the error popup setting.
        State.Refreshed += RefreshUi;
        State.ShowErrorPopup = true;
        RefreshUi();
        State.Refresh();
    }

    protected override void OnDisable()
    {
        State.Refreshed -= RefreshUi;
        State.ShowErrorPopup = false;
    }

    protected override void OnUpdate()
    {
        if (m_waitingForLoad)
        {
            // While a load runs the countdown is not redrawn; the RefreshUi below starts it again
            // from the new state.
            m_waitingForLoad = State.IsLoading;
            if (!m_waitingForLoad)
            {
                Spinner.SetActive(false);
                RefreshUi();
            }
        }
        else if (m_refreshTimer)
        {
            UpdateCountdown();
        }
    }

    private UiStorePopupTabManager? Tabs => Node.GetInParent<UiStorePopupTabManager>();

    private void UpdateCountdown()
    {
        long seconds = State.SecondsToNextDelivery;
        if (seconds == m_lastCountdown)
        {
            return;
        }

        m_lastCountdown = seconds;
        if (seconds > 0)
        {
            TimerText.Text = Texts.Get("Common_Timer_NextIn", ZTUtilities.GetFormattedTimeRemaining(seconds));
        }
        else
        {
            TimerText.Text = "";
            // At zero the countdown stops itself, and only a later RefreshUi can start it again.
            m_refreshTimer = false;
        }
    }

    private IEnumerator Claim()
    {
        // Paused before the request, so that the top frame does not count the reward until the
        // celebration reaches its event.
        TopFrame.PauseCurrency = true;
        Tabs?.EnableInputInteraction(false);
        var request = new AutoRetryRequestHandler(new ClaimSubscriptionRewardRequest());
        yield return request.Run();
        if (!request.IsSuccessful)
        {
            // A failed claim gives back the pause too, or every later gain would wait for ever.
            TopFrame.PauseCurrency = false;
            TopFrame.Refresh();
            Tabs?.EnableInputInteraction(true);
            yield break;
        }

        // Lets listeners such as the store's tab manager update their badge at once; this page's
        // own labels wait for RefreshUi at the clip's end.
        OnRewardClaimed?.Invoke();
        VIPGiftOnCooldown = true;
        VIPDaysToClaim = State.DaysPending;
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Gift_Celebration);
        Sparks.Play();
        m_celebration.Play("Collected");
        yield return Wait.Seconds(c_celebrationSeconds);
    }
}
