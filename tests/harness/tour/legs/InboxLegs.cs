/*
 * Pictures the inbox before and after its messages are claimed, and the two tabs of the records
 * and achievements screen. The inbox legs wait for the pinned note's title to appear before they
 * act and for it to vanish after a claim, so no picture is taken halfway through the change.
 */
namespace Gridvale.Harness;

/// <summary>The inbox with its pinned note and rewards, and the records and achievements screen.</summary>
internal static class InboxLegs
{
    [TourLeg("InboxSettings")]
    private static void Inbox(Player player)
    {
        player.StartAtCampus(account => account
            .SendMessage("A word from support", "Sorry about the outage. Here is something for the wait.", new(Pc: 50))
            .SendMessage("Inbox_Season_Title", "Inbox_FirstSeason_Text", type: Gridvale.Server.MessageType.Inbox));
        player.Open("InboxSettings");
        player.WaitForText("From the boosters");
        player.Snap("InboxSettings-messages");
        player.Click("Messages/Claim");
        player.WaitFor(() => !player.Sees("From the boosters"));
        player.Snap("InboxSettings-claimed");
    }

    /// <summary>
    /// This account is sent no message, so the pinned note is what gets claimed and the picture
    /// shows what the inbox looks like without it.
    /// </summary>
    [TourLeg("InboxSettings")]
    private static void EmptyInbox(Player player)
    {
        player.StartAtCampus();
        player.Open("InboxSettings");
        player.WaitForText("From the boosters");
        player.Click("Messages/Claim");
        player.WaitFor(() => !player.Sees("From the boosters"));
        player.Snap("InboxSettings-read");
    }

    [TourLeg("RecordsAchievements")]
    private static void Records(Player player)
    {
        player.StartAtCampus(account => account.SetAchievement(0, 30).SetAchievement(1, 2600).SetAchievement(2, 999, 1));
        player.Click("Records");
        player.WaitForScreen("RecordsAchievements");
        player.Snap("RecordsAchievements-records");
        player.Click("AchievementsTab");
        player.Snap("RecordsAchievements-achievements");
    }
}
