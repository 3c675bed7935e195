using Melvon.Notifications;

namespace Gridvale.Journeys;

public class NotificationScheduleTests
{
    /// <summary>
    /// A display shows one toast at a time, each due one in its place, so the toast left showing is the last of those
    /// that fell due together: the latest, and of two due at once, the one scheduled last.
    /// </summary>
    [Fact]
    public void NotificationsThatFallDueTogetherShowInTheOrderOfTheirTimesAndThenOfTheirScheduling()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtTitle();
            long now = (long)(Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
            var schedule = LocalNotifications.Platform!;
            schedule.ScheduleNotification(1, displayId: 7, now + 2_000, Payload("Late"));
            schedule.ScheduleNotification(2, displayId: 7, now + 1_000, Payload("Early"));
            schedule.ScheduleNotification(3, displayId: 7, now + 2_000, Payload("Late too"));
            schedule.ScheduleNotification(4, displayId: 8, now + 60_000, Payload("Tomorrow"));

            player.Clock.Advance(TimeSpan.FromSeconds(5));
            player.Wait(1);
            Assert.Equal(["Late too"], player.VisibleTexts().Where(text => text is "Early" or "Late" or "Late too"));
            Assert.False(player.Sees("Tomorrow"));

            player.Clock.Advance(TimeSpan.FromMinutes(1));
            player.WaitForText("Tomorrow");
        });
    }

    private static string Payload(string title) =>
        JSON.Serialise(new JsonObject { [LocalNotifications.TITLE_KEY] = title, [LocalNotifications.MESSAGE_KEY] = "" });
}
