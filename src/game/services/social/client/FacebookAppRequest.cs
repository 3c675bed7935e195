namespace Melvon.Social;

/// <summary>An invitation or a gift sent to friends.</summary>
public sealed class FacebookAppRequest(FacebookAppRequestConfig config, Action<FacebookRequest>? onCompleteCallback)
    : FacebookRequest(RequestType.AppRequest, onCompleteCallback)
{
    protected override void Send(ISocialSdk sdk) => sdk.AppRequest(config, Complete);
}
