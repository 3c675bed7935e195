namespace Melvon.Notifications;

/// <summary>Registers the device for push messages and keeps its token, which must never reach a log.</summary>
public sealed class PushNotifications : SingletonBehaviour<PushNotifications>
{
    /// <summary>May be raised more than once with the same token.</summary>
    public event Action<string>? DeviceRegistered;

    /// <summary>Set by the host. Without it no token ever arrives.</summary>
    public static IPushMessagingService? Service { get; set; }

    public string? PushToken { get; private set; }

    public bool IsRegistered { get; private set; }

    public void RegisterDevice()
    {
        if (Service is null)
        {
            return;
        }

        Service.TokenReceived -= OnDeviceRegistration;
        Service.TokenReceived += OnDeviceRegistration;
        StartRoutine(AwaitToken(Service.GetTokenAsync()));
    }

    public void UnregisterDevice()
    {
        IsRegistered = false;
        Service?.TokenReceived -= OnDeviceRegistration;
    }

    protected override void OnDestroy() => UnregisterDevice();

    private IEnumerator AwaitToken(Task<string> token)
    {
        yield return Wait.Until(() => token.IsCompleted);
        if (token.IsCompletedSuccessfully)
        {
            OnDeviceRegistration(token.Result);
        }
    }

    private void OnDeviceRegistration(string token)
    {
        IsRegistered = true;
        PushToken = token;
        DeviceRegistered?.Invoke(token);
    }
}
