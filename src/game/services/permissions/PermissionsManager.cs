/*
 * Static queries pass the enum's values to the host's platform as Android permission names, while
 * a request goes through the instance, which holds the one pending callback. RequestPermissions
 * stores that callback and gives the platform OnPermissionsRequestReturned, which passes the
 * answer on. With no platform the answer is an immediate refusal.
 */
namespace Gridvale.Services;

/// <summary>Queries and requests the permissions that the player grants at run time.</summary>
public sealed class PermissionsManager : Singleton<PermissionsManager>
{
    private Action<bool>? m_permissionsRequestReturned;

    public enum Permission
    {
        WRITE_EXTERNAL_STORAGE,
        READ_EXTERNAL_STORAGE,
    }

    /// <summary>Set by the host. Without it nothing is allowed.</summary>
    public static IPermissionsPlatform? Platform { get; set; }

    /// <summary>
    /// The member's own name goes into the string, so WRITE_EXTERNAL_STORAGE gives
    /// android.permission.WRITE_EXTERNAL_STORAGE, and renaming a member changes what is asked for.
    /// </summary>
    public static string PermissionToString(Permission permission) => $"android.permission.{permission}";

    public static bool IsPermissionAllowed(params Permission[] permissions) =>
        PermissionsToStrings(permissions).All(name => Platform?.IsPermissionAllowed(name) == true);

    public static bool ShouldShowRequestPermissionRationale(params Permission[] permissions) =>
        PermissionsToStrings(permissions).Any(name => Platform?.ShouldShowRequestPermissionRationale(name) == true);

    public static void SendUserToSettings() => Platform?.SendUserToSettings();

    /// <summary>Of two requests that overlap, only the later hears an answer.</summary>
    public void RequestPermissions(Action<bool> response, params Permission[] permissions)
    {
        m_permissionsRequestReturned = response;
        if (Platform is null)
        {
            OnPermissionsRequestReturned(false);
        }

        Platform?.RequestPermissions(PermissionsToStrings(permissions), OnPermissionsRequestReturned);
    }

    private static string[] PermissionsToStrings(Permission[] permissions) =>
        Array.ConvertAll(permissions, PermissionToString);

    private void OnPermissionsRequestReturned(bool granted)
    {
        // The field is cleared before the call, so that a response that makes a new request does
        // not have its own callback wiped.
        var response = m_permissionsRequestReturned;
        m_permissionsRequestReturned = null;
        response?.Invoke(granted);
    }
}
