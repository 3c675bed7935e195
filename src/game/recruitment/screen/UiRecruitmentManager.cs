/*
 * Drives the recruit screen: it opens tabs, fills the pages, keeps the countdowns and carries
 * purchases through to the reveal. OnEnable subscribes to events and opens the remembered tab;
 * OnStart fills the pages from the data at hand and starts Initialise, which fetches the pack
 * database and fills them again. OnUpdate then refreshes timers once a second and fetches packs
 * anew when the live event changes. Every purchase runs as the single routine in m_purchase and
 * ends in LaunchResults.
 */
using RecruitHubTabs = Gridvale.App.AppState.RecruitHubTabs;

namespace Gridvale.Recruitment;

/// <summary>The recruit screen: packs, direct offers and signings for recruit points.</summary>
public sealed partial class UiRecruitmentManager : Component
{
    /// <summary>The slots of the two packs that the tutorial points at.</summary>
    public const int LocalSearchSlot = 0;
    public const int StatewideSearchSlot = 1;

    public Node GachaPacksParent = null!;
    public Template GachaPackPrefab = null!;
    public ScrollView TalentSearchScrollRect = null!;
    public LocaliseText SpeechText = null!;
    public SmartText RecruitPointsText = null!;
    public UiRecruitScoutPopulator LocalScout = null!;

    /// <summary>The tutorial's steps on this screen. Their allowed buttons follow the pack cards.</summary>
    public UiNufStepController? LocalRecruitNufStep;
    public UiNufStepController? RecruitingNufStep;

    /// <summary>
    /// Static, so that it outlives this component: BuyGachaOnClick saves it before the reveal
    /// screen replaces this one, and OnStart restores it.
    /// </summary>
    private static float s_scrollPosition = 1;

    private readonly List<UiGachaPackPopulator> m_gachaPackUI = [];
    /// <summary>
    /// The running purchase, for packs and direct offers alike. Both check it first, so a second
    /// press can't start another request.
    /// </summary>
    private Routine? m_purchase;
    /// <summary>
    /// Stays null until Initialise has finished its own fetch, and OnUpdate makes no comparison
    /// before then, so the two don't fetch at the same time.
    /// </summary>
    private int? m_currentEventID;
    private long m_shownSecond;
    /// <summary>
    /// The readiness at the last update, kept so that UpdateScoutTimer can tell when the scout has
    /// just become ready.
    /// </summary>
    private bool m_wasScoutReady;

    /// <summary>Raised when the server has granted a draw from a pack, before the reveal opens.</summary>
    public event Action<GachaPack>? PackDrawn;

    public UIRecruitTab TalentSearchTab { get; } = new();

    public UIRecruitTab DirectOfferTab { get; } = new();

    public UIRecruitTab RecruitPointTab { get; } = new();

    public List<UiRecruitLegendPopulator> RecruitPointOfferSlots { get; } = [];

    public IReadOnlyList<UiGachaPackPopulator> PackCards => m_gachaPackUI;

    // The tutorial's steps look for the pack cards as they start.
    protected override int UpdateOrder => -1;

    private static RecruitmentManager Recruitment => AppManager.RecruitmentManager;

    private static bool IsInTutorial => AppManager.User.NufStep > 0;

    /// <summary>
    /// Returns null when no shown pack has that slot id, and callers have to allow for it.
    /// </summary>
    public UiGachaPackPopulator? FindPackCard(int slot) => m_gachaPackUI.Find(card => card.Pack.PackSlotID == slot);

    public void ShowTalentSearch()
    {
        Open(TalentSearchTab, RecruitHubTabs.TalentSearch);
        m_gachaPackUI.ForEach(card => card.RefreshUI());
    }

    public void ShowRecruitPoints()
    {
        if (!IsInTutorial)
        {
            Open(RecruitPointTab, RecruitHubTabs.RecruitPoints);
        }
    }

