/*
 * Fills the top frame from AppManager.User: name, level, share code, helmet, rating, alliance and
 * balances. Refresh is the central path and ends by raising Refreshed. It hands the counters their
 * new balances, which OnUpdate then advances frame by frame unless the refresh snaps them.
 * Balances come from the head of a queue of override wallets while it holds one, and otherwise
 * from the user's wallet, so a screen can step through the stages of a reward. OnWake has to build
 * the counters before a refresh can reach them.
 */
namespace Gridvale.App;

/// <summary>The top frame: who the team is, how good it is and what it can spend.</summary>
public sealed class UiTopFramePopulator : Component
{
    private const float c_currencyTickAnimationTime = 2;
    private const float c_trainingPointTickAnimationTime = 1;

    public SmartText Name = null!;
    public SmartText UserLevelText = null!;
    public SmartText MelvonIDText = null!;
    public SmartText PremiumCurrencyText = null!;
    public SmartText SoftCurrencyText = null!;
    public SmartText TrainingCurrencyText = null!;
    public SmartText RecruitPointText = null!;
    public SmartText AllianceText = null!;
    public SmartText TeamStats = null!;
    public Node AllianceIcon = null!;
    public UiTeamHelmetPopulator Helmet = null!;
    public ProgressBarPopulator PrestigeProgressBarFill = null!;

    /// <summary>The points over the bar, shown while it is pressed firmly.</summary>
    public SmartText PrestigePointsText = null!;
    public ForceTouchable PrestigeHold = null!;
    public ForceTouchable ShareCodeHold = null!;
    public Canvas TopHUDParent = null!;
    public Animator TopFrameHUDAnimator = null!;
    public Button StoreButton = null!;
    public UiStoreButtonManager StoreButtonLooks = null!;
    public Button StatsButton = null!;
    public Button HelmetButton = null!;
    public Button CurrencyButton = null!;

    /// <summary>
    /// First in, first out: the head is what the counters show, and an empty queue means the user's
    /// own wallet.
    /// </summary>
    private readonly Queue<ZTWallet> m_overrideWallets = [];
    /// <summary>
    /// Pairs each counter with the balance it reads from a wallet. Empty until OnWake, so an
    /// earlier refresh updates no counter.
    /// </summary>
    private (HUDPointsAnimationHelper Counter, Func<ZTWallet, int> Balance)[] m_counters = [];
    /// <summary>
    /// The rating last written, kept to tell a rise from a fall. It starts at 0, so a first
    /// positive rating plays as a rise.
    /// </summary>
    private float m_displayTeamRating;

    /// <summary>
    /// Static, so a handler stays attached until it is removed, whatever becomes of this component.
    /// </summary>
    public static event Action<string>? OnNameChanged;

    /// <summary>Raised after every refresh, for the parts of the frame that others own.</summary>
    public event Action? Refreshed;

    public bool InteractionEnabled { get; set; } = true;

    /// <summary>Holds the counters at what they show, while a screen stages a reward.</summary>
    public bool PauseCurrency { get; set; }

    public static void OnCurrenciesClicked() => AppManager.TransitionManager.ShowPopup("CurrencyInfoPopup");

    public void Refresh()
    {
        var user = AppManager.User;
        // The label itself remembers the last name shown, so this comparison must come before the
        // label is overwritten below.
        if (Name.Text != user.Name)
        {
            OnNameChanged?.Invoke(user.Name);
        }

        Name.Text = user.Name;
        UserLevelText.Text = $"{user.PrestigeLevel}";
        // A null or empty code leaves the label empty, which ShowShareCode reads as having nothing
        // to show.
        MelvonIDText.Text = user.ShareCode is { Length: > 0 } code ? $"#{code}" : "";
        Helmet.Populate(user.TeamDesign, user.TeamColor, user.TeamLogo, isOpponent: false);
        Node.GetAllInChildren<TeamColorTint>(includeInactive: true).ForEach(tint => tint.RefreshColor());

        // On these two scenes the balances appear at once; elsewhere they count up or down to
        // their new values.
        RefreshCounters(snap: Scenes.Active.Name is "AppStart" or "Title");
        RefreshAlliance();
        UpdatePrestigeProgressBar();
        UpdateStatsRating();
        StoreButtonLooks.Populate();
        Refreshed?.Invoke();
    }

