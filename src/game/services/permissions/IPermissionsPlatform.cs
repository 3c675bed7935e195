namespace Gridvale.Services;

/// <summary>The system that keeps the player's answers about what the game may do.</summary>
public interface IPermissionsPlatform
{
    bool IsPermissionAllowed(string name);

    /// <summary>Whether the player has refused it before, and so deserves a reason.</summary>
    bool ShouldShowRequestPermissionRationale(string name);

    void RequestPermissions(IReadOnlyList<string> names, Action<bool> onAnswer);

    void SendUserToSettings();
}
