namespace Melvon.Notifications;

/// <summary>The permission to post notifications.</summary>
public sealed class NotificationPermissions
{
    /// <summary>Set by the host where notifications need a permission. Without it, that counts as granted.</summary>
    public static INotificationPermissionPlatform? Platform { get; set; }

    /// <summary>As last refreshed.</summary>
    public bool HasPermission { get; private set; }

    public void UpdatePermissionStatus() => HasPermission = Platform?.IsGranted ?? true;

    public void RequestNotificationPermissions(Action<PermissionState> response)
    {
        if (HasPermission || Platform is null)
        {
            response(PermissionState.Granted);
            return;
        }

        Platform.Request(answer =>
        {
            UpdatePermissionStatus();
            response(answer);
        });
    }
}
