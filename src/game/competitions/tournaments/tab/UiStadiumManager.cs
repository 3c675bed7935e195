/*
 * Holds the tab's widgets and state and drives its life cycle. OnWake draws a first header,
 * OnEnter redraws it and starts a load, and OnUpdate then moves the countdown, starts further
 * loads when LoadState or the daily limit calls for them, and redraws the header once a result is
 * claimed. Loads go through Populate, which lets one run at a time. The widget fields and lists
 * are filled from outside while the tab is built, and have to be in place before OnWake, which
 * already draws with them.
 */
namespace Gridvale.Competitions;

/// <summary>
/// The play hub's tournament tab: the division, the user's place in it, the top of the table and three challenger
/// slots, each playable, cooling down with a price, or closed by the daily limit. Finished tournaments are claimed
/// from here.
/// </summary>
public sealed partial class UiStadiumManager : Component, ISceneFocusListener
{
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
    /// <summary>
    /// Set by TournamentTabPanels.Table, as DivisionInfoPanel is by TournamentTabPanels.Division.
    /// </summary>
    public UiLeaderboardManager LeaderboardPanel = null!;
    public UiDivisionInfoPopupManager DivisionInfoPanel = null!;
    public Node TopThreeEmpty = null!;

    private readonly Countdown m_tournamentCountdown = new();
    /// <summary>
    /// Null until the header is drawn, the tab is entered or Manager is read. Code that runs each
    /// frame tests this field directly and does nothing while it is null.
    /// </summary>
    private MultiplayerManager? m_multiplayerManager;
    private ChallengerSlots? m_slots;
    private DailyLimitCountdown? m_dailyLimit;
    /// <summary>
    /// Whether the header last drawn by PopulateTab announced results; OnUpdate compares it with
    /// the manager to see that they were claimed.
    /// </summary>
    private bool m_hasResult;
    /// <summary>
    /// The rank on the label, which stays behind the manager's current rank from PlayRankUp until
    /// BumpRank.
    /// </summary>
    private int m_shownRank;

    /// <summary>
    /// Ordered by tier, with tier 1 at index 0, as ShowTierFlag expects.
    /// </summary>
    public List<Node> PrizeTierFlags { get; } = [];
    public List<Node> PrizeTierDivisionIcons { get; } = [];
    public List<Node> EnterDivisionIcons { get; } = [];
    public List<Node> NoTournamentDivisionIcons { get; } = [];
    public List<ChallengeButtonConfig> ChallengeButtons { get; } = [];
    public List<Node> PayBackgrounds { get; } = [];
    public List<Node> DisabledBackgrounds { get; } = [];
    public List<Image> NormalRivalIndicatorSlots { get; } = [];
    public List<Image> SelectedRivalIndicatorSlots { get; } = [];
    /// <summary>
    /// One entry per row of the top table. ShowTopRows loops over this list and uses the same index
    /// in the badge and alliance lists below, so each of them needs at least as many entries.
    /// </summary>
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
    public bool IsLoading => LoadState.IsLoading;

    /// <summary>Whether the tab is loading, or about to open the results or the user's new division.</summary>
    public bool IsBusy => LoadState.IsBusy;

    private StadiumLoad LoadState { get; } = new();

    /// <summary>
    /// Created on first use, as DailyLimit is, because the helper takes this component, which a
    /// field initialiser can't pass.
    /// </summary>
    private ChallengerSlots Slots => m_slots ??= new ChallengerSlots(this);

    private DailyLimitCountdown DailyLimit => m_dailyLimit ??= new DailyLimitCountdown(this);

    private MultiplayerManager Manager => m_multiplayerManager ??= AppManager.MultiplayerManager;

    private static ZTLiveEventsManager LiveEvents => AppManager.LiveEventsManager;

    private static bool IsTournamentEvent =>
        LiveEvents is { EventAvailable: true, CurrentEvent.EventPlacement: LiveEventPlacement.Tournament };

    /// <summary>
    /// Reads the field and not Manager, so it is false until a manager is known. The other tests
    /// keep a tip from covering a result, a popup or a screen change, or from starting while
    /// another tip runs.
    /// </summary>
    private bool TipsMayShow =>
        m_multiplayerManager is { HasResult: false, HasLeaderboards: true }
        && TabPopulator.Selected
        && AppManager.TransitionManager is { IsIdle: true, IsPopupVisible: false }
        && !LeaderboardContextualNuf.InProgress
        && !TournamentSlotsContextualNufObj.InProgress;

    public void OnEnter()
    {
        TabPopulator.Selected = true;
        // Taken afresh on each entry, because the Manager property keeps whatever instance it
        // found first.
        m_multiplayerManager = AppManager.MultiplayerManager;
        // Shows what is already known at once, before the load has answered.
        PopulateTab();
        Populate(refreshDailyLimitGames: false);
    }

    /// <summary>Loads the tab, unless a load is running.</summary>
    public void Populate(bool refreshDailyLimitGames)
    {
        // A call during a load is dropped, not queued, and its refreshDailyLimitGames value goes
        // with it.
        if (!IsLoading)
        {
            LoadState.Loading = StartRoutine(Load(refreshDailyLimitGames));
        }
    }

    /// <summary>Called by the rank-up animation, when the new rank should land.</summary>
    public void BumpRank()
    {
        // Kept before the field is overwritten, so the label can count from the old rank, such as
        // from #12 to #8 in half a second.
        int from = m_shownRank;
        m_shownRank = Manager.CurrentRank;
        ShowTierFlag(Manager.CurrentTier);
        StartRoutine(UserRankingText.Count(from, m_shownRank, seconds: 0.5f, format: "#{0:N0}"));
    }

    public void OnSceneRegainedFocus() => StartRoutine(AfterPopup());

    protected override void OnWake()
    {
        // Marks the slots, so that the first countdown refresh fills them.
        LoadState.FoundNoTournament = Slots.NeedRefresh = true;
        PopulateTab();
    }

    protected override void OnEnable()
    {
        if (AppManager.Exists)
        {
            // Paired with the removal in OnDisable; without that, enabling the tab again would run
            // ChooseSkin twice for each refresh. LiveEvents is reached through AppManager, hence
            // the Exists test around both.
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
        // Stands before the loading check, so the clock keeps moving during a load.
        if (m_tournamentCountdown.Running)
        {
            RefreshCountdown();
        }

        if (m_multiplayerManager is not { } manager || IsLoading)
        {
            return;
        }

        // A tournament that appears, or a result that was claimed, changes the header.
        if (LoadState.IsDue(manager))
        {
            // Only a tab in view spends a request; one out of sight just redraws its header from
            // what the manager already holds.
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
        if (DailyLimit.Running && manager.TournamentAvailable && TabPopulator.Selected && DailyLimit.Tick(manager))
        {
            // Tick comes last in the condition, so it runs only for a visible tab with a
            // tournament and a running limit, and none of its ticks are spent elsewhere.
            Slots.NeedRefresh = true;
            // Passing true makes Load ask for the limit games again, provided that it already has
            // a table.
            Populate(refreshDailyLimitGames: true);
        }
    }
}
