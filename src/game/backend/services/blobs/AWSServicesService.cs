namespace Qorbit;

/// <summary>Obtains the cloud identity under which the player's blobs are stored.</summary>
public sealed class AWSServicesService : OnlineService
{
    /// <summary>Null without a session.</summary>
    public AsyncQorbitOperation<CognitoAuthDetails?>? LoginToCognito(
        Action<CognitoAuthDetails?, RequestStatus?>? onLoggedIn = null)
    {
        var request = SessionRequest("/aws/login");
        return HasSession ? Call(request, ReadDetails, details => onLoggedIn?.Invoke(details, request.Status)) : null;
    }

    private static CognitoAuthDetails? ReadDetails(Request request) =>
        request.Reply.GetObject("aws_creds") is { } credentials
        && credentials.GetString("IdentityId") is { } identity
        && credentials.GetString("Token") is { } token
        && request.Reply.GetString("aws_role_arn") is { } role
            ? new CognitoAuthDetails(identity, token, role)
            : null;

    public sealed record CognitoAuthDetails(string IdentityID, string Token, string RoleARN)
    {
        // A record would otherwise print its token.
        public override string ToString() => IdentityID;
    }
}
