namespace Gridvale.Services;

/// <summary>The sign-in of the platform's games service, which keeps saved games and achievements.</summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }

    /// <summary>Prepares the service, with saved games on. It may be called again.</summary>
    void Activate();

    /// <param name="silent">Shows the player nothing, and fails if it would have to.</param>
    /// <param name="callback">Gets the outcome, on the main thread.</param>
    void Authenticate(bool silent, Action<bool> callback);
}
