/*
 * Tests how reminders are ordered and worded, and when they are scheduled or cancelled as the
 * player leaves and returns. The test class is both the local notification platform and the push
 * service: scheduling adds the parsed payload to m_scheduled, cancelling removes it, and the push
 * token is ready at once. ReminderPlan is tested directly, the rest by changing the focus and
 * pause state of Host.
 */
using Melvon.Notifications;

namespace Gridvale.Game.Tests;

public sealed class NotificationTests : ServicesFixture, ILocalNotificationsPlatform, IPushMessagingService
{
    private readonly List<(int Id, JsonObject Payload)> m_scheduled = [];

    public NotificationTests()
    {
        LocalNotifications.Platform = this;
        PushNotifications.Service = this;
    }

    event Action<string>? IPushMessagingService.TokenReceived { add { } remove { } }

    public override void Dispose()
    {
        LocalNotifications.Platform = null;
        PushNotifications.Service = null;
        base.Dispose();
    }

    [Fact]
    public void OnlyTheEarliestReminderTellsItsNewsAndTheBadgeStartsWithTheScout()
    {
        // The waits are out of order on purpose. Sorted they give the gift at 30, the scout at 60
        // and the comeback at 900, while the knockout at -1 is left out. The badge is 0 for the
        // gift and 1 from the scout onwards.
        var waits = new Dictionary<Reminder, double>
        {
            [Reminder.Comeback3Days] = 900,
            [Reminder.FreeScout] = 60,
            [Reminder.NewKnockout] = -1,
            [Reminder.FreeGift] = 30,
        };

        var plan = ReminderPlan.Arrange(waits, "OWLS").ToList();

        Assert.Equal([(130, 0), (100, 1), (140, 1)], plan.Select(next => (next.Identifier, next.BadgeNumber)));
        Assert.Equal(Texts.Get("Notification_FreeGift_Msg"), plan[0].Message);
        // Reminders after the first must name the team instead of telling news of their own.
        Assert.All(plan[1..], reminder => Assert.Contains("OWLS", reminder.Message));
    }

    [Fact]
    public void LeavingSchedulesOnceAndOnlyWithATokenAndReturningCancels()
    {
        // Losing focus before a token has been fetched must schedule nothing.
        Host.SetFocused(false);
        Assert.Empty(m_scheduled);

        Host.SetFocused(true);
        AppManager.Notifications.RegisterForPushNotifications(onLaunch: true);
        Host.SetFocused(false);
        // A copy is needed because m_scheduled goes on changing. Losing focus and then being
        // paused is one departure, so the pause must leave the list as it was.
        var scheduled = m_scheduled.ToList();
        Host.SetPaused(true);

        Assert.Equal(scheduled, m_scheduled);
        var comeback = m_scheduled.Single(entry => entry.Id == (int)Reminder.Comeback1Week).Payload;
        Assert.Equal(["title", "message", "badge_number", "notification_id", "channel_id"], comeback.Keys);
        Assert.Equal((10, "default"), (comeback.GetInt("notification_id"), comeback.GetString("channel_id")));

        // The focus has not come back at this point, so the end of the pause is enough to cancel.
        Host.SetPaused(false);
        Assert.Empty(m_scheduled);
    }

    Task<string> IPushMessagingService.GetTokenAsync() => Task.FromResult("token");

    /// <summary>
    /// The cast makes a payload that is not a JSON object throw here; the display id and the time
    /// are not kept.
    /// </summary>
    void ILocalNotificationsPlatform.ScheduleNotification(int id, int displayId, long time, string payload) =>
        m_scheduled.Add((id, (JsonObject)JSON.Deserialise(payload)!));

    void ILocalNotificationsPlatform.CancelAllNotifications() => m_scheduled.Clear();

    void ILocalNotificationsPlatform.CancelNotification(int notificationId) =>
        m_scheduled.RemoveAll(entry => entry.Id == notificationId);

    void ILocalNotificationsPlatform.SetApplicationIconBadgeNumber(int badgeNumber)
    {
    }
}
