using Gridvale.Server;

namespace Gridvale.Harness;

/// <summary>The division tournament: its tab, the challengers, the results and the information popups.</summary>
internal static class TournamentLegs
{
    [TourLeg("PlayHub", "TournamentResultsPopup", "TournamentInfoPopup", "InvalidTeamPopup")]
    private static void TournamentTab(Player player)
    {
        player.StartAtCampus();
        player.GoToPlayTab("Tournament");
        player.WaitForScene("TournamentResultsPopup");
        player.Snap("TournamentResultsPopup-joined", settleSeconds: 2);
        player.Click("NextPage");
        player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible);
        player.Snap("PlayHub-tournament-enter", settleSeconds: 2);
        player.Click("YourDivision");
        player.Snap("PlayHub-tournament-division", settleSeconds: 1);
        player.Click("DivisionRewardsTab");
        player.Snap("PlayHub-tournament-division-prizes", settleSeconds: 1);
        player.Press(KeyCode.Back);
        player.WaitFor(() => player.CanClick("YourDivision"), what: "the tab again");
        foreach (var (button, page) in new[] { ("Divisions", "divisions"), ("Prizes", "prizes"), ("Rankings", "rankings") })
        {
            player.Click(button);
            player.WaitForScene("TournamentInfoPopup");
            player.Snap($"TournamentInfoPopup-{page}", settleSeconds: 2);
            player.ClosePopup();
        }

        player.Open("InvalidTeamPopup");
        player.Snap("InvalidTeamPopup", settleSeconds: 2);
        player.ClosePopup();
    }

    /// <summary>
    /// A team pushed to the foot of its division by another coach, of its own alliance, who scored first: its tier is
    /// the open-ended last one, and the table shows the other coach in his own colours with the alliance's mark.
    /// </summary>
    [TourLeg("PlayHub", "TournamentInfoPopup")]
    private static void TournamentFootOfTheTable(Player player)
    {
        player.StartAtCampus(account => account.ScoreInRunningTournament(1));
        player.QuickJoinAlliance();
        var stage = player.Server.Stage;
        stage.CreatePlayer().Named("RIVER RAMS").ScoreInRunningTournament(5)
            .JoinAlliance(stage.Player(AppManager.User.ID).AllianceId!.Value);

        // The table as the tab finds it a while later, once the other coach has scored.
        var refresh = AppManager.Instance.StartRoutine(AppManager.MultiplayerManager.RefreshLeaderboard());
        player.WaitFor(() => !refresh.IsRunning, what: "the table");
        player.GoTo("Campus");
        player.GoToPlayTab("Tournament");
        player.SettleTournamentTab();
        player.WaitForText(Texts.Format("#{0:N0}+", 26));
        player.Snap("PlayHub-tournament-last-tier", settleSeconds: 2);

        // The code at the end of the prestige bar, held, says what it is.
        InputQueue.MovePointer(Sight.AreaOf(Scenes.FindNamed("ShareCode")!).Centre);
        InputQueue.Press();
        player.Wait(0.5f);
        player.Snap("PlayHub-team-code", settleSeconds: 0);
        InputQueue.Release();

        player.Click("Rankings");
        player.WaitForScene("TournamentInfoPopup");
        player.WaitForText("RIVER RAMS");
        player.Snap("TournamentInfoPopup-rankings-coaches", settleSeconds: 2);
        player.ClosePopup();
    }

    /// <summary>A team whose prestige has taken it above the bottom division is told of its new one.</summary>
    [TourLeg("TournamentResultsPopup")]
    private static void TournamentChangedDivision(Player player)
    {
        player.StartAtCampus(account => account.SetPrestige(6));
        player.GoToPlayTab("Tournament");
        player.WaitForScene("TournamentResultsPopup");
        player.WaitForText(Texts.Get("Tournament_ChangedDivision_Title"));
        player.Snap("TournamentResultsPopup-changed", settleSeconds: 2);
        player.Click("NextPage");
        player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible);
    }

    [TourLeg("PlayHub", "ChallengeRivals", "TournamentResultsPopup")]
    private static void TournamentSeason(Player player)
    {
        player.StartAtCampus();
        player.GoToPlayTab("Tournament");
        player.SettleTournamentTab();
        player.Click("FindRival1");
        player.WaitForScreen("ChallengeRivals");
        player.Snap("ChallengeRivals", settleSeconds: 2);
        WinAgainst(player, rival: 1);
        player.Snap("PlayHub-tournament-in-progress", settleSeconds: 2);

        player.Click("FindRival2");
        player.WaitForScreen("ChallengeRivals");
        WinAgainst(player, rival: 1);
        player.Snap("PlayHub-tournament-rank-up", settleSeconds: 0.5f);
        player.Snap("PlayHub-tournament-slots", settleSeconds: 2);

        player.Server.Stage.LatestPlayer.SetBalance(new Amounts(Pc: 20));
        player.GoTo("Campus");
        player.GoToPlayTab("Tournament");
        player.SettleTournamentTab();
        player.Snap("PlayHub-tournament-unaffordable", settleSeconds: 2);

        while (AppManager.MultiplayerManager.DailyGamesLeft > 0)
        {
            player.Clock.Advance(TimeSpan.FromHours(1));
            player.Wait(1);
            player.Click(Enumerable.Range(1, MultiplayerManager.MaxSlots).Select(slot => $"FindRival{slot}").First(player.CanClick));
            player.WaitForScreen("ChallengeRivals");
            WinAgainst(player, rival: 3);
        }

        player.Snap("PlayHub-tournament-daily-limit", settleSeconds: 2);

        player.Clock.Advance(TimeSpan.FromSeconds(AppManager.MultiplayerManager.GetTimeRemaining() + 10));
        player.WaitForScene("TournamentResultsPopup", seconds: 60);
        player.Snap("TournamentResultsPopup-results", settleSeconds: 2);
        player.Click("Claim");
        player.Wait(2);
        player.Snap("PlayHub-tournament-claimed", settleSeconds: 2);
    }


    // From the first Saturday, the schedule's three live events are one, two and three weeks on.
    [TourLeg("PlayHub", "GenericAlertPopup")]
    private static void TournamentAirRaid(Player player) => LiveEvent(player, "air-raid", days: 6);

    [TourLeg("PlayHub", "GenericAlertPopup")]
    private static void TournamentSecondChance(Player player) => LiveEvent(player, "second-chance", days: 13);

    [TourLeg("PlayHub", "GenericAlertPopup")]
    private static void TournamentGroundGame(Player player) => LiveEvent(player, "ground-game", days: 16);

    /// <summary>A live event: the alert that announces it and the skin that it gives the tab.</summary>
    private static void LiveEvent(Player player, string name, int days)
    {
        player.Clock.Advance(TimeSpan.FromDays(days));
        player.StartAtCampus();
        player.WaitForScene("GenericAlertPopup", seconds: 60);
        player.Snap($"GenericAlertPopup-{name}", settleSeconds: 2);
        player.Click("CloseAlert");
        player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible);
        player.GoToPlayTab("Tournament");
        player.SettleTournamentTab();
        player.Snap($"PlayHub-tournament-{name}", settleSeconds: 2);
    }

    private static void WinAgainst(Player player, int rival)
    {
        player.Click($"Rival{rival}");
        player.KickOff();
        player.FinishMatch(28, 7);
        player.LeavePostMatch();
        player.WaitForScreen("PlayHub");
        player.SettleTournamentTab();
    }
}
