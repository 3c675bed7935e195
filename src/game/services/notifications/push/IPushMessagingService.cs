namespace Melvon.Notifications;

/// <summary>The service that gives this device the token to which push messages are addressed.</summary>
public interface IPushMessagingService
{
    /// <summary>Raised on the main thread when the service issues a new token.</summary>
    event Action<string>? TokenReceived;

    Task<string> GetTokenAsync();
}
