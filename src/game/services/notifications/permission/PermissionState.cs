namespace Melvon.Notifications;

/// <summary>The player's answer to a request for a permission.</summary>
public enum PermissionState
{
    Invalid = -1,
    Denied,
    DeniedAndDontAskAgain,
    Granted,
}
