namespace Gridvale.Competitions;

// Loading the tab, showing the tournament, and what its buttons do.
public sealed partial class UiStadiumManager
{
    private const string c_rankUpState = "PlayHub_TournamentActive_RankUp";

    public void FindChallengerPressed(int slot)
    {
        AppManager.TrackingManager.LogTournamentJoinFunnelEvent(TournamentJoinFunnelStep.FindChallenger);
        Manager.CurrentSlotSelection = slot;
        if (AppManager.DebugMode)
        {
            AppManager.TransitionManager.ChangeToScreen("Prematch");
        }
        else if (Manager.LeaderboardName.Length > 0)
        {
            StartRoutine(FindChallengers());
        }
    }

    /// <summary>Pays to open a cooling slot at once, at the price that the slot shows, in its own currency.</summary>
    public void BuyChallegerRefreshPressed(int slot)
    {
        Manager.CurrentSlotSelection = slot;
        if (slot >= Manager.RetryCostSlots.Count || !Manager.RetryCostSlots[slot].AcceptableCurrency())
        {
            return;
        }

        var cost = Manager.RetryCostSlots[slot];
        int price = cost.GetPrice((int)(Manager.SlotTimestamps[slot] - ServerClock.Now));
        if (AppManager.User.Wallet.CanAfford(price, cost.Currency))
        {
            StartRoutine(BuyRefresh(slot, cost.Currency));
        }
        else if (cost.Currency == CurrencyType.Premium)
        {
            ZTUtilities.ShowStorePopupForInsufficiantPC();
        }
    }

    public void RankingsButtonPressed() => OpenInfo(AppState.TournamentInfoLaunchTabs.Rankings);

    public void PrizesButtonPressed() => OpenInfo(AppState.TournamentInfoLaunchTabs.Prizes);

    public void DivisionInfoButtonPressed() => OpenInfo(AppState.TournamentInfoLaunchTabs.Divisions);

    public void EventInfoButtonPressed()
    {
        if (LiveEvents is { EventAvailable: true, CurrentEvent: { } look })
        {
            AppManager.GenericAlertManager.ShowAlert(look.PopupAlertGUID);
        }
    }

    /// <summary>Opens the panel about the user's division over the tab.</summary>
    public void DivisionShieldPressed()
    {
        if (Manager.TournamentAvailable && ActiveTournamentState.ActiveSelf)
        {
            DivisionInfoPanel.Open();
        }
    }

    /// <summary>Closes a panel that is open over the tab; false when none is.</summary>
    public bool ClosePanel()
    {
        if (DivisionInfoPanel.Node.ActiveSelf)
        {
            DivisionInfoPanel.OnClosePressed();
            return true;
        }

        if (LeaderboardPanel.Node.ActiveSelf)
        {
            LeaderboardPanel.CloseButtonPressed();
            return true;
        }

        return false;
    }

    /// <summary>Opens the whole table over the tab.</summary>
    public void AllRankingsPressed()
    {
        if (Manager.HasLeaderboards)
        {
            ActiveTournamentState.Hide();
            LeaderboardPanel.ModeSelectButtons.Hide();
            LeaderboardPanel.Node.Show();
            LeaderboardPanel.Populate();
        }
    }

    private void OpenInfo(AppState.TournamentInfoLaunchTabs tab)
    {
        if (Manager.TournamentAvailable)
        {
            AppManager.AppState.TournamentInfoLaunchTab = tab;
            AppManager.TransitionManager.ShowPopup("TournamentInfoPopup");
        }
    }

    private IEnumerator FindChallengers()
    {
        var search = new AutoRetryRequestHandler(new FindMatchupsRequest(), ZT.Online.Error.DivisionInvalidTeam);
        yield return search.Run();
        if (search.IsSuccessful)
        {
            Manager.CheckLeaderboardState();
            AppManager.TransitionManager.ChangeToScreen("ChallengeRivals");
        }
    }

    private IEnumerator BuyRefresh(int slot, CurrencyType currency)
    {
        var wallet = AppManager.User.Wallet;
        int before = wallet.GetCurrency(currency);
        var purchase = new AutoRetryRequestHandler(new BuyFindMatchupsRequest());
        yield return purchase.Run();
        if (purchase.IsSuccessful)
        {
            int after = wallet.GetCurrency(currency);
            AppManager.TrackingManager.LogCurrencySpent(currency, before - after, after, "Tournament timer");
            m_updateButtons = true;
            FindChallengerPressed(slot);
        }
    }

    private IEnumerator Load(bool refreshDailyLimitGames)
    {
        var manager = Manager;
        LoadingState.Show();
        if (!manager.TournamentAvailable)
        {
            LoadingState.Hide();
            m_noTournament = true;
            ShowNoTournament();
            Animator.SetFlag("NoTournament", true);
            if (manager.ResultReady && TabPopulator.Selected)
            {
                m_resultsRoutine = StartRoutine(ShowResultsPopup());
            }

            AppManager.OnlineServiceManager.RefreshServices(waitForDelay: true);
            yield break;
        }

        if (!manager.HasLeaderboards)
        {
            yield return manager.RefreshLeaderboard();
            if (!manager.HasLeaderboards)
            {
                // Not at once again: the table may be away for a while.
                m_nextLoadTime = Time.Real + c_retryDelay;
                LoadingState.Hide();
                ShowNoTournament();
                Animator.SetFlag("NoTournament", true);
                yield break;
            }
        }
        else if (refreshDailyLimitGames)
        {
            yield return manager.RefreshLimitGames();
        }

        yield return new AutoRetryRequestHandler(new TournamentRetryCostsRequest()).Run(manager.EventID);
        m_noTournament = false;
        ShowTournamentState();
        Animator.SetFlag("NoTournament", false);
        if (manager.ResultReady)
        {
            LoadingState.Hide();
            if (TabPopulator.Selected)
            {
                m_resultsRoutine = StartRoutine(ShowResultsPopup());
            }

            yield break;
        }

        yield return manager.RetreiveResults();
        LoadingState.Hide();
        if (manager.HasNewDivision
            && (manager.CurrentDivision < 0 || manager.CurrentDivision > manager.CurrentTournament!.Partitions.Count))
        {
            manager.UpdatePreviousDivision();
        }

        if (manager.ResultReady || manager.HasNewDivision)
        {
            if (TabPopulator.Selected)
            {
                m_resultsRoutine = StartRoutine(ShowResultsPopup());
            }

            yield break;
        }

        if (TipsMayShow)
        {
            yield return ShowTips();
        }
        else if (TabPopulator.Selected)
        {
            AppManager.OffersManager.CheckActiveTimedOfferAutoShow();
        }
    }

