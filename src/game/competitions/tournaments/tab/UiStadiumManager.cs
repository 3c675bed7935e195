namespace Gridvale.Competitions;

/// <summary>
/// The play hub's tournament tab: the division, the user's place in it, the top of the table and three challenger
/// slots, each playable, cooling down with a price, or closed by the daily limit. Finished tournaments are claimed
/// from here.
/// </summary>
public sealed partial class UiStadiumManager : Component, ISceneFocusListener
{
    private const string c_timerTextFormat = "<img=timer/> {0}";
    private const float c_retryDelay = 10;

    public UiPlayHubTabPopulator TabPopulator = null!;
    public Node ActiveTournamentState = null!;
    public Node NoTournamentState = null!;
    public Node LoadingState = null!;
    public Animator Animator = null!;
    public LeaderboardContextualNuf LeaderboardContextualNuf = null!;
    public TournamentSlotsContextualNuf TournamentSlotsContextualNufObj = null!;
    public Node InProgressTournamentParent = null!;
    public Node EnterTournamentParent = null!;
    public LocaliseText DivisionName = null!;
    public LocaliseText EventDivisionName = null!;
    public LocaliseText EnterDivisionName = null!;
    public SmartText UserRankingText = null!;
    public SmartText UserRankingPointsTotal = null!;
    public SmartText CurrentTierMinRankText = null!;
    public SmartText CurrentTierMaxRankText = null!;
    public SmartText CurrentTierText = null!;
    public Node NormalRivalIndicatorParent = null!;
    public Node SelectedRivalIndicatorParent = null!;
    public Colour FreeColor = Theme.Good;
    public Colour PayColor = Theme.Gold;
    public Colour DailyLimitReachedColor = new(0.5f, 0.5f, 0.5f, 1);
    public Node NoEventParent = null!;
    public Node EventParent = null!;
    public Image EventInfoBg = null!;
    public LocaliseText EventInfoText = null!;
    public Colour NoEventTitleTextColor = Theme.Quiet;
    public Colour NoEventTimerTextColor = Theme.Quiet;
    public Colour NoEventTimerBgColor = Colour.Clear;
    public Node SpecialTournamentDailyLimitInfos = null!;
    public SmartText DailyLimitResetTimer = null!;
    public SmartText DailyGamesToGoText = null!;
    public Node DailyLimitCompleted = null!;
    public Node AthletesIcon = null!;
    public Node GoldIcon = null!;
    public Node RecruitPointsIcon = null!;
    public Node PremiumScoutTokenIcon = null!;
    public Node NewTalentTokenIcon = null!;
    public UiLeaderboardManager LeaderboardPanel = null!;
    public UiDivisionInfoPopupManager DivisionInfoPanel = null!;
    public Node TopThreeEmpty = null!;

    private MultiplayerManager? m_multiplayerManager;
    private bool m_updateTimer;
    private bool m_updateButtons;
    private int m_prevTime = -1;
    private int m_prevDailyLimitTime = -1;
    private bool m_updateDailyLimitTimer;
    private bool m_noTournament = true;
    private bool m_hasResult;
    private Routine? m_loadingRoutine;
    private Routine? m_resultsRoutine;
    private float m_nextLoadTime;
    private float m_nextDailyLimitRefreshTime;
    private int m_shownRank;

    public List<Node> PrizeTierFlags { get; } = [];
    public List<Node> PrizeTierDivisionIcons { get; } = [];
    public List<Node> EnterDivisionIcons { get; } = [];
    public List<Node> NoTournamentDivisionIcons { get; } = [];
    public List<ChallengeButtonConfig> ChallengeButtons { get; } = [];
    public List<Node> PayBackgrounds { get; } = [];
    public List<Node> DisabledBackgrounds { get; } = [];
    public List<Image> NormalRivalIndicatorSlots { get; } = [];
    public List<Image> SelectedRivalIndicatorSlots { get; } = [];
    public List<SmartText> LeaderboardNames { get; } = [];
    public List<Node> LeaderboardVipBadges { get; } = [];
    public List<Node> LeaderboardAllianceParents { get; } = [];
    public List<SmartText> LeaderboardAllianceNames { get; } = [];
    public List<UiAllianceLogoPopulator> LeaderboardAllianceIcons { get; } = [];

    /// <summary>The header's looks, which a live event placed on the tournament restyles.</summary>
    public TabConfig NormalTab { get; } = new();
    public TabConfig SelectedTab { get; } = new();

    public bool IsResultsReady => Manager.ResultReady;

    /// <summary>Whether a load of the tab is under way.</summary>
    public bool IsLoading => m_loadingRoutine is { IsRunning: true };

    /// <summary>Whether the tab is loading, or about to open the results or the user's new division.</summary>
    public bool IsBusy => IsLoading || m_resultsRoutine is { IsRunning: true };

    private MultiplayerManager Manager => m_multiplayerManager ??= AppManager.MultiplayerManager;

    private static ZTLiveEventsManager LiveEvents => AppManager.LiveEventsManager;

    private static bool IsTournamentEvent =>
        LiveEvents is { EventAvailable: true, CurrentEvent.EventPlacement: LiveEventPlacement.Tournament };

