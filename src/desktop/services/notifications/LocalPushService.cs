using Melvon.Notifications;

namespace Gridvale.Desktop;

/// <summary>Gives the profile a push token of its own. Nothing is ever pushed to it, and it never changes.</summary>
internal sealed class LocalPushService(string path) : IPushMessagingService
{
    event Action<string>? IPushMessagingService.TokenReceived
    {
        add { }
        remove { }
    }

    public Task<string> GetTokenAsync() => Task.FromResult(DesktopDevice.LoadOrCreateId(path));
}
