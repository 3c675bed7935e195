/*
 * Runs the tab's load as one routine that fetches what is missing, picks the tournament or
 * no-tournament view, and ends with at most one follow-up: results, tips or a timed offer.
 * Populate starts it and LoadState holds the running routines, so the results popup can outlive
 * the load that began it. AfterPopup takes over when the scene regains focus and sends newly
 * signed prize athletes to their own screen before any tips. Follow-ups wait for the transition
 * manager to be idle, so they don't open over a screen change.
 */
namespace Gridvale.Competitions;

// Loading the tab: the table, the prices and the results, and what opens over the tab once it has loaded.
public sealed partial class UiStadiumManager
{
    private IEnumerator Load(bool refreshDailyLimitGames)
    {
        var manager = Manager;
        // Each way out of this routine has to hide this again, including the early ones.
        LoadingState.Show();
        if (!manager.TournamentAvailable)
        {
            LoadingState.Hide();
            LoadState.FoundNoTournament = true;
            ShowNoTournament();
            Animator.SetFlag("NoTournament", true);
            if (manager.ResultReady && TabPopulator.Selected)
            {
                // Started as a routine of its own, so the load can finish while the popup waits
                // for its turn.
                LoadState.Results = StartRoutine(ShowResultsPopup());
            }

            AppManager.OnlineServiceManager.RefreshServices(waitForDelay: true);
            yield break;
        }

        // Without a table the whole leaderboard is fetched and the separate request for limit
        // games is skipped, even if the caller asked for it.
        if (!manager.HasLeaderboards)
        {
            yield return manager.RefreshLeaderboard();
            if (!manager.HasLeaderboards)
            {
                // OnUpdate starts another load as soon as LoadState says one is due, so a failed
                // fetch asks for a pause first.
                LoadState.WaitBeforeTheNext();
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

        // Awaited before ShowTournamentState, which marks the slots for a refresh. Its outcome
        // isn't tested, so the tournament is shown either way.
        yield return new AutoRetryRequestHandler(new TournamentRetryCostsRequest()).Run(manager.EventID);
        LoadState.FoundNoTournament = false;
        ShowTournamentState();
        Animator.SetFlag("NoTournament", false);
        if (manager.ResultReady)
        {
            LoadingState.Hide();
            if (TabPopulator.Selected)
            {
                LoadState.Results = StartRoutine(ShowResultsPopup());
            }

            yield break;
        }

        // Reached only when no result was known yet, so the server is asked for results after the
        // tournament is already on view.
        yield return manager.RetreiveResults();
        LoadingState.Hide();
        if (manager.HasNewDivision
            && (manager.CurrentDivision < 0 || manager.CurrentDivision > manager.CurrentTournament!.Partitions.Count))
        {
            // HasNewDivision is read again below, so whether the popup opens for a division
            // outside the range depends on the state after this call.
            manager.UpdatePreviousDivision();
        }

        if (manager.ResultReady || manager.HasNewDivision)
        {
            if (TabPopulator.Selected)
            {
                LoadState.Results = StartRoutine(ShowResultsPopup());
            }

            yield break;
        }

        // ShowTips checks for a timed offer itself once the tips are done, so the other branch
        // covers only the case without tips.
        if (TipsMayShow)
        {
            yield return ShowTips();
        }
        else if (TabPopulator.Selected)
        {
            AppManager.OffersManager.CheckActiveTimedOfferAutoShow();
        }
    }

    private IEnumerator AfterPopup()
    {
        yield return Wait.Until(() => AppManager.TransitionManager.IsIdle);
        var prize = AppManager.OnlineServiceManager.GetZTService<DivisionTournamentService>();
        // The athletes are taken only when no popup is up; otherwise they stay with the service
        // until the scene next regains focus.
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
        // Waits for the slots' tip too, which RefreshCountdown can start meanwhile, so the offer
        // doesn't open over either.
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
