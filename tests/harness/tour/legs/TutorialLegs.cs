/*
 * Plays the tutorial in four parts, A to D, and then the tips shown outside it. Each part starts
 * from an account staged at the step it needs, so a part can run without those before it. Follow
 * does the walking and takes the numbered pictures until the part's condition holds; the tips are
 * clicked through by hand instead.
 */
namespace Gridvale.Harness;

/// <summary>Every stop of the tutorial, and the tips.</summary>
internal static class TutorialLegs
{
    [TourLeg("Match")]
    private static void TutorialFirstMatch(Player player)
    {
        player.StartTutorial();
        Follow(player, "A", () => TutorialKit.IsOn(NUFSteps.Identity));
    }

    [TourLeg("Campus")]
    private static void TutorialTraining(Player player)
    {
        player.StartTutorial(account => account.SetTutorialStep((int)NUFSteps.Identity).SetCampaignProgress(1));
        Follow(player, "B", () => MatchFlowManager.Exists);
    }

    [TourLeg("Match")]
    private static void TutorialSecondMatch(Player player)
    {
        player.StartTutorial(
            account => account.SetTutorialStep((int)NUFSteps.SecondMatch_InMatch).SetCampaignProgress(1));
        // The way into the match is followed without pictures, so part C starts numbering inside
        // it.
        player.FollowTutorial(() => MatchFlowManager.Exists);
        Follow(player, "C", () => AppManager.User.ContextNUF[ContextNUF.Match_SpeedMode]);
    }

    [TourLeg("RecruitScreen")]
    private static void TutorialLegend(Player player)
    {
        player.StartTutorial(account => account.SetTutorialStep((int)NUFSteps.MakeLegend).SetCampaignProgress(2)
            .GrantAthlete(60, level: 10, copies: 2));
        Follow(player, "D", () => !TutorialKit.IsRunning);
    }

    [TourLeg("ManageScreen")]
    private static void TutorialTips(Player player)
    {
        // Marks no tip as seen, or those snapped below would not come up.
        player.StartAtCampus(account => account.SetSeenTips(0).SetPrestige(3).GrantAthlete(18, level: 45));
        player.Click("Stadium");
        player.Snap("CampusStadiumPopup-tip", 1.5f);
        player.HearOut();
        player.ClosePopup();
        player.GoTo("ManageScreen");
        player.Snap("ManageScreen-decks-tip", 1.5f);
        player.HearOut();
        player.Click("Position0");
        player.Click("Back");
        player.HearOut();
        player.Snap("AthleteSelection-bench-tip");
        // Clicks whatever the bench tip points at, so a tip must be pointing at something by now.
        player.Click(player.PointedAt!);
        player.StartMatch(userReceives: true);
        MatchDebugMenu.ChargeSkills(MatchTeam.User);
        player.AutoPlayUntil(NufManagerMatch.IsInControl);
        player.Snap("Match-tip", 1.5f);
    }

    /// <summary>
    /// Snaps only where the tutorial waits for the player: something is pointed at, or a
    /// conversation or tap can be clicked. The count starts at 0 in each call, giving Tutorial-A01,
    /// Tutorial-A02, so every caller needs its own letter.
    /// </summary>
    private static void Follow(Player player, string part, Func<bool> until)
    {
        int stop = 0;
        player.FollowTutorial(until, () =>
        {
            if (player.PointedAt is not null || player.CanClick("Conversation") || player.CanClick("TutorialTap"))
            {
                player.Snap($"Tutorial-{part}{++stop:D2}", 0.8f);
            }
        });
    }
}