    private bool TipsMayShow =>
        m_multiplayerManager is { HasResult: false, HasLeaderboards: true }
        && TabPopulator.Selected
        && AppManager.TransitionManager is { IsIdle: true, IsPopupVisible: false }
        && !LeaderboardContextualNuf.InProgress
        && !TournamentSlotsContextualNufObj.InProgress;

    public void OnEnter()
    {
        TabPopulator.Selected = true;
        m_multiplayerManager = AppManager.MultiplayerManager;
        PopulateTab();
        Populate(refreshDailyLimitGames: false);
    }

    /// <summary>Loads the tab, unless a load is running.</summary>
    public void Populate(bool refreshDailyLimitGames)
    {
        if (!IsLoading)
        {
            m_loadingRoutine = StartRoutine(Load(refreshDailyLimitGames));
        }
    }

    /// <summary>Called by the rank-up animation, when the new rank should land.</summary>
    public void BumpRank()
    {
        int from = m_shownRank;
        m_shownRank = Manager.CurrentRank;
        ShowTierFlag(Manager.CurrentTier);
        StartRoutine(UserRankingText.Count(from, m_shownRank, seconds: 0.5f, format: "#{0:N0}"));
    }

    public void OnSceneRegainedFocus() => StartRoutine(AfterPopup());

    protected override void OnWake()
    {
        m_noTournament = m_updateButtons = true;
        PopulateTab();
    }

    protected override void OnEnable()
    {
        if (AppManager.Exists)
        {
            LiveEvents.OnEventsRefreshed += ChooseSkin;
        }
    }

    protected override void OnDisable()
    {
        if (AppManager.Exists)
        {
            LiveEvents.OnEventsRefreshed -= ChooseSkin;
        }
    }

    protected override void OnUpdate()
    {
        if (m_updateTimer)
        {
            RefreshCountdown();
        }

        if (m_multiplayerManager is not { } manager || IsLoading)
        {
            return;
        }

        // A tournament that appears, or a result that was claimed, changes the header.
        if (m_noTournament && manager.TournamentAvailable && Time.Real >= m_nextLoadTime)
        {
            if (TabPopulator.Selected)
            {
                Populate(refreshDailyLimitGames: false);
            }
            else
            {
                PopulateTab();
            }
        }
        else if (m_hasResult && !manager.HasResult)
        {
            PopulateTab();
        }

        // A tab out of sight waits to be opened before it asks the server again.
        if (m_updateDailyLimitTimer && manager.TournamentAvailable && TabPopulator.Selected)
        {
            RefreshDailyLimitCountdown(manager);
        }
    }

    private void RefreshDailyLimitCountdown(MultiplayerManager manager)
    {
        int time = manager.GetDailyLimitTimeToReset();
        if (time < -1)
        {
            // The day is over. Should the server still name a past day, ask again only now and then.
            if (Time.Real >= m_nextDailyLimitRefreshTime)
            {
                m_nextDailyLimitRefreshTime = Time.Real + c_retryDelay;
                m_updateButtons = true;
                Populate(refreshDailyLimitGames: true);
            }
        }
        else if (ChangesShownTime(time, m_prevDailyLimitTime))
        {
            m_prevDailyLimitTime = time;
            DailyLimitResetTimer.Text = Texts.Format(
                c_timerTextFormat, ZTUtilities.GetFormattedTimeRemaining(Math.Max(0, time)));
        }
    }

    /// <summary>Above an hour a countdown changes once a minute; within the last hour, every second.</summary>
    private static bool ChangesShownTime(int time, int shown) =>
        time != shown && (time <= 3600 || time / 60 != shown / 60);

    private IEnumerator AfterPopup()
    {
        yield return Wait.Until(() => AppManager.TransitionManager.IsIdle);
        var prize = AppManager.OnlineServiceManager.GetZTService<DivisionTournamentService>();
        if (prize.PrizeAthletes.Count > 0 && !AppManager.TransitionManager.IsPopupVisible)
        {
            // A prize that signed athletes shows them, as a draw does, and comes back here.
            AppManager.RecruitmentManager.SetResult(prize.TakePrizeAthletes(), []);
            AppManager.AppState.TalentTakeoverCause = AppState.TalentTakeoverCauses.TournamentReward;
            AppManager.TransitionManager.ChangeToScreen("TalentTakeover");
            yield break;
        }

        if (TipsMayShow)
        {
            yield return ShowTips();
        }
    }

    private IEnumerator ShowTips()
    {
        LeaderboardContextualNuf.Show();
        yield return Wait.While(() => LeaderboardContextualNuf.InProgress || TournamentSlotsContextualNufObj.InProgress);
        AppManager.OffersManager.CheckActiveTimedOfferAutoShow();
    }

    private IEnumerator ShowResultsPopup()
    {
        yield return Wait.Until(() => AppManager.TransitionManager is { IsIdle: true, IsPopupVisible: false });

        // Not over another tab that the user has gone to meanwhile.
        if (TabPopulator.Selected)
        {
            AppManager.TransitionManager.ShowPopup("TournamentResultsPopup");
        }
    }
}
