/*
 * Drives the tournament panel through four states: loading, no tournament, in a tournament, and
 * not yet ranked in one. While enabled it listens to the tournament manager: a leaderboard change
 * leads through RequestFill to Fill, which chooses the state, and a results change leads to
 * CheckResults, which opens the results popup. WatchStanding keeps asking for new rows, whose
 * arrival comes back through the same event. OnUpdate runs the countdown and notices when a
 * tournament becomes available.
 */
namespace Gridvale.Alliances;

/// <summary>
/// The alliance tournament under way: the three leading alliances, and the user's alliance's rank, points and
/// prize. It opens the results as soon as a tournament or a treasury event has ended unseen.
/// </summary>
public sealed class UiAllianceRewardsManager : Component
{
    private const string c_emptySlot = " -- ";

    public UITab? AllianceRewardsTab;
    public List<UiAllianceLogoPopulator> AllianceLogo = [];
    public List<SmartText> Top3Ranks = [];
    public SmartText AllianceRankText = null!;
    public SmartText AlliancePointsText = null!;
    public SmartText PrizeTierText = null!;
    public SmartText TierMaxText = null!;
    public SmartText TierMinText = null!;
    public SmartText CurrentPrizeText = null!;
    public SmartText PendingTournamentTimerText = null!;
    public List<Node> PrizeTierShields = [];
    public Node LoadingState = null!;
    public Node InTournamentState = null!;
    public Node NotInTournamentState = null!;
    public Node NoTournamentState = null!;
    public Node InfoButton = null!;

    private AllianceMultiplayerManager m_tournament = null!;
    /// <summary>
    /// True once Fill has shown a loaded leaderboard, and until the time runs out or the tournament
    /// is gone.
    /// </summary>
    private bool m_updateTimer;
    /// <summary>
    /// The seconds last written to the timer, so that the text is rebuilt once a second and not on
    /// every update.
    /// </summary>
    private int m_prevTime;
    private string m_timerFormat = "";
    /// <summary>
    /// Set when Fill found no tournament. It makes OnUpdate watch for one and ask for a single new
    /// fill when it appears.
    /// </summary>
    private bool m_noTournament;
    private Routine? m_populateRoutine;

    public void TopAlliancesButtonPressed() => OpenInfo(AppState.AllianceTournamentInfoLaunchTabs.Ranks);

    public void PrizesButtonPressed() => OpenInfo(AppState.AllianceTournamentInfoLaunchTabs.Prizes);

    /// <summary>
    /// Must run before OnEnable, which subscribes to m_tournament.
    /// </summary>
    protected override void OnWake()
    {
        m_tournament = AppManager.AllianceMultiplayerManager;
        m_timerFormat = Texts.Get("Common_Timer_EndsIn");
    }

    protected override void OnEnable()
    {
        m_tournament.OnLeaderboardRefreshed += RequestFill;
        m_tournament.OnResultsRefreshed += CheckResults;
        // Both are called by hand because the events report only later changes, and a result or a
        // leaderboard may have been ready before the panel was enabled.
        CheckResults();
        RequestFill();
        StartRoutine(WatchStanding());
    }

    protected override void OnDisable()
    {
        // Undoes the subscriptions from OnEnable. Without this, each new enabling would add a
        // further handler, and a disabled panel would still react.
        m_tournament.OnLeaderboardRefreshed -= RequestFill;
        m_tournament.OnResultsRefreshed -= CheckResults;
        m_populateRoutine?.Stop();
        m_populateRoutine = null;
    }

    protected override void OnUpdate()
    {
        if (m_updateTimer)
        {
            UpdateCountdown();
        }

        if (m_noTournament && m_tournament.TournamentAvailable)
        {
            // Lowered before the request, so it stays down unless Fill again finds no tournament.
            m_noTournament = false;
            RequestFill();
        }
    }

    private void OpenInfo(AppState.AllianceTournamentInfoLaunchTabs tab)
    {
        // With no tournament running the buttons do nothing, as there would be no ranks or prizes
        // to show.
        if (m_tournament.TournamentAvailable)
        {
            // Stored before the popup opens, so that the choice is already in place when the popup
            // starts.
            AppManager.AppState.AllianceTournamentInfoLaunchTab = tab;
            AllianceScreens.Open(Node, "AllianceRanksPrizes");
        }
    }

    private void CheckResults()
    {
        bool waiting = m_tournament.ResultReady || AppManager.AllianceTreasuryManager.HasNewBoost;
        // A panel with no tab assigned counts as being in view. Only a tab that exists and is not
        // selected holds the results back.
        if (waiting && AllianceRewardsTab is not { Selected: false })
        {
            StartRoutine(OpenResults());
        }
    }

    private IEnumerator OpenResults()
    {
        var transitions = AppManager.TransitionManager;
        // Waits until no screen is loading and no popup is visible, so the results don't open on
        // top of either.
        yield return Wait.While(() => transitions.LoadInProgress || transitions.IsPopupVisible);
        // Each CheckResults call can start its own wait, and several may end together. Once one
        // has opened the popup, the others find it on the stack and stop.
        if (!transitions.PopupStackContains("AllianceTournamentResultsPopup"))
        {
            AllianceScreens.Open(Node, "AllianceTournamentResultsPopup");
        }
    }

