namespace Gridvale.Services;

/// <summary>The steps towards allowing notifications.</summary>
public enum EnableNotificationsFunnelStep
{
    TapTitleScreen,
    EnableNotificationsShown,
    EnableNotificationsDismissed,
    NotificationsEnabled,
}
