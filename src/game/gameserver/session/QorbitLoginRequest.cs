/*
 * Runs one backend login as a chain of fallbacks, each tried only while IsSuccessful is still
 * false: the session already open, then the primary login of the saved or newly created account,
 * then a fresh anonymous account if a guid login was refused as incorrect. Logins are sent through
 * Attempt, which records the outcome in User, IsSuccessful and m_lastError, and the steps after it
 * read those fields to choose what comes next. The account that results is saved and reported to
 * the crash reporter.
 */
using Melvon.Social;

namespace ZT.Online;

/// <summary>Logs in to the backend as the current user, else with the saved login, else as a new account.</summary>
public sealed class QorbitLoginRequest : BackendLoginRequest
{
    private const float c_socialTimeout = 5;

    private Qorbit.Error m_lastError;

    /// <summary>The account logged in or, after a failure, the one that was tried.</summary>
    public User? User { get; private set; }

    protected override IEnumerator LogIn(object?[] parameters)
    {
        IsSuccessful = Users.IsCurrentUserAuthenticated;
        User = IsSuccessful ? Users.CurrentUser : ZTOnlineServiceManager.LoadQorbitUserFromDisk();
        if (User is null)
        {
            var creation = Users.CreateAnonymousUser();
            yield return creation.Wait();
            // An account without a primary login can be neither logged in to nor saved, so it
            // counts as none and the request ends unsuccessful.
            User = creation.Data?.User is { PrimaryAuthService: not null } created ? created : null;
        }

        if (!IsSuccessful && User?.PrimaryAuthService is { } primary)
        {
            yield return LogInAs(primary, User.FindLogin(LoginType.Guid));
        }

        // A server that lost its records, and started afresh, knows this device no more: it becomes a new team there.
        if (!IsSuccessful
            && m_lastError == Qorbit.Error.LoginIncorrect
            && User?.PrimaryAuthService?.Type == LoginType.Guid)
        {
            Log.Warning("QORBIT AUTH: The server does not know account {0}; starting a new one", User.QorbitID);
            var creation = Users.CreateAnonymousUser();
            yield return creation.Wait();
            if (creation.Data?.User is { PrimaryAuthService: { } fresh } created)
            {
                // User changes only once the new account is known to have a login; until then the
                // old one remains and is what gets saved below.
                User = created;
                yield return Attempt(fresh.Type, fresh.Token);
            }
        }

        if (User is not null)
        {
            // This is reached after a failed login too, so that an account just created is kept
            // for the next start instead of being replaced by yet another.
            ZTOnlineServiceManager.SaveQorbitUserToDisk(User, forceWrite: false, saveToCloud: true);
            TellCrashReporter($"{User.QorbitID}");
        }
    }

    private static void TellCrashReporter(string userId)
    {
        if (CrashReporterInit.SafeToUseCrashReporter && CrashReporterInit.Reporter is { } reporter)
        {
            reporter.SetCustomKey("QorbitID", userId);
            reporter.SetUserId(userId);
            reporter.Log($"Qorbit login complete. ID: {userId}");
        }
    }

    /// <summary>
    /// Waits at most c_socialTimeout seconds; after a timeout the caller carries on, with the saved
    /// token if the SDK has none.
    /// </summary>
    private static IEnumerator StartSocialNetwork()
    {
        if (!SocialNetwork.Sdk.IsInitialised)
        {
            Melvon.Social.FacebookManager.Instance.Initialise();
            var deadline = Time.Real + c_socialTimeout;
            yield return Wait.Until(() => SocialNetwork.Sdk.IsInitialised || Time.Real >= deadline);
        }
    }

    /// <summary>
    /// Picks the one login that fits the primary type. ForceGUIDLogin diverts a social account only
    /// if a guid login was saved with it; otherwise the social login is still used.
    /// </summary>
    private IEnumerator LogInAs(UserAuthService primary, UserAuthService? guid)
    {
        if (primary.Type != LoginType.Social)
        {
            yield return Attempt(primary.Type, primary.Token);
        }
        else if (Session.ForceGUIDLogin && guid is not null)
        {
            Log.Debug("QORBIT AUTH: Ignoring Facebook Auth and logging in with GUID");
            yield return Attempt(guid.Type, guid.Token);
        }
        else
        {
            yield return StartSocialNetwork();
            yield return Attempt(primary.Type, SocialNetwork.Sdk.AccessToken ?? primary.Token);
        }

        if (m_lastError is Qorbit.Error.InvalidFacebookToken or Qorbit.Error.InvalidGoogleToken)
        {
            yield return ReplaceRefusedToken(primary, guid);
        }
    }

    private IEnumerator ReplaceRefusedToken(UserAuthService refused, UserAuthService? guid)
    {
        Log.Debug("QORBIT AUTH: Facebook token invalid; Ask user for facebook login");
        if (AuthServiceManager.Instance.GetAuthService(refused.Type) is not { } provider)
        {
            yield break;
        }

        // Null means that the provider has not answered yet. Both outcomes assign a non-null
        // string, which is what ends the wait.
        string? token = null;
        provider.AuthenticateUser(true, (successful, answer) => token = successful ? answer ?? "" : "");
        yield return Wait.Until(() => token is not null);

        // Getting the saved token back counts as a failed social login, and the guid login takes
        // over.
        if (token != "" && token != refused.Token)
        {
            Log.Debug("QORBIT AUTH: Facebook login success; Using new facebook token to auth");
            yield return Attempt(provider.AuthServiceName, token);
        }
        else if (guid is not null)
        {
            Log.Debug("QORBIT AUTH: Facebook login failed; Using GUID to auth");
            yield return Attempt(guid.Type, guid.Token);
            // The flag is stored, so later logins skip the social network. It is raised only if
            // the guid login worked, and a flag already set stays set.
            Session.ForceGUIDLogin |= IsSuccessful;
        }
        else
        {
            Log.Debug("QORBIT AUTH: Facebook login failed and no GUID available");
        }
    }

    /// <summary>
    /// A failed attempt leaves User and IsSuccessful alone but overwrites m_lastError. Without a
    /// status the error reads as None, which triggers neither the token replacement nor the new
    /// account.
    /// </summary>
    private IEnumerator Attempt(string? type, string? token)
    {
        var login = Users.Login(null, type, token);
        yield return login.Wait();
        m_lastError = login.Request?.Status?.QorbitError ?? Qorbit.Error.None;
        if (login.Data is { Success: true, User: { } user })
        {
            User = user;
            IsSuccessful = true;
        }
    }
}
