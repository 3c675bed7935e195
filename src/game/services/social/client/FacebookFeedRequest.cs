/*
 * Posts to a feed through the SDK, turning the link and picture texts into addresses first.
 */
namespace Melvon.Social;

/// <summary>A post to a feed.</summary>
public sealed class FacebookFeedRequest(FacebookFeedConfig config, Action<FacebookRequest>? onCompleteCallback)
    : FacebookRequest(RequestType.Feed, onCompleteCallback)
{
    protected override void Send(ISocialSdk sdk) =>
        sdk.FeedShare(config, AddressOrNull(config.Link), AddressOrNull(config.PictureURL), Complete);

    /// <summary>
    /// Text that is no absolute address, such as "abc", gives null instead of throwing.
    /// </summary>
    private static Uri? AddressOrNull(string text) => Uri.TryCreate(text, UriKind.Absolute, out var uri) ? uri : null;
}
