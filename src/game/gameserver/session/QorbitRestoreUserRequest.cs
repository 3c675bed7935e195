namespace ZT.Online;

/// <summary>Switches the device to the account that owns the given login type and token.</summary>
public sealed class QorbitRestoreUserRequest : BackendLoginRequest
{
    protected override IEnumerator LogIn(object?[] parameters)
    {
        var login = Users.Login(null, (string)parameters[0]!, (string)parameters[1]!);
        yield return login.Wait();
        if (login.Data is not { Success: true, User: { } user })
        {
            yield break;
        }

        ZTOnlineServiceManager.SaveQorbitUserToDisk(user, forceWrite: false, saveToCloud: true);
        var gameLogin = new ZTLoginRequest();
        yield return gameLogin.Run(true);
        IsSuccessful = gameLogin.IsSuccessful;
        if (IsSuccessful)
        {
            AppManager.HUD.TopFramePopulator.ImmediateRefresh();
        }
        else
        {
            // The game still shows the old account's team under the new account's session.
            Session.GetZTService<ZTUserService>().Logout();
        }
    }
}