    /// <summary>Asks for the table every few seconds while it is in view, so that the other members' points show.</summary>
    private IEnumerator WatchStanding()
    {
        while (true)
        {
            yield return Wait.Seconds(AllianceScreens.SecondsBetweenChecks);
            // Conditions are tested after the pause, so a panel that has gone out of view sends
            // nothing but keeps looping for its return.
            if (AllianceScreens.InView(Node) && m_tournament.TournamentAvailable)
            {
                // Waits for the request to finish before the next pause begins, so this loop's
                // requests don't overlap.
                yield return m_tournament.RefreshLeaderboard();
            }
        }
    }

    private void RequestFill()
    {
        // A fill in progress is left to finish and the new request is dropped, so two fills never
        // write to the panel at once.
        if (m_populateRoutine is not { IsRunning: true })
        {
            m_populateRoutine = StartRoutine(Fill());
        }
    }

    private IEnumerator Fill()
    {
        if (!m_tournament.TournamentAvailable)
        {
            m_noTournament = true;
            m_updateTimer = false;
            LoadingState.SetActive(false);
            ShowNoTournament();
            yield break;
        }

        if (!m_tournament.HasLeaderboards)
        {
            // Comes before the loading state is turned on, as it resets the labels and the other
            // states. This fill then ends; the loaded leaderboard raises OnLeaderboardRefreshed,
            // which starts another that gets past this check.
            ShowNoTournament();
            LoadingState.SetActive(true);
            StartRoutine(m_tournament.RefreshLeaderboard());
            yield break;
        }

        m_updateTimer = true;
        foreach (var (index, label) in Top3Ranks.Index())
        {
            // Null both for a place that nobody holds and for one beyond the end of the list, so
            // the label shows the empty mark in either case.
            var slot = m_tournament.TopAllianceScores.ElementAtOrDefault(index);
            label.Text = slot is null ? c_emptySlot : slot.AllianceName?.ToUpperInvariant() ?? "";
            label.Alignment = slot is null ? Anchor.Centre : Anchor.Left;
            // There may be fewer logos than labels, and a label without one still gets its text.
            var logo = AllianceLogo.ElementAtOrDefault(index);
            logo?.Node.SetActive(slot is not null);
            if (slot is not null)
            {
                logo?.PopulateForAllianceLeaderboardScore(slot);
            }
        }

        NoTournamentState.SetActive(false);
        InfoButton.SetActive(true);
        int rank = m_tournament.CurrentRank;
        // Exactly one of these two states is on: a rank of 1 or more means in the tournament, 0 or
        // less means not ranked yet.
        NotInTournamentState.SetActive(rank <= 0);
        InTournamentState.SetActive(rank > 0);
        LoadingState.SetActive(false);
        if (rank > 0)
        {
            ShowStanding(rank);
        }
    }

    private void ShowStanding(int rank)
    {
        int tier = m_tournament.CurrentTier;
        // Turns a tier, counted from 1, into an index: with 5 shields, tier 2 lights index 1 and
        // tier 8 index 4. No tier lights index 0.
        int shown = tier <= 0 ? 0 : Math.Min(tier, PrizeTierShields.Count) - 1;
        foreach (var (index, shield) in PrizeTierShields.Index())
        {
            shield.SetActive(index == shown);
        }

        AllianceRankText.Text = AllianceRewardTexts.Rank(rank);
        AlliancePointsText.Text =
            Texts.Format("{0:N0}{1}", m_tournament.UserAllianceScore.Score, " " + Texts.Get("Leaderboard_Points"));
        PrizeTierText.Text = $"{tier}";
        // The tier is looked up again by rank, since the span of ranks and the rewards are needed
        // and not just its number. If no tier covers the rank, the prize texts keep their previous
        // contents.
        if (m_tournament.CurrentAllianceTournament?.GetTierForRank(ZTAllianceLeaderboardScore.Partition, rank) is { } found)
        {
            TierMaxText.Text = AllianceRewardTexts.MaxRank(found);
            TierMinText.Text = AllianceRewardTexts.Rank(found.MinRank);
            CurrentPrizeText.Text = AllianceRewardTexts.Prizes(found.RewardList);
        }
        else
        {
            Log.Warning("Could not find a a tournament tier for the Current Alliance Rank: " + rank);
        }
    }

    /// <summary>
    /// Also serves as the blank background for loading, so it leaves LoadingState to the caller.
    /// </summary>
    private void ShowNoTournament()
    {
        foreach (var (index, label) in Top3Ranks.Index())
        {
            label.Text = c_emptySlot;
            label.Alignment = Anchor.Centre;
            AllianceLogo.ElementAtOrDefault(index)?.Node.SetActive(false);
        }

        PendingTournamentTimerText.Text = "";
        NoTournamentState.SetActive(true);
        InTournamentState.SetActive(false);
        NotInTournamentState.SetActive(false);
        InfoButton.SetActive(false);
    }

    private void UpdateCountdown()
    {
        int left = m_tournament.GetTimeRemaining();
        // GetTimeRemaining gives -1 once there is no current tournament. Zero is not negative, so
        // it is still written as a time.
        if (left < 0)
        {
            m_updateTimer = false;
            PendingTournamentTimerText.Text = "";
            ShowNoTournament();
        }
        else if (left != m_prevTime)
        {
            m_prevTime = left;
            PendingTournamentTimerText.Text = Texts.Format(m_timerFormat, ZTUtilities.GetFormattedTimeRemaining(left));
        }
    }
}
