using Gridvale.Server;

namespace Gridvale.Harness;

/// <summary>The alliance tab: finding and founding an alliance, and running one.</summary>
internal static class AllianceLegs
{
    [TourLeg(
        "AllianceJoin", "AllianceCreate", "AllianceChooseIconPopup", "AllianceLocationPopup", "AllianceCreatedPopup",
        "AllianceOverview")]
    private static void Founding(Player player)
    {
        player.StartAtCampus(account => account.SetPrestige(8).Grant(new Amounts(Pc: 500)));
        player.GoTo("AllianceJoin");
        player.Snap("AllianceJoin", settleSeconds: 2);
        player.Click("Found");
        player.WaitForScreen("AllianceCreate");
        player.Snap("AllianceCreate-empty");
        player.Click("Name");
        player.Type("Night Owls!");
        player.Click("Description");
        player.Type("We play late, and we play to win.");
        player.Click("TypeUp");
        player.Click("PrestigeUp");
        player.Click("PrestigeUp");
        player.Click("ChooseLogo");
        player.WaitForScene("AllianceChooseIconPopup");
        player.Click("Colour5");
        player.Click("Icon7");
        player.Snap("AllianceChooseIconPopup");
        player.Click("Choose");
        player.WaitForScreen("AllianceCreate");
        player.Click("Region");
        player.WaitForScene("AllianceLocationPopup");
        player.Click("RegionEUS");
        player.Snap("AllianceLocationPopup");
        player.Click("OK");
        player.WaitForScreen("AllianceCreate");
        player.Snap("AllianceCreate-filled");
        player.Click("Create");
        player.WaitForScene("AllianceCreatedPopup");
        player.Snap("AllianceCreatedPopup", settleSeconds: 1.5f);
        player.Click("GoToAlliance");
        player.WaitForScreen("AllianceOverview");
        player.Snap("AllianceOverview-members", settleSeconds: 2);
        player.Click("ChatTab");
        player.Snap("AllianceOverview-chat", settleSeconds: 2);
        player.Click("RewardsTab");
        player.Snap("AllianceOverview-rewards", settleSeconds: 2);
    }
}
