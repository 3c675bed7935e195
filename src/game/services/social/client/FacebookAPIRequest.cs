/*
 * Sends a graph call with the version put before the endpoint, so "/me/friends" goes out as
 * "/v2.0/me/friends"; endpoints must therefore begin with a slash.
 */
namespace Melvon.Social;

/// <summary>A graph call.</summary>
public sealed class FacebookAPIRequest(
    string endpoint, HttpMethod method, SocialForm? form, Action<FacebookRequest>? onCompleteCallback)
    : FacebookRequest(RequestType.Graph, onCompleteCallback)
{
    public const string Version = "/v2.0";

    protected override void Send(ISocialSdk sdk) => sdk.Graph(Version + endpoint, method, form, Complete);
}
