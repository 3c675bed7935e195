/*
 * Keeps the login state of a pretend social network in settable properties and runs each callback
 * before the method returns. A test picks the outcome beforehand with NextToken and
 * RefusesGraphCalls. Afterwards it reads SharedAddresses and DataProcessingOptions to see what the
 * client passed on.
 */
using Melvon.Social;

namespace Gridvale.Game.Tests;

/// <summary>A social network that answers at once, as the test has arranged.</summary>
internal sealed class FakeSocialSdk : ISocialSdk
{
    /// <summary>
    /// A test may also set this directly, to imitate a network that comes up late without any
    /// callback.
    /// </summary>
    public bool IsInitialised { get; set; }

    public string? AccessToken { get; set; }

    /// <summary>The token that a login yields; null makes the player cancel.</summary>
    public string? NextToken { get; set; } = "social-token";

    public bool RefusesGraphCalls { get; set; }

    public IReadOnlyList<string>? DataProcessingOptions { get; private set; }

    public (Uri? Link, Uri? Picture)? SharedAddresses { get; private set; }

    public void Initialise(Action onComplete, Action<bool>? onHideGame)
    {
        IsInitialised = true;
        onComplete();
    }

    public void ActivateApp()
    {
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback)
    {
        // With a null NextToken the callback still gets a result without an error, so only the
        // missing access token tells a cancelled login from a completed one.
        AccessToken = NextToken;
        callback(new SocialResult());
    }

    public void LogOut() => AccessToken = null;

    /// <summary>
    /// Path, method and form are ignored: each call gets the same user, with one permission granted
    /// and one declined, or else the same error.
    /// </summary>
    public void Graph(string path, HttpMethod method, SocialForm? form, Action<SocialResult> callback) => callback(
        RefusesGraphCalls
            ? new SocialResult(Error: "refused")
            : new SocialResult("""
                {"id":"7","name":"Ada","picture":{"url":"p"},"permissions":{"data":[
                {"permission":"public_profile","status":"granted"},{"permission":"email","status":"declined"}]}}
                """));

    public void FeedShare(FacebookFeedConfig post, Uri? link, Uri? picture, Action<SocialResult> callback)
    {
        // Either address may be null, which is how a test sees that a post went out without a
        // picture.
        SharedAddresses = (link, picture);
        callback(new SocialResult());
    }

    public void AppRequest(FacebookAppRequestConfig config, Action<SocialResult> callback) => callback(new());

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int? country, int? state) =>
        DataProcessingOptions = options;
}
