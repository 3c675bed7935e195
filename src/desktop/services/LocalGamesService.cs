namespace Gridvale.Desktop;

/// <summary>The games service of this machine. Whoever owns the profile is its player, so signing in asks nothing.</summary>
internal sealed class LocalGamesService : IGamesService
{
    public bool IsAuthenticated { get; private set; }

    public void Activate()
    {
    }

    public void Authenticate(bool silent, Action<bool> callback)
    {
        IsAuthenticated = true;
        callback(true);
    }
}
