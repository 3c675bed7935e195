/*
 * Handles presses on the tab, most of which first check the tournament's state and otherwise do
 * nothing. A slot press records the slot on the manager, then runs a search request and moves to
 * the rivals screen when it succeeds. Buying a cooling slot runs a purchase first and then goes
 * through that same search. The info buttons store which page to open in AppState before they show
 * the shared popup, while the shield and the whole table open panels that ClosePanel can shut
 * again.
 */
namespace Gridvale.Competitions;

// What the tab's buttons do: find or buy a challenger, and open the panels and popups about the tournament.
public sealed partial class UiStadiumManager
{
    public void FindChallengerPressed(int slot)
    {
        // Logged before any check, so a press counts even when no search follows.
        AppManager.TrackingManager.LogTournamentJoinFunnelEvent(TournamentJoinFunnelStep.FindChallenger);
        Manager.CurrentSlotSelection = slot;
        // Debug mode goes straight to the match screen without a request, whether or not a
        // leaderboard is known.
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
        // The count is tested first because the retry costs may hold fewer entries than there are
        // slots. A slot without a cost, or with a currency that isn't acceptable, ignores the
        // press.
        if (slot >= Manager.RetryCostSlots.Count || !Manager.RetryCostSlots[slot].AcceptableCurrency())
        {
            return;
        }

        var cost = Manager.RetryCostSlots[slot];
        // The price follows from the time left on the slot: a timestamp of 1000 with the server
        // clock at 940 asks for the price of 60. The server's clock is used, not the device's.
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
        // Closes at most one panel per call, the division panel first, so a caller that goes back
        // step by step needs a second call if both are open.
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
            // Hiding the active state also keeps the division panel from opening over the table,
            // because DivisionShieldPressed requires that state to be active.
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
            // Set before the popup is shown, so the chosen page is already in place when it opens.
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
            // Brings the leaderboard state up to date before this screen is left; a failed search
            // changes neither.
            Manager.CheckLeaderboardState();
            AppManager.TransitionManager.ChangeToScreen("ChallengeRivals");
        }
    }

    private IEnumerator BuyRefresh(int slot, CurrencyType currency)
    {
        var wallet = AppManager.User.Wallet;
        // Read before the request, since the amount logged is the change in the wallet and not the
        // quoted price: 500 before and 480 after logs 20 spent.
        int before = wallet.GetCurrency(currency);
        var purchase = new AutoRetryRequestHandler(new BuyFindMatchupsRequest());
        yield return purchase.Run();
        if (purchase.IsSuccessful)
        {
            int after = wallet.GetCurrency(currency);
            AppManager.TrackingManager.LogCurrencySpent(currency, before - after, after, "Tournament timer");
            Slots.NeedRefresh = true;
            // The paid slot goes straight into a search, which also logs the find-challenger step
            // a second time if the user had pressed it before.
            FindChallengerPressed(slot);
        }
    }
}
