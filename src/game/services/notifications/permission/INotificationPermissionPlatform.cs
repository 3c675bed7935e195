namespace Melvon.Notifications;

/// <summary>A system that lets an application post notifications only once the player has agreed.</summary>
public interface INotificationPermissionPlatform
{
    bool IsGranted { get; }

    /// <summary>Puts the question to the player, unless they have asked not to be asked again.</summary>
    void Request(Action<PermissionState> onAnswer);
}
