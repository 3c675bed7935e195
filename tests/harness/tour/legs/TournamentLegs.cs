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
}
