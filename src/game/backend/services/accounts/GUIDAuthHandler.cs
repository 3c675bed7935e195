namespace Qorbit;

/// <summary>The provider of the anonymous device login.</summary>
public sealed class GUIDAuthHandler : AuthServiceHandler
{
    public const string ServiceName = "guid";

    // The real token is the one stored with the account; the login tasks put it in place of this.
    private const string c_placeholderToken = "0";

    public override string AuthServiceName => ServiceName;

    public override void AuthenticateUser(bool presentUi, Authenticated onAuth) => onAuth(true, c_placeholderToken);
}
