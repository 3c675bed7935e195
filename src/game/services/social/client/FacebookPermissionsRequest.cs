namespace Melvon.Social;

/// <summary>Asks for further permissions, then reads back which the user now grants.</summary>
public sealed class FacebookPermissionsRequest(
    IReadOnlyList<string> permissions, Action<FacebookRequest>? onCompleteCallback)
    : FacebookRequest(RequestType.Permissions, onCompleteCallback)
{
    protected override void Send(ISocialSdk sdk) => sdk.LogInWithReadPermissions(permissions, result =>
    {
        if (result.HasError)
        {
            Complete(result);
        }
        else
        {
            sdk.Graph("/v2.0/me/permissions", HttpMethod.Get, null, Complete);
        }
    });
}