    /// <summary>Refreshes without counting.</summary>
    public void ImmediateRefresh()
    {
        Refresh();
        // Refresh alone may leave the counters on their way, so a second pass snaps them. Handlers
        // of Refreshed have already run by then.
        RefreshCounters(snap: true);
    }

    public void UpdateStatsRating()
    {
        float previous = m_displayTeamRating;
        m_displayTeamRating = AppManager.User.TeamRating;
        TeamStats.Text = Texts.Format("<img=ratings1/> {0:F1}", m_displayTeamRating);
        // Compares the full values, not the one decimal shown: going from 71.21 to 71.24 triggers
        // StatsUp although both read 71.2.
        if (m_displayTeamRating != previous)
        {
            TopFrameHUDAnimator.SetTrigger(m_displayTeamRating > previous ? "StatsUp" : "StatsDown");
        }
    }

    public void ShowPrestigePoints()
    {
        var user = AppManager.User;
        PrestigePointsText.Text = Texts.Format("{0:N0} / {1:N0}", user.PrestigePoints, user.PrestigePointsForNextLevel);
        PrestigePointsText.Node.SetActive(true);
    }

    /// <summary>Says over the bar what the code beside it is.</summary>
    public void ShowShareCode()
    {
        // Borrows the label that ShowPrestigePoints writes, so whichever of the two ran last
        // decides its text, and HidePrestigePoints hides either.
        PrestigePointsText.Text = Texts.Get("Hud_ShareCode", MelvonIDText.Text);
        PrestigePointsText.Node.SetActive(MelvonIDText.Text.Length > 0);
    }

    public void HidePrestigePoints() => PrestigePointsText.Node.SetActive(false);

    public void UpdatePrestigeProgressBar()
    {
        var user = AppManager.User;
        int needed = user.PrestigePointsForNextLevel;
        // The bar takes a fraction: 250 points of 1000 give 0.25, where whole-number division
        // would give 0. A level that needs no points shows an empty bar and avoids dividing by
        // zero.
        PrestigeProgressBarFill.PopulatePercentage(needed > 0 ? (float)user.PrestigePoints / needed : 0);
    }

    /// <summary>Queues a wallet to be shown in place of the user's, so that a reward is not given away early.</summary>
    public void AddOverrideWallet(ZTWallet wallet, bool refresh)
    {
        // A wallet queued behind another does not show yet; NextOverrideWallet has to bring it to
        // the head first.
        m_overrideWallets.Enqueue(wallet);
        RefreshIf(refresh);
    }

    public ZTWallet? GetOverrideWallet() => m_overrideWallets.FirstOrDefault();

    public void NextOverrideWallet(bool refresh)
    {
        // Harmless on an empty queue. Once the last wallet has gone, the next refresh shows the
        // user's real balances.
        m_overrideWallets.TryDequeue(out _);
        RefreshIf(refresh);
    }

    public void ClearOverrideWallets(bool refresh)
    {
        m_overrideWallets.Clear();
        RefreshIf(refresh);
    }

    public void EnableStore() => StoreButton.Interactable = true;

    public void DisableStore() => StoreButton.Interactable = false;

    public void EnableStatsButton() => SetStatsButtonsUsable(true);

    public void DisableStatsButton()
    {
        SetStatsButtonsUsable(false);
        // The points or the share code may still be showing when the holds are switched off, so
        // the label is hidden here as well.
        HidePrestigePoints();
    }

    /// <summary>Keeps the balances in view over the store.</summary>
    public void BringTopFrameToFront() => TopHUDParent.SortOrder = Layers.HudOverPopup;

    /// <summary>
    /// UiTransitionManager calls this once a screen has loaded, and when a closing popup uncovers
    /// anything but the store.
    /// </summary>
    public void BringTopFrameToDefaultZDepth() => TopHUDParent.SortOrder = Layers.Hud;

