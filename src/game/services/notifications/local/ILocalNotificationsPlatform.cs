namespace Melvon.Notifications;

/// <summary>The device's schedule of notifications.</summary>
public interface ILocalNotificationsPlatform
{
    void SetApplicationIconBadgeNumber(int badgeNumber);

    void CancelNotification(int notificationId);

    void CancelAllNotifications();

    /// <param name="notificationId">What it is cancelled by.</param>
    /// <param name="displayId">Notifications shown under the same id replace each other.</param>
    /// <param name="time">When to show it, in milliseconds since 1970 UTC.</param>
    /// <param name="payload">A JSON object with the keys that <see cref="LocalNotifications"/> names.</param>
    void ScheduleNotification(int notificationId, int displayId, long time, string payload);
}
