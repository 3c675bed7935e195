namespace ZT.Online;

/// <summary>Attaches the given login type and token to the current anonymous account.</summary>
public sealed class QorbitUpgradeUserRequest : BackendLoginRequest
{
    protected override IEnumerator LogIn(object?[] parameters)
    {
        if (Users.CurrentUser is not null)
        {
            var upgrade = Users.UpgradeUser(null, (string)parameters[0]!, (string)parameters[1]!);
            yield return upgrade.Wait();
            IsSuccessful = upgrade.Data is { Success: true };
        }
    }
}
