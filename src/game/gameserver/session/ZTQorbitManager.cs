/*
 * Logs a player in to the backend from credentials kept in KeyValueStorage, and stores the
 * resulting user's credentials after a success so that a later login can reuse them. Connect comes
 * first, then WaitForQorbitConnection, then LoginToQorbit. The wait can end without a connection,
 * so the login checks readiness again and reports false when it is missing. The outcome reaches
 * both the caller's callback and the subscribers of OnQorbitLoggedIn.
 */
namespace ZT.Online;

/// <summary>Logs in through the backend's own task chain, with credentials kept apart from the session's.</summary>
public sealed class ZTQorbitManager : Component
{
    private const string c_typeKey = "QORB_user_auth_type";
    private const string c_authIdKey = "QORB_user_auth_id";
    private const string c_tokenKey = "QORB_user_auth_token";
    private const string c_userIdKey = "QORB_user_id";

    public event Action<bool>? OnQorbitLoggedIn;

    public int SecondsBetweenOnlineCheck { get; init; } = 1;

    public int NumOnlineCheckAttempts { get; init; } = 10;

    /// <summary>The backend id of the stored credentials; 0 without any.</summary>
    public long QorbitID => KeyValueStorage.TryGetValue(c_userIdKey, out long id) ? id : 0;

    public QorbitManager QorbitManager => Node.Require<QorbitManager>();

    /// <summary>
    /// Type, id and token must all be stored; if one is missing the result is null, and
    /// LoginToQorbit passes that null on to the login chain.
    /// </summary>
    public static User? GetStoredUser() =>
        KeyValueStorage.TryGetValue(c_typeKey, out string? type) &&
        KeyValueStorage.TryGetValue(c_authIdKey, out string? id) &&
        KeyValueStorage.TryGetValue(c_tokenKey, out string? token)
            ? new User(type!, id!, token, 0)
            : null;

    public static void WriteUserCredentials(User? user)
    {
        // A null user, or one without a primary login, overwrites nothing, so the earlier
        // credentials stay as they were.
        if (user?.PrimaryAuthService is { } login)
        {
            KeyValueStorage.SetValue(c_typeKey, login.Type);
            KeyValueStorage.SetValue(c_authIdKey, login.ID);
            KeyValueStorage.SetValue(c_tokenKey, login.Token ?? "");
            KeyValueStorage.SetValue(c_userIdKey, user.QorbitID);
        }

        KeyValueStorage.Flush();
    }

    public void Connect() => QorbitManager.Connect();

    /// <summary>Waits a bounded time for the backend; the caller looks for itself whether it is ready.</summary>
    public IEnumerator WaitForQorbitConnection()
    {
        // Gives an unreachable network one second to come back. If it is still gone after that,
        // the wait below ends at once.
        if (!Network.IsReachable)
        {
            yield return Wait.RealSeconds(1);
        }

        // With the defaults this allows 1 * 10 = 10 seconds of real time.
        var deadline = Time.Real + (SecondsBetweenOnlineCheck * NumOnlineCheckAttempts);
        yield return Wait.Until(() => QorbitManager.IsReady || !Network.IsReachable || Time.Real >= deadline);
    }

    public IEnumerator LoginToQorbit(Action<bool>? callback = null)
    {
        if (!QorbitManager.IsReady)
        {
            OnQorbitLoggedInEvent(false, callback);
            yield break;
        }

        // The device's language, unless the player has chosen one of the game's.
        QorbitManager.SetLanguageAcceptHeader(Parameters.SystemLanguage);
        if (Preferences.Has(LanguageDatabase.StorageKey) && Texts.Database.AcceptHeader is { Length: > 0 } chosen)
        {
            QorbitManager.SetLanguageAcceptHeader(chosen);
        }

        var chain = UserLoginTaskMachineFactory.CreateAutoLogin();
        chain.Begin(null, new JsonObject { ["user"] = GetStoredUser() }, true);
        // Undetermined means that the chain is still running; read any earlier, the result would
        // pass for a failure.
        yield return Wait.While(() => chain.TaskResult == ServerTaskMachine.Result.Undetermined);

        var success = chain.TaskResult == ServerTaskMachine.Result.Success;
        OnQorbitLoggedInEvent(success, callback);
        // A failed login leaves the stored credentials alone. Writing comes after the callbacks,
        // so they still see the previous ones in storage.
        if (success)
        {
            WriteUserCredentials(QorbitManager.GetService<UserService>()?.CurrentUser);
        }
    }

    private void OnQorbitLoggedInEvent(bool success, Action<bool>? callback)
    {
        callback?.Invoke(success);
        OnQorbitLoggedIn?.Invoke(success);
    }
}