    /// <summary>
    /// Packs come first, since UpdateScoutTimer looks for the local search card among them. It can
    /// be repeated at will, because cards are reused.
    /// </summary>
    public void Refresh()
    {
        PopulateGachaPacks();
        PopulateTalentSearchTab();
        RefreshDirectOffers();
        PopulateRecruitPointOffers();
        UpdateScoutTimer();
    }

    public void BuyGachaOnClick(GachaPack gachaDef, GachaPackStep gachaStep, int stepIndex)
    {
        s_scrollPosition = Maths.Clamp01(TalentSearchScrollRect.NormalisedPosition.Y);
        if (m_purchase is not { IsRunning: true } && ZTUtilities.CheckCanAffordGacha(gachaDef, gachaStep))
        {
            m_purchase = StartRoutine(Draft(gachaDef, stepIndex, hasFreeDraw: gachaStep.FreeDrawDelay >= 0));
        }
    }

    public void SendLocalScout() => FindPackCard(LocalSearchSlot)?.BuyOnClick();

    protected override void OnEnable()
    {
        // OnDisable must remove each handler added here, or a disabled screen would go on being
        // refreshed.
        Offers.OnOffersRefreshed += PopulateDirectOffers;
        Offers.OnOffersFailed += ShowOffersFailed;

        // The packs write their words themselves, so they write them again in a new language.
        LocaliseText.LanguageChangedEvent += Refresh;
        // In the tutorial, the other two Show methods return without opening anything, so choosing
        // one here would skip Open altogether. Talent search is the fallback for that and for any
        // other value.
        Action show = AppManager.AppState.RecruitHubTab switch
        {
            RecruitHubTabs.DirectOffers when !IsInTutorial => ShowDirectOffers,
            RecruitHubTabs.RecruitPoints when !IsInTutorial => ShowRecruitPoints,
            _ => ShowTalentSearch,
        };
        show();
    }

    protected override void OnStart()
    {
        AppManager.AudioManager.PlayMusic("UI_office_ambiance_loop");
        AppManager.OffersManager.OnUiRecruitmentManagerStarts();
        if (AppManager.TransitionManager.PreviousScreen.StartsWith("TalentTakeover", StringComparison.Ordinal))
        {
            UiOneChanceOfferManager.PresentIfDue();
        }
        AppManager.HUD.TopFramePopulator.PauseCurrency = false;
        AppManager.HUD.TopFramePopulator.Refresh();
        SpeechText.Key = "Recruit_ScoutMessage07";
        Refresh();

        // Refresh has just added cards, and a normalised position depends on the content's height,
        // so the layout has to be settled before scrolling.
        Layout.Flush();
        TalentSearchScrollRect.NormalisedPosition = new Vector2(0, IsInTutorial ? 1 : s_scrollPosition);
        StartRoutine(Initialise());
    }

    protected override void OnUpdate()
    {
        if (ServerClock.Now != m_shownSecond)
        {
            m_shownSecond = ServerClock.Now;
            UpdateScoutTimer();
            UpdateDirectOffersTimer();
        }

        if (m_currentEventID is { } known && known != AppManager.LiveEventsManager.CurrentEventID)
        {
            // Stored before the routine starts, so that the next frame doesn't see the same change
            // and start another fetch.
            m_currentEventID = AppManager.LiveEventsManager.CurrentEventID;
            StartRoutine(RenewGachaDatabase());
        }
    }

    protected override void OnDisable()
    {
        LocaliseText.LanguageChangedEvent -= Refresh;
        // Offers is reached through AppManager, which may already be gone at shutdown. The
        // language event is static and doesn't depend on it.
        if (AppManager.Exists)
        {
            Offers.OnOffersRefreshed -= PopulateDirectOffers;
            Offers.OnOffersFailed -= ShowOffersFailed;
        }
    }

