/*
 * Pictures the screens shown when an athlete gains a star, becomes a legend, fulfils a dream, is
 * collected or levels up. Promote runs a training request and opens the screen for its result,
 * while the other legs prepare the data or launch the popup directly. The screens read what they
 * show from shared application state, so the selected athlete or the draw result must be in place
 * before a screen is opened.
 */
namespace Gridvale.Harness;

/// <summary>The screens that celebrate an athlete.</summary>
internal static class ProgressionLegs
{
    /// <summary>
    /// Athlete ids, not levels: the first is promoted to the StarUp screen, the second to the
    /// legend sequence.
    /// </summary>
    private const int c_fiveStar = 18;
    private const int c_threeStar = 30;

    [TourLeg("StarUp", "LegendSequencePopup")]
    private static void StarAndLegend(Player player)
    {
        // Promote sends training requests for both athletes, so the currency and spare copies are
        // granted up front.
        player.StartAtCampus(account => account.Grant(new(Sc: 200_000))
            .GrantAthlete(c_fiveStar, level: 20, copies: 9).GrantAthlete(c_threeStar, level: 30, copies: 9));
        Promote(player, c_fiveStar, "StarUp");
        player.Snap("StarUp-strike", settleSeconds: 1.45f);
        player.Snap("StarUp", settleSeconds: 3.5f);
        player.Click("OK");
        // The second promotion starts from the campus, once the first celebration has closed.
        player.WaitForScreen("Campus");

        Promote(player, c_threeStar, "LegendSequencePopup");
        player.Snap("LegendSequencePopup", settleSeconds: 3);
        player.Click("Continue");
        player.Snap("LegendSequencePopup-statue", settleSeconds: 3.5f);
    }

    [TourLeg("DreamAchieved", "Collect")]
    private static void DreamAndCollect(Player player)
    {
        player.StartAtCampus();
        player.Open("DreamAchieved");
        player.Snap("DreamAchieved", settleSeconds: 2);

        // Needs a team of at least two and one play in the collection; a shorter team or an empty
        // collection would throw here.
        var athlete = AppManager.User.Team.Members[1];
        var play = AppManager.User.PlayCollection.First();
        // One athlete and one play make up the draw, so a single Next leads from the first picture
        // to the second.
        AppManager.RecruitmentManager.SetResult(
            [new(athlete, athlete.Definition, 0, 0, false, false, false, false)],
            [new(play, 0, 0, 1, 0, false, 1, 0, 2, 0)]);
        player.Open("Collect");
        player.Snap("Collect");
        player.Click("Next");
        player.Snap("Collect-play");
        player.Click("Close");
        player.WaitForScreen("RecruitScreen");
    }

    [TourLeg("AthleteSelection")]
    private static void Overlays(Player player)
    {
        player.StartAtCampus(account => account.GrantAthlete(c_fiveStar, level: 24, onTeam: true));
        player.Open("AthleteSelection");
        var selection = player.Find<UiAthleteSelectionManager>();
        player.Step();
        selection.Node.GetInChildren<UiLevelUpPopupManager>(true)!.LaunchPopup(selection.CurrentAthleteInTeam, 20);
        player.Snap("AthleteSelection-level-up");
        player.Click("OK");
        selection.Node.GetInChildren<UiLegendPopupManager>(true)!.LaunchPopup(selection.CurrentAthleteInTeam);
        player.Snap("AthleteSelection-legend");
    }

    /// <summary>
    /// The athlete is looked up and selected only once the request has finished, so the screen
    /// opens on the trained athlete and not on the one from before.
    /// </summary>
    private static void Promote(Player player, int athleteId, string screen)
    {
        var training = AppManager.Instance.StartRoutine(new AthleteTrainingRequest().Run(athleteId));
        player.WaitFor(() => !training.IsRunning);
        AppManager.AppState.SelectedAthlete = AppManager.User.AthleteCollection.GetAthleteById(athleteId);
        player.Open(screen);
    }
}
