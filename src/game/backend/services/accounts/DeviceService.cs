/*
 * Reacts to logins by registering the device with the backend, and sends the push token once that
 * registration has succeeded. The chain runs from LoginChanged through RegisterDeviceInformation
 * to OnRegisterComplete, which also listens for a token that arrives later. Two flags keep the
 * automatic path from attaching its listener or sending the token twice.
 */
using Melvon.Notifications;

namespace Qorbit;

/// <summary>Tells the backend which device an account logs in from, and the device's push token.</summary>
public sealed class DeviceService : OnlineService
{
    public const string SetURL = "/device/set";
    public const string PushURL = "/device/register/apn";
    public const string DeviceIDType = "odin1_id";
    public const string PushChannel = "fcm";

    private bool m_pushTokenSent;
    private bool m_attachedToPushService;

    public override void Start(IRequestManager requestManager, IOnlineServiceManager serviceManager)
    {
        base.Start(requestManager, serviceManager);
        // Needs base.Start first, because FindService returns null until the service manager is
        // stored. UserService must already be registered too, or this subscription is skipped
        // silently.
        FindService<UserService>()?.LoginChanged += OnLoginChanged;
    }

    public void RegisterDeviceInformation()
    {
        if (string.IsNullOrEmpty(Parameters.UDID))
        {
            return;
        }

        var request = SessionRequest(SetURL, new()
        {
            ["device_id_type"] = DeviceIDType,
            ["device_identifier"] = Parameters.UDID,
            ["device_type"] = Parameters.DeviceType,
            ["device"] = Parameters.DeviceName,
            ["os_version"] = Parameters.OsVersion,
            ["locale"] = Parameters.Locale,
            ["carrier"] = Parameters.Carrier,
            ["security_score"] = Parameters.SecurityScore,
        });
        Post(request, OnRegisterComplete);
    }

    /// <summary>
    /// Does not check the sent flag, so a direct call sends the token again. With no token or
    /// device identifier it leaves the flag unset, and a later DeviceRegistered event can try
    /// again.
    /// </summary>
    public void RegisterPushTokenInformation()
    {
        var token = PushNotifications.Instance.PushToken;
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(Parameters.UDID))
        {
            return;
        }

        m_pushTokenSent = true;
        Post(SessionRequest(PushURL, new()
        {
            ["device_id_type"] = DeviceIDType,
            ["device_identifier"] = Parameters.UDID,
            ["push_token"] = token,
            ["channel"] = PushChannel,
        }));
    }

    private void OnLoginChanged(User? user)
    {
        if (user is { IsAuthenticated: true })
        {
            RegisterDeviceInformation();
        }
    }

    private void OnRegisterComplete(Request request)
    {
        if (!request.IsSuccessful)
        {
            return;
        }

        // Each login registers the device again, so without this flag handlers would pile up.
        if (!m_attachedToPushService)
        {
            m_attachedToPushService = true;
            PushNotifications.Instance.DeviceRegistered += _ => RegisterPushTokenOnce();
        }

        // The token may have arrived before the handler was attached.
        RegisterPushTokenOnce();
    }

    private void RegisterPushTokenOnce()
    {
        if (!m_pushTokenSent)
        {
            RegisterPushTokenInformation();
        }
    }
}