    private IEnumerator Initialise()
    {
        Recruitment.ClearDraftResult();
        yield return RenewGachaDatabase();

        m_currentEventID = AppManager.LiveEventsManager.CurrentEventID;
        if (AppManager.AppState.FreeScoutUsed)
        {
            AppManager.AppState.FreeScoutUsed = false;
            UiNotificationUpsellPopupManager.OfferAfterFreeScout();
        }
    }

    /// <summary>
    /// Refreshes whatever the outcome of the request, so after a failure the pages are drawn from
    /// the database already held.
    /// </summary>
    private IEnumerator RenewGachaDatabase()
    {
        var request = new AutoRetryRequestHandler(new UpdateGachaDatabaseRequest());
        request.Configure(showPopup: true);
        yield return request.Run();
        Refresh();
    }

    private IEnumerator Draft(GachaPack pack, int stepIndex, bool hasFreeDraw)
    {
        // Debug mode sends no request and goes straight to LaunchResults, which reveals only what
        // is already in the recruit data.
        if (!AppManager.DebugMode)
        {
            // PreDraft and PostDraft enclose the request, and PostDraft is told of failure as well
            // as success.
            Recruitment.PreDraft();
            var request = new AutoRetryRequestHandler(new RecruitRequest());
            yield return request.Run(pack.PackName, stepIndex);
            Recruitment.PostDraft(request.IsSuccessful);
            if (request.IsSuccessful)
            {
                PackDrawn?.Invoke(pack);
            }
        }

        yield return LaunchResults(hasFreeDraw);
    }

    private static IEnumerator LaunchResults(bool hasFreeDraw)
    {
        if (Recruitment.CombinedRecruitData.Count == 0)
        {
            // The request held the counters back for a reveal that is not coming.
            AppManager.HUD.TopFramePopulator.PauseCurrency = false;
            yield break;
        }

        // Lasts until this iterator ends, through all the waits below, so input stays off until
        // the transition is over. The purchase counts as running for just as long.
        using var inputOff = new InputDisableScope();
        // Combined with the old value, so an earlier free draw isn't forgotten. Initialise reads
        // and clears it when this screen next starts.
        AppManager.AppState.FreeScoutUsed |= hasFreeDraw;
        AppManager.AppState.TalentTakeoverCause = AppState.TalentTakeoverCauses.Recruiting;
        yield return Wait.Until(() => AppManager.TransitionManager.IsIdle);
        yield return AppManager.TransitionManager.NotifyAndChange("TalentTakeover");
        yield return Wait.Until(() => AppManager.TransitionManager.IsIdle);
    }

    /// <summary>
    /// The tab is remembered in AppState, where OnEnable finds it the next time the screen opens.
    /// </summary>
    private void Open(UIRecruitTab tab, RecruitHubTabs remembered)
    {
        TalentSearchTab.IsOpen = tab == TalentSearchTab;
        DirectOfferTab.IsOpen = tab == DirectOfferTab;
        RecruitPointTab.IsOpen = tab == RecruitPointTab;
        AppManager.AppState.RecruitHubTab = remembered;
    }

