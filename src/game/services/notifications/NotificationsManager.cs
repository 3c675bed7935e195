using Melvon.Notifications;

namespace Gridvale.Services;

/// <summary>Schedules the game's reminders whenever the player leaves, and cancels them when they are back.</summary>
public sealed class NotificationsManager : Component
{
    private readonly NotificationPermissions m_permissions = new();
    private bool m_hasRegistered;
    private bool m_sentNotifications;

    public bool HasAndroidPushPermission => m_permissions.HasPermission;

    public void RegisterForPushNotifications(bool onLaunch)
    {
        m_permissions.UpdatePermissionStatus();

        // A new player is not asked before they have seen the game, and one whom the game has already invited
        // is not asked again at every launch: the invitation comes back on its own, as its rules say.
        if (m_permissions.HasPermission || !onLaunch
            || (AppManager.User.NufStep < 0 && !UiNotificationUpsellPopupManager.HasInvited))
        {
            m_permissions.RequestNotificationPermissions(OnAndroidPermissions);
        }
    }

    public void RefreshNotifications()
    {
        if (!m_hasRegistered || m_sentNotifications)
        {
            return;
        }

        ClearNotifications();
        m_sentNotifications = true;
        foreach (var notification in ReminderPlan.Arrange(ReminderPlan.Waits(), AppManager.User.Name))
        {
            LocalNotifications.Instance.ScheduleNotification(notification);
        }
    }

    public void ClearNotifications()
    {
        if (!m_hasRegistered)
        {
            return;
        }

        m_sentNotifications = false;
        LocalNotifications.Instance.CancelAllNotifications();
        foreach (var reminder in Enum.GetValues<Reminder>())
        {
            LocalNotifications.Instance.CancelNotification((int)reminder);
        }

        LocalNotifications.Instance.SetApplicationIconBadgeNumber(0);
    }

    protected override void OnHostPaused(bool paused) => OnPresenceChanged(present: !paused);

    protected override void OnHostFocused(bool focused) => OnPresenceChanged(present: focused);

    protected override void OnHostQuit() => RefreshNotifications();

    private void OnPresenceChanged(bool present)
    {
        if (present)
        {
            ClearNotifications();
        }
        else
        {
            RefreshNotifications();
        }
    }

    private void OnAndroidPermissions(PermissionState answer)
    {
        if (answer == PermissionState.Granted)
        {
            PushNotifications.Instance.DeviceRegistered -= FireOnDeviceRegistered;
            PushNotifications.Instance.DeviceRegistered += FireOnDeviceRegistered;
            PushNotifications.Instance.RegisterDevice();
        }
    }

    private void FireOnDeviceRegistered(string token)
    {
        var isFirstToken = !m_hasRegistered;
        m_hasRegistered = true;

        // What the last run scheduled would otherwise go off in the middle of play.
        if (isFirstToken)
        {
            ClearNotifications();
        }
    }
}
