namespace Gridvale.Services;

/// <summary>The actions of a prompt for the permission to store pictures.</summary>
public sealed class ZTPermissions : Component
{
    private const float c_settingsDelay = 0.5f;

    public bool HasResult { get; private set; }

    public bool HasPermission { get; private set; }

    /// <summary>Shares go to the game's own folder, so only a refusal that was asked for stands in the way.</summary>
    public void AskWriteStoragePermissions() => Record(HasPermission || !HasResult);

    public void OnAskPermissionPressed() =>
        PermissionsManager.Instance.RequestPermissions(Record, PermissionsManager.Permission.WRITE_EXTERNAL_STORAGE);

    public void OnGotoSettingsPressed()
    {
        PermissionsManager.SendUserToSettings();
        After(c_settingsDelay, OnCancelPressed);
    }

    public void OnCancelPressed() => HasResult = true;

    private void Record(bool granted) => (HasPermission, HasResult) = (granted, true);
}