    public void OnStatsButtonPressed()
    {
        if (InteractionEnabled)
        {
            AppManager.Instance.StartRoutine(ShowStats());
        }
    }

    /// <summary>Leads to the locker room from a hub; elsewhere the screen must not be left that way.</summary>
    public void OnHelmetPressed()
    {
        // The navigation bar serves as the test for a hub: UiShowHUD sets this flag from each
        // screen that carries it.
        if (AppManager.HUD.ShowNavigationHUD)
        {
            StartRoutine(AppManager.TransitionManager.NotifyAndChange("LockerRoom"));
        }
        else
        {
            OnStatsButtonPressed();
        }
    }

    /// <summary>
    /// Built on waking because each counter holds on to its label, which must have been assigned by
    /// then. The two currencies count for 2 seconds, training and recruit points for 1.
    /// </summary>
    protected override void OnWake() => m_counters =
    [
        (Counter(PremiumCurrencyText, "{0:N0}", c_currencyTickAnimationTime, "GetCurrency"),
            wallet => wallet.PremiumCurrency),
        (Counter(SoftCurrencyText, "{0:N0}", c_currencyTickAnimationTime, "GetSoftCurrency"),
            wallet => wallet.SoftCurrency),
        (Counter(TrainingCurrencyText, "{0:N0}", c_trainingPointTickAnimationTime, "GetTrainingPoints"),
            wallet => wallet.TrainingPoints),
        (Counter(RecruitPointText, "{0:N0}", c_trainingPointTickAnimationTime, "GetRecruitPoints"),
            wallet => wallet.RecruitPoints),
    ];

    // The name, counters and rating are written with the language's words and numbers.
    protected override void OnEnable() => LocaliseText.LanguageChangedEvent += ImmediateRefresh;

    protected override void OnDisable() => LocaliseText.LanguageChangedEvent -= ImmediateRefresh;

    protected override void OnUpdate()
    {
        // A pause stops the advance alone. RefreshCounters still sets the balances meanwhile, and
        // can still snap them.
        if (!PauseCurrency)
        {
            Array.ForEach(m_counters, entry => entry.Counter.Advance(Time.UnscaledDelta));
        }
    }

    // A gain also rises over its balance, so it is plain what came in as well as what there now is.
    private HUDPointsAnimationHelper Counter(SmartText label, string format, float seconds, string trigger) =>
        new(label, format, seconds, gain =>
        {
            TopFrameHUDAnimator.SetTrigger(trigger);
            Festive.Rising(label.Node, Texts.Format("+{0:N0}", gain), Theme.Gold);
        });

    private void SetStatsButtonsUsable(bool usable)
    {
        StatsButton.Interactable = HelmetButton.Interactable = CurrencyButton.Interactable = usable;
        PrestigeHold.Enabled = ShareCodeHold.Enabled = usable;
    }

    private void RefreshIf(bool refresh)
    {
        if (refresh)
        {
            Refresh();
        }
    }

    private void RefreshCounters(bool snap)
    {
        var wallet = GetOverrideWallet() ?? AppManager.User.Wallet;
        foreach (var (counter, balance) in m_counters)
        {
            counter.CurrentPoints = balance(wallet);
            if (snap)
            {
                counter.Snap();
            }
        }
    }

    private void RefreshAlliance()
    {
        var alliances = AppManager.AllianceManager;
        AllianceIcon.SetActive(alliances.UserInAlliance);
        AllianceText.Node.SetActive(alliances.UserInAlliance);
        // The alliance is read only for a member. The invariant upper case keeps the name the same
        // whatever the device's language.
        AllianceText.Text = alliances.UserInAlliance ? alliances.Alliance.Name.ToUpperInvariant() : "";
    }

    private IEnumerator ShowStats()
    {
        // Refuses further presses while the pending change is being notified, so that a quick
        // second press does not start this routine again.
        InteractionEnabled = false;
        yield return AppManager.AppState.NotifySceneChangePending("StatPopup");
        AppManager.TransitionManager.ShowPopup("StatPopup");
        InteractionEnabled = true;
    }
}
