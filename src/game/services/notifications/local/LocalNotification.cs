namespace Melvon.Notifications;

/// <summary>A notification for the device to show at a later time.</summary>
public sealed record LocalNotification(int Identifier, string Title, string Message, DateTime ScheduledTime)
{
    public string? Icon { get; init; }

    public int BadgeNumber { get; init; }

    public Uri? DeepLink { get; init; }

    /// <summary>Notifications shown under one id replace each other. Below 0, the identifier serves.</summary>
    public int AndroidNotificationIdentifier { get; init; } = -1;

    public string? AndroidChannel { get; init; }
}
