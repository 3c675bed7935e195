using Melvon.Social;

namespace Gridvale.Services;

/// <summary>The backend's social login provider: it fetches fresh tokens and reports dead ones.</summary>
public sealed class FacebookAuthHandler : AuthServiceHandler
{
    public override string AuthServiceName => LoginType.Social;

    private static Melvon.Social.FacebookManager Client => Melvon.Social.FacebookManager.Instance;

    public override void AuthenticateUser(bool presentUi, Authenticated onAuth) =>
        Client.Login(_ => onAuth(SocialNetwork.Sdk.IsLoggedIn, SocialNetwork.Sdk.AccessToken));

    protected override void OnStart() => Client.LoginInvalidated += InvokeAuthInvalidated;
}
