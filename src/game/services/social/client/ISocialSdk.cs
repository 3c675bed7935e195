namespace Melvon.Social;

/// <summary>What the game needs of a social network. Every callback comes on the main thread.</summary>
public interface ISocialSdk
{
    bool IsInitialised { get; }

    /// <summary>Null while nobody is logged in.</summary>
    string? AccessToken { get; }

    bool IsLoggedIn => AccessToken is not null;

    /// <param name="onComplete">Called when initialisation has ended, well or badly.</param>
    /// <param name="onHideGame">Told false when the network's own screens cover the game, and true afterwards.</param>
    void Initialise(Action onComplete, Action<bool>? onHideGame);

    void ActivateApp();

    /// <summary>A cancelled login answers without an error and leaves nobody logged in.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback);

    void LogOut();

    void Graph(string path, HttpMethod method, SocialForm? form, Action<SocialResult> callback);

    void FeedShare(FacebookFeedConfig post, Uri? link, Uri? picture, Action<SocialResult> callback);

    void AppRequest(FacebookAppRequestConfig config, Action<SocialResult> callback);

    void SetDataProcessingOptions(IReadOnlyList<string> options, int? country = null, int? state = null);
}
