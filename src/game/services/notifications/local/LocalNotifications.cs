/*
 * Translates a LocalNotification into the plain values the host's platform takes: two IDs, a time
 * in milliseconds and a JSON payload. Every call goes through the static Platform, so the host has
 * to set it before anything is scheduled; calls made earlier are dropped, not kept for later.
 */
namespace Melvon.Notifications;

/// <summary>Schedules and cancels notifications on the device.</summary>
public sealed class LocalNotifications
{
    /// <summary>
    /// These names are the contract with the platform code that reads the payload, so a change here
    /// must be made there as well.
    /// </summary>
    public const string TITLE_KEY = "title";
    public const string MESSAGE_KEY = "message";
    public const string SMALL_ICON_KEY = "small_icon";
    public const string NOTIFICATION_ID_KEY = "notification_id";
    public const string BADGE_NUMBER_KEY = "badge_number";
    public const string DEEP_LINK_KEY = "deep_link";
    public const string CHANNEL_ID_KEY = "channel_id";
    public const string DEFAULT_CHANNEL = "general";

    public static LocalNotifications Instance { get; } = new();

    /// <summary>Set by the host. Without it nothing is scheduled.</summary>
    public static ILocalNotificationsPlatform? Platform { get; set; }

    public void SetApplicationIconBadgeNumber(int badgeNumber) => Platform?.SetApplicationIconBadgeNumber(badgeNumber);

    public void CancelNotification(int notificationId) => Platform?.CancelNotification(notificationId);

    public void CancelAllNotifications() => Platform?.CancelAllNotifications();

    public void ScheduleNotification(LocalNotification notification)
    {
        // 0 is a valid display ID; only a negative one, such as the default -1, gives way to the
        // identifier.
        var displayId = notification.AndroidNotificationIdentifier >= 0
            ? notification.AndroidNotificationIdentifier
            : notification.Identifier;
        // ToUniversalTime takes a time of unspecified kind as local, so a UTC time must be marked
        // as such. One second after the epoch gives 1000.
        var time = Math.Round((notification.ScheduledTime.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds);
        var payload = Payload(notification, displayId);
        Platform?.ScheduleNotification(notification.Identifier, displayId, (long)time, payload);
    }

    private static string Payload(LocalNotification notification, int displayId)
    {
        // The ID in the payload is the display ID, not the identifier used for cancelling. A deep
        // link is cut down to its path, without host or query, and must be absolute, since
        // AbsolutePath throws on a relative Uri.
        var payload = new JsonObject
        {
            [TITLE_KEY] = notification.Title,
            [MESSAGE_KEY] = notification.Message,
            [BADGE_NUMBER_KEY] = notification.BadgeNumber,
            [NOTIFICATION_ID_KEY] = displayId,
            [CHANNEL_ID_KEY] = notification.AndroidChannel ?? DEFAULT_CHANNEL,
            [SMALL_ICON_KEY] = notification.Icon,
            [DEEP_LINK_KEY] = notification.DeepLink?.AbsolutePath,
        };
        // Members without a value, such as an unset icon or link, are left out instead of being
        // written as null. A badge number of 0 stays in.
        return JSON.Serialise(payload.Where(member => member.Value is not null).ToDictionary());
    }
}
