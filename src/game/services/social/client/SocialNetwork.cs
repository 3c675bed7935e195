/*
 * Holds the social network that requests go through: FacebookRequest.Begin reads Sdk at the moment
 * it starts a request. Until a host assigns its own, the nested fallback stands there. It answers
 * before the call returns, so a permissions request begun against it has already failed when Begin
 * returns.
 */
namespace Melvon.Social;

/// <summary>Where the host plugs in its social network.</summary>
public static class SocialNetwork
{
    public static ISocialSdk Sdk { get; set; } = new Absent();

    /// <summary>For a host that has none: it keeps nobody waiting and refuses every call.</summary>
    private sealed class Absent : ISocialSdk
    {
        /// <summary>
        /// The non-empty Error makes HasError true, so Decode gives null for it.
        /// </summary>
        private static readonly SocialResult s_refusal = new(Error: "This device has no social network.");

        public bool IsInitialised => true;

        /// <summary>
        /// Null also keeps the interface's IsLoggedIn false.
        /// </summary>
        public string? AccessToken => null;

        public void Initialise(Action onComplete, Action<bool>? onHideGame) => onComplete();

        public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback) =>
            callback(s_refusal);

        public void Graph(string path, HttpMethod method, SocialForm? form, Action<SocialResult> callback) =>
            callback(s_refusal);

        public void FeedShare(FacebookFeedConfig post, Uri? link, Uri? picture, Action<SocialResult> callback) =>
            callback(s_refusal);

        public void AppRequest(FacebookAppRequestConfig config, Action<SocialResult> callback) => callback(s_refusal);

        public void ActivateApp()
        {
        }

        public void LogOut()
        {
        }

        public void SetDataProcessingOptions(IReadOnlyList<string> options, int? country = null, int? state = null)
        {
        }
    }
}
