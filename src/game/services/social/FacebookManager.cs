using Melvon.Social;

namespace Gridvale.Services;

/// <summary>Links the account to a social login, or switches the device to the account that has one.</summary>
public sealed class FacebookManager : Component
{
    private static readonly string[] s_permissions = ["public_profile", "user_friends"];

    /// <summary>Raised when the account has been linked, or its token renewed.</summary>
    public event Action? ConnectCallback;

    /// <summary>Raised when the device has switched to the linked account.</summary>
    public event Action? RestoreCallback;

    private static ISocialSdk Sdk => SocialNetwork.Sdk;

    private static User? BackendUser => AppManager.OnlineServiceManager.GetQorbitService<UserService>().CurrentUser;

    public bool IsInitialised() => Sdk.IsInitialised;

    public bool UserIsAnonymous() => BackendUser is { IsAuthenticated: true, IsAnonymous: true };

    public void Initialise()
    {
        if (Sdk.IsInitialised)
        {
            Sdk.ActivateApp();
        }
        else
        {
            Sdk.Initialise(InitCallback, OnHideGame);
        }
    }

    public void LogInForUpgrade() => LogIn(UpgradeUser);

    public void LogInForRestoreProfile() => LogIn(RestoreUser);

    /// <summary>No account owns the login, so it can be attached to this one.</summary>
    public void UpgradeUserOnRestoreFailed()
    {
        if (Sdk.AccessToken is { } token && UserIsAnonymous())
        {
            StartRoutine(UpgradeUser(token));
        }
    }

    private static void InitCallback()
    {
        if (Sdk.IsInitialised)
        {
            Sdk.ActivateApp();
        }
        else
        {
            Log.Debug("Failed to Initialize the Facebook SDK");
        }
    }

    private static void OnHideGame(bool isGameShown) => Time.Scale = isGameShown ? 1 : 0;

    private void LogIn(Func<string, IEnumerator> whenAnonymous)
    {
        if (!Sdk.IsInitialised)
        {
            return;
        }

        var overlay = ZTUtilities.GetServerRequestDarkenator();
        overlay?.Initialise(true, true, true);
        overlay?.Show();
        Sdk.LogInWithReadPermissions(s_permissions, _ =>
        {
            if (overlay.IsAlive())
            {
                overlay.Hide();
            }

            if (Sdk.AccessToken is not { } token)
            {
                Log.Debug("User cancelled login");
            }
            else if (UserIsAnonymous())
            {
                StartRoutine(whenAnonymous(token));
            }
            else
            {
                UpdateLoginToken(token);
            }
        });
    }

    private IEnumerator UpgradeUser(string token)
    {
        var upgrade = new AutoRetryRequestHandler(new QorbitUpgradeUserRequest());
        yield return upgrade.Run(LoginType.Social, token);
        if (upgrade.IsSuccessful)
        {
            ConnectCallback?.Invoke();
        }
        else
        {
            // Most likely another account owns the login already.
            LogInForRestoreProfile();
        }
    }

    private IEnumerator RestoreUser(string token)
    {
        var restore = new AutoRetryRequestHandler(new QorbitRestoreUserRequest());
        yield return restore.Run(LoginType.Social, token);
        if (restore.IsSuccessful)
        {
            RestoreCallback?.Invoke();
        }
        else if (UserIsAnonymous())
        {
            // It is news about the account just picked, not a fault, and is headed like the picker.
            const string noTeam = "ErrorPopup_NoFacebookProfile";
            var news = ErrorContext.CreateMessageError(noTeam, UpgradeUserOnRestoreFailed);
            news.TitleKey = news.MessageKey == noTeam ? "Social_Title" : news.TitleKey;
            AppManager.TransitionManager.ShowError(news);
        }
        else
        {
            // The account was found but its game data did not load; a restart fetches it.
            AppManager.TransitionManager.ShowError(ErrorContext.CreateMessageError(
                "ErrorPopup_ServerUnavailable", AppManager.OnlineServiceManager.ZTServer.ErrorHandler.OnRestartApp));
        }
    }

    private void UpdateLoginToken(string token)
    {
        if (BackendUser is { PrimaryAuthService: { Type: LoginType.Social } login } user)
        {
            login.Token = token;
            ZTOnlineServiceManager.SaveQorbitUserToDisk(user, forceWrite: false, saveToCloud: true);
            AppManager.OnlineServiceManager.ForceGUIDLogin = false;
        }

        ConnectCallback?.Invoke();
    }
}