    private void ShowTournamentState()
    {
        var manager = Manager;
        int tier = manager.CurrentTier;
        int division = manager.CurrentDivisionForUi;
        if (tier > 0 && manager.IsInTournament)
        {
            var range = manager.CurrentTournament?.GetTierForRank(manager.CurrentDivision, manager.CurrentRank);
            CurrentTierText.Text = Texts.Format("{0}", tier);
            m_shownRank = manager.CurrentRank;
            UserRankingPointsTotal.Text = Texts.Format("{0:N0}", manager.UserScore.Score);
            TournamentKit.ShowRankRange(range, CurrentTierMinRankText, CurrentTierMaxRankText);
            TournamentKit.ShowDivision(PrizeTierDivisionIcons, division);
            ShowTierFlag(tier);
            PlayRankUp(manager);
            UserRankingText.Text = TournamentKit.Rank(m_shownRank);
            EnterTournamentParent.Hide();
            InProgressTournamentParent.Show();
        }
        else
        {
            TournamentKit.ShowDivision(EnterDivisionIcons, division);
            InProgressTournamentParent.Hide();
            EnterTournamentParent.Show();
        }

        DivisionName.SetKey(ZTUtilities.GetDivisionKey(division));
        EnterDivisionName.SetKey(ZTUtilities.GetDivisionKey(division));
        m_updateTimer = m_updateButtons = true;
        ShowTopRows(manager);
        NoTournamentState.Hide();
        ActiveTournamentState.Show();
        PopulateTab();
        ShowPrizeKinds(manager);
    }

    /// <summary>After a won match that lifted the user, the old rank shows until the animation bumps it.</summary>
    private void PlayRankUp(MultiplayerManager manager)
    {
        var match = AppManager.CurrentMatchMeta;
        bool rankedUp = match is { IsTournamentOpponent: true, UserWon: true }
            && manager.PreviousRank > 0 && manager.CurrentRank < manager.PreviousRank;
        Animator.SetFlag("RankUp", rankedUp);
        if (!rankedUp)
        {
            return;
        }

        m_shownRank = manager.PreviousRank;
        var before = manager.CurrentTournament?.GetTierForRank(manager.CurrentDivision, manager.PreviousRank);
        ShowTierFlag(before?.ID ?? manager.CurrentTier);
        if (Animator.CurrentState is not ("PlayHub_TournamentActive_In" or "PlayHub_SceneIn" or c_rankUpState))
        {
            Animator.Play(c_rankUpState);
        }

        match.Reset();
    }

    private void ShowTierFlag(int tier)
    {
        foreach (var (index, flag) in PrizeTierFlags.Index())
        {
            flag.SetVisible(index == tier - 1 || (index == 3 && PrizeTierFlags.Count > 3 && tier > 3));
        }
    }

    private void ShowTopRows(MultiplayerManager manager)
    {
        bool any = false;
        for (int row = 0; row < LeaderboardNames.Count; row++)
        {
            var score = manager.HasLeaderboards ? manager.TopScores.ElementAtOrDefault(row) : null;
            bool filled = score is { Rank: > 0 };
            any |= filled;

            // An empty place takes no room, and a table with none says so.
            LeaderboardNames[row].Node.Parent!.SetVisible(filled);
            LeaderboardNames[row].Text = filled ? (score!.IsUser ? AppManager.User.Name : score.Alias ?? "").ToUpperInvariant() : "";
            LeaderboardVipBadges[row].SetVisible(filled && score!.IsVIP);
            bool inAlliance = filled && !string.IsNullOrEmpty(score!.AllianceName);
            LeaderboardAllianceParents[row].SetVisible(inAlliance);
            if (inAlliance)
            {
                LeaderboardAllianceNames[row].Text = score!.AllianceName!.ToUpperInvariant();
                LeaderboardAllianceIcons[row].PopulateForLeaderboardScore(score);
            }
        }

        TopThreeEmpty.SetVisible(!any);
    }

    private void ShowPrizeKinds(MultiplayerManager manager)
    {
        if (manager.CurrentTournament?.GetTierForRank(manager.CurrentDivision, 1)?.Reward is not { } prize)
        {
            return;
        }

        AthletesIcon.SetVisible(prize.AthleteAmount > 0);
        GoldIcon.SetVisible(prize.PremiumCurrency > 0);
        RecruitPointsIcon.SetVisible(prize.RecruitPoints > 0);
        PremiumScoutTokenIcon.SetVisible(prize.PremiumScoutTickets > 0);
        NewTalentTokenIcon.SetVisible(prize.NewTalentTokens > 0);
    }

    private void ShowNoTournament()
    {
        TournamentKit.ShowDivision(NoTournamentDivisionIcons, Manager.CurrentDivisionForUi);
        NoTournamentState.Show();
        ActiveTournamentState.Hide();
        PopulateTab();
    }
}
