/*
 * Pictures the campus at five stages of growth, along with its training and stadium popups and the
 * hall of legends. A leg starts the campus on an account prepared by a callback, clicks its way to
 * a view and snaps it under a name whose suffix tells the state shown. Nothing is shared between
 * the legs, so what a picture shows follows from the account set up at the top of its own leg.
 */
namespace Gridvale.Harness;

/// <summary>The campus as it grows, its popups and its hall of legends.</summary>
internal static class CampusLegs
{
    [TourLeg("Campus", "CampusTrainingPopup", "CampusStadiumPopup")]
    private static void NewCampus(Player player)
    {
        // Both Upgrade clicks below run against this balance, so changing it can change what the
        // upgraded pictures show.
        player.StartAtCampus(account => account.SetBalance(new(Sc: 1500)));
        player.Snap("Campus-new");
        player.Click("Training");
        player.Snap("CampusTrainingPopup");
        player.Click("Upgrade");
        player.Snap("CampusTrainingPopup-upgraded", settleSeconds: 0.7f);
        player.ClosePopup();
        player.Click("Stadium");
        player.Snap("CampusStadiumPopup");
        player.Click("Upgrade");
        player.Wait(3);
        player.ClosePopup();
        player.Snap("Campus-upgraded", settleSeconds: 3);
    }

    [TourLeg("Campus", "HallOfLegends")]
    private static void GrownCampus(Player player)
    {
        // The legends fill the hall. LegendsCB is pictured as an empty list, so granting a legend
        // at that position would spoil it.
        player.StartAtCampus(account => account.SetCampus(training: 4, stadium: 4).SetPrestige(12).SetLook(0, 2, 7)
            .GrantAthlete(1, legend: true).GrantAthlete(10, legend: true).GrantAthlete(60, legend: true));
        player.Snap("Campus");
        player.Click("Stadium");
        player.Snap("CampusStadiumPopup-short");
        player.ClosePopup();
        player.Click("Legends");
        player.Snap("HallOfLegends");
        player.Click("LegendsQB");
        player.Snap("HallOfLegends-list");
        player.Click("Back");
        player.Click("LegendsCB");
        player.Snap("HallOfLegends-empty");
    }

    [TourLeg("Campus")]
    private static void SmallCampus(Player player)
    {
        player.StartAtCampus(account => account.SetCampus(training: 2, stadium: 2).SetLook(0, 1, 34));
        player.Snap("Campus-small");
    }

    [TourLeg("Campus")]
    private static void LargeCampus(Player player)
    {
        player.StartAtCampus(account => account.SetCampus(training: 7, stadium: 7).SetLook(0, 4, 41));
        player.Snap("Campus-large");
    }

    /// <summary>
    /// Level 12 is pictured as the maxed stadium popup, where level 4 above gives the "short" one.
    /// </summary>
    [TourLeg("Campus")]
    private static void FinishedCampus(Player player)
    {
        player.StartAtCampus(account => account.SetCampus(training: 12, stadium: 12).SetPrestige(34).SetLook(0, 5, 20));
        player.Snap("Campus-finished");
        player.Click("Stadium");
        player.Snap("CampusStadiumPopup-maxed");
    }
}
