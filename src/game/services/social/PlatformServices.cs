namespace Gridvale.Services;

/// <summary>Signs in to the platform's games service, watches for a sign-out, and quits in good order.</summary>
public sealed class PlatformServices : Component
{
    private const string c_requestedSignInKey = "GPG_RequestedSignIn";
    private const string c_hasSignedInKey = "GPG_HasSignedIn";
    private const float c_maxQuitSeconds = 5;

    private Routine? m_signOutWatch;
    private float? m_quitDeadline;

    public event Action<bool>? OnAuthenticated;

    /// <summary>The quit waits, for a few seconds at most, until every listener has unsubscribed.</summary>
    public event Action? OnQuittingGame;

    /// <summary>Set by the host; null on one that has no games service.</summary>
    public static IGamesService? GamesService { get; set; }

    public bool IsAuthenticated => GamesService is { IsAuthenticated: true };

    public void Initialise()
    {
        GamesService?.Activate();
        if (!IsAuthenticated)
        {
            Authenticate(onLaunch: true, null);
        }
    }

    public void Authenticate(Action<bool>? onAuthenticated) => Authenticate(onLaunch: false, onAuthenticated);

    /// <summary>Only the first launch, and a press of a button, may put the sign-in to the player.</summary>
    public void Authenticate(bool onLaunch, Action<bool>? onAuthenticated)
    {
        var wasRequested = Preferences.GetInt(c_requestedSignInKey) == 1;
        Preferences.SetInt(c_requestedSignInKey, 1);
        if (GamesService is null)
        {
            OnSignInResult(false, onAuthenticated);
        }
        else
        {
            GamesService.Authenticate(onLaunch && wasRequested, success => OnSignInResult(success, onAuthenticated));
        }
    }

    public void QuitGame() => Host.RequestQuit();

    // As a guard, the wait also covers the window's own close button.
    protected override void OnEnable() => Host.AddQuitGuard(MayQuit);

    protected override void OnDisable() => Host.RemoveQuitGuard(MayQuit);

    private bool MayQuit()
    {
        if (m_quitDeadline is null)
        {
            m_quitDeadline = Time.Real + c_maxQuitSeconds;
            OnQuittingGame?.Invoke();
        }

        return OnQuittingGame is null || Time.Real >= m_quitDeadline;
    }

    private void OnSignInResult(bool success, Action<bool>? callback)
    {
        if (success)
        {
            Preferences.SetInt(c_hasSignedInKey, 1);
            if (IsAuthenticated && m_signOutWatch is not { IsRunning: true })
            {
                m_signOutWatch = StartRoutine(WatchForSignOut());
            }
        }

        callback?.Invoke(success);
        OnAuthenticated?.Invoke(success);
    }

    private IEnumerator WatchForSignOut()
    {
        yield return Wait.While(() => IsAuthenticated);
        Preferences.SetInt(c_requestedSignInKey, 0);
        Preferences.SetInt(c_hasSignedInKey, 0);
    }
}
