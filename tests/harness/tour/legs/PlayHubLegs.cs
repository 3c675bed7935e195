/*
 * Follows the play hub through campaign, bowl and knockout matches, and pictures the screens
 * before and after them. Matches are not played out: FinishMatch is handed the score, the result
 * screen is pictured, and LeavePostMatch returns to the hub so the next match can be entered. Two
 * further legs look at the hub alone, one scrolling the map past the bowl themes and one showing
 * the knockout tip of a first visit.
 */
namespace Gridvale.Harness;

/// <summary>The play hub, and the screens on either side of a match.</summary>
internal static class PlayHubLegs
{
    [TourLeg("PlayHub", "Prematch", "PostMatch")]
    private static void CampaignMatch(Player player)
    {
        player.StartAtCampus(account => account.SetCampaignProgress(3, trophies: 2));
        player.GoToPlayTab("Campaign");
        player.Snap("PlayHub-campaign", settleSeconds: 2.5f);
        // With campaign progress at 3, the leg picks Level4. This match is entered by hand so that
        // the Prematch screen can be pictured; the later ones use EnterCampaignMatch.
        player.Click("Level4");
        player.WaitForScreen("Prematch");
        player.HearOut();
        player.Snap("Prematch", settleSeconds: 2);
        player.KickOff();
        player.FinishMatch(21, 14);
        player.Snap("PostMatch-won", settleSeconds: 3.5f);
        player.LeavePostMatch();
        player.EnterCampaignMatch();
        player.FinishMatch(7, 10);
        player.Snap("PostMatch-lost", settleSeconds: 3);
        player.LeavePostMatch();
        player.EnterCampaignMatch();
        // A user score of -1 gives the forfeit picture, where 7 to 10 gave an ordinary loss.
        player.FinishMatch(-1, 0);
        player.Snap("PostMatch-forfeit", settleSeconds: 2);
        player.LeavePostMatch();
        player.Click("TournamentTab");
        player.Snap("PlayHub-tournament");
    }

    [TourLeg("PlayHub", "PostMatch", "SeasonCompletePopup")]
    private static void Bowl(Player player)
    {
        // At progress 12 the next match is pictured as the bowl, and winning it brings up the
        // season complete popup awaited below.
        player.StartAtCampus(account => account.SetCampaignProgress(12));
        player.GoToPlayTab("Campaign");
        player.Snap("PlayHub-bowl", settleSeconds: 3);
        player.EnterCampaignMatch();
        player.FinishMatch(28, 24);
        player.Snap("PostMatch-bowl", settleSeconds: 3.5f);
        player.LeavePostMatch();
        player.WaitForScene("SeasonCompletePopup");
        player.Snap("SeasonCompletePopup", settleSeconds: 2);
        player.Click("Collect");
        player.Wait(1);
        player.HearOut();
        player.Snap("PlayHub-season-locked", settleSeconds: 2);
    }

    [TourLeg("PlayHub")]
    private static void MapThemes(Player player)
    {
        player.StartAtCampus(account => account.SetPrestige(9).SetCampaignProgress(72, trophies: 2));
        player.GoToPlayTab("Campaign");
        player.Wait(3);
        var camera = player.Find<MapScrollControl>();
        foreach (var (season, theme) in BowlTheme.All.Index())
        {
            // Index pairs each theme with its place in the list, which serves as the season
            // number. The third theme has index 2, so the camera goes to 2.49 season heights, just
            // short of the middle of that season's stretch of map.
            camera.JumpTo((season + 0.49f) * MapScrollSeasonsUpdater.SeasonSizeHeight);
            player.Snap($"PlayHub-map-{theme.Name}", settleSeconds: 3);
        }

        player.Wheel(4);
        player.Snap("PlayHub-clouds", settleSeconds: 3);
    }

    [TourLeg("PlayHub")]
    private static void KnockoutFirstVisit(Player player)
    {
        // The mask sets every bit except that of the knockout introduction, so the other tips
        // count as seen and this one is still due. Were its number 3, bit 3 alone would be clear.
        // The shift is done on a long to reach all 64 bits.
        player.StartAtCampus(account => account.SetSeenTips(~(1L << (int)ContextNUF.KnockoutIntroduction)));
        player.GoTo("PlayHub");
        player.HearOut();
        player.SettleTournamentTab();
        player.Click("KnockoutTab");
        player.Snap("PlayHub-knockout-tip", settleSeconds: 2);
        player.HearOut();
        player.Snap("PlayHub-knockout-after-tip");
    }

    [TourLeg("PlayHub", "PostMatch")]
    private static void Knockout(Player player)
    {
        player.StartAtCampus();
        player.GoToPlayTab("Knockout");
        player.Snap("PlayHub-knockout-new");
        player.Click("StartKnockout");
        // Three wins lead to the final. The result screen is pictured after the first round only,
        // as the later wins have the same score.
        for (int round = 1; round <= 3; round++)
        {
            player.Snap($"PlayHub-knockout-round{round}", settleSeconds: 2);
            player.EnterKnockoutMatch();
            player.FinishMatch(14, 7);
            if (round == 1)
            {
                player.Snap("PostMatch-knockout-won", settleSeconds: 3);
            }

            player.LeavePostMatch();
        }

        // Two pictures of one arrival: the first after 0.6 seconds, the second after a further 2
        // seconds.
        player.Snap("PlayHub-knockout-advance", settleSeconds: 0.6f);
        player.Snap("PlayHub-knockout-final", settleSeconds: 2);
        player.EnterKnockoutMatch();
        player.FinishMatch(17, 20);
        player.Snap("PostMatch-knockout-lost", settleSeconds: 3);
        // The consolation is pictured after giving up, so this click must come before the result
        // screen is left.
        player.Click("GiveUp");
        player.Snap("PostMatch-consolation");
        player.LeavePostMatch();
        player.HearOut();
        player.Snap("PlayHub-knockout-over");
    }
}