    private void PopulateGachaPacks()
    {
        var packs = Array.FindAll(
            Recruitment.GachaDatabase.GachaPacks, pack => pack is { ShowOnRecruitScreen: true, Steps.Length: > 0 });
        // Cards are matched to packs by position and reused. With 5 cards and 3 packs, the last
        // two cards are destroyed; with 3 cards and 5 packs, the loop below creates two.
        while (m_gachaPackUI.Count > packs.Length)
        {
            m_gachaPackUI[^1].Node.Destroy();
            m_gachaPackUI.RemoveAt(m_gachaPackUI.Count - 1);
        }

        foreach (var (index, pack) in packs.Index())
        {
            if (index == m_gachaPackUI.Count)
            {
                m_gachaPackUI.Add(GachaPackPrefab.Instantiate<UiGachaPackPopulator>(GachaPacksParent));
            }

            // A pack missing from either dictionary gives 0, meaning its first step with no
            // repeats used. Init runs on reused cards too, as a card may now stand for a different
            // pack.
            m_gachaPackUI[index].Init(
                this,
                pack,
                Recruitment.GachaStepIndices.GetValueOrDefault(pack.PackName),
                Recruitment.GachaRepeats.GetValueOrDefault(pack.PackName));
        }

        // The cards may have been created, destroyed or given other packs above, so the tutorial's
        // allowed buttons are rebuilt each time. OfType drops the nulls left by a missing card.
        var local = FindPackCard(LocalSearchSlot);
        Allow(LocalRecruitNufStep, local?.FreeButton, local?.PaidButton);
        Allow(RecruitingNufStep, FindPackCard(StatewideSearchSlot)?.FreeButton);

        static void Allow(UiNufStepController? step, params Node?[] buttons)
        {
            step?.AllowedButtons.Clear();
            step?.AllowedButtons.AddRange(buttons.OfType<Node>());
        }
    }

    private void PopulateTalentSearchTab()
    {
        var (tab, wallet) = (TalentSearchTab.TabButton, AppManager.User.Wallet);
        string title = RecruitKit.PackText(
            Recruitment.GachaDatabase.TalentSearchTabTextOverride, "Recruit_TalentSearch");
        // New talent tokens take precedence, and premium scout tickets are shown only when there
        // are none.
        string tokens = wallet.NewTalentTokens > 0
            ? Texts.Format("<img=talent/> {0:N0}", wallet.NewTalentTokens)
            : Texts.Format("<img=token5/> {0:N0}", wallet.PremiumScoutTickets);
        // The tab has separate texts for its normal and its selected look, so both are written to
        // keep them alike when it is switched.
        foreach (var look in (UiPlayHubTabPopulator.TabConfig[])[tab.NormalTab, tab.SelectedTab])
        {
            look.TitleText!.OverrideText = title;
            look.ExtraText!.OverrideText = tokens;
        }

        tab.TimerVisible = true;
        tab.ExtraVisible = ZTUtilities.HaveGachaTokens();
    }

    private void PopulateRecruitPointOffers()
    {
        RecruitPointsText.Text = Texts.Format("<img=legend/>{0:N0}", AppManager.User.Wallet.RecruitPoints);
        RecruitPointTab.TabButton.TimerText = RecruitPointsText.Text;
        RecruitPointTab.TabButton.TimerVisible = true;
        RecruitPointOfferSlots.ForEach(slot => slot.Populate(this));
    }

    private void UpdateScoutTimer()
    {
        int seconds = Recruitment.ScoutTimeRemaining();
        bool isReady = seconds <= 0;
        var tab = TalentSearchTab.TabButton;
        tab.TimerText = isReady ? Texts.Get("Recruit_Free") : RecruitKit.Countdown("Common_Timer_FreeIn", seconds);
        tab.ShowNotifyFlag(isReady || ZTUtilities.HaveGachaTokens(), alert: true);
        // Refreshes the navigation badges only on the change from waiting to ready, not on every
        // tick. The first call counts as such a change if the scout is already ready.
        if (isReady && !m_wasScoutReady)
        {
            AppManager.HUD.NavigationTabs.RefreshNotifications();
        }

        m_wasScoutReady = isReady;
        // With no local search card, step is null and the scout is hidden; Populate below then
        // works with an hourly cost of 0.
        var step = FindPackCard(LocalSearchSlot)?.Pack.Steps[0];
        LocalScout.SetVisible(step is { FreeDrawDelay: > 0 });
        // A price of 0 makes the scout show his free button. Otherwise he shows what it costs to
        // skip the remaining wait.
        LocalScout.Populate(
            isReady ? 0 : ZTUtilities.CalculatePerHourCost(seconds, step?.FreeCostPerHour ?? 0), RecruitmentType.Free);
    }
}
