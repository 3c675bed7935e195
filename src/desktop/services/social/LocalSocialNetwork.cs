/*
 * Signs the player in through the game's own backend behind the interface of a social SDK. Logging
 * in opens the account picker, then sends the chosen name with the profile's secret and keeps the
 * token that comes back. Graph sends that token to look up the player, and Ask turns each backend
 * reply into a SocialResult. Sharing and app requests are answered at once with an error.
 */
using System.Security.Cryptography;
using System.Text;
using Melvon.Social;

namespace Gridvale.Desktop;

/// <summary>
/// The social network of this machine: the player picks an account by name, and the game's backend issues its token. A
/// secret in the profile goes with the name, so that nobody else can pick the same account.
/// </summary>
internal sealed class LocalSocialNetwork(string secretPath) : ISocialSdk
{
    private const int c_secretLength = 48;

    private static readonly SocialResult s_unsupported = new(Error: "This social network only signs players in.");

    public bool IsInitialised => true;
    public string? AccessToken { get; private set; }

    public void Initialise(Action onComplete, Action<bool>? onHideGame) => onComplete();

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> callback)
    {
        // With a token already held, the callback runs at once and no picker opens.
        if (AccessToken is not null)
        {
            callback(new SocialResult());
            return;
        }

        // Cancelling also gives a result without an error, but AccessToken stays null.
        AccountPicker.Open(onCancel: () => callback(new SocialResult()), onPick: account => Ask(
            new("/social/token") { RequiresSession = false, ["account"] = account, ["secret"] = Secret() },
            result =>
            {
                // Stored before the callback runs, so that the callback can already read it.
                AccessToken = result.Decode().GetString("token");
                callback(result);
            }));
    }

    public void LogOut() => AccessToken = null;

    public void Graph(string path, HttpMethod method, SocialForm? form, Action<SocialResult> callback)
    {
        // The query is cut off first, so "/v1/me?fields=id" matches, while "/me/friends" does not.
        if (path.Split('?')[0].EndsWith("/me", StringComparison.Ordinal))
        {
            Ask(new("/social/me") { RequiresSession = false, ["token"] = AccessToken }, callback);
        }
        else
        {
            callback(s_unsupported);
        }
    }

    public void FeedShare(FacebookFeedConfig post, Uri? link, Uri? picture, Action<SocialResult> callback) =>
        callback(s_unsupported);

    public void AppRequest(FacebookAppRequestConfig config, Action<SocialResult> callback) => callback(s_unsupported);

    // It gathers no data, so there is nothing to start or to limit.
    public void ActivateApp()
    {
    }

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int? country = null, int? state = null)
    {
    }

    private static void Ask(Qorbit.Request request, Action<SocialResult> callback)
    {
        // The reply is turned back into JSON text, the form in which SocialResult takes it.
        request.SetCompleteCallback(_ => callback(request.IsSuccessful
            ? new SocialResult(JSON.Serialise(request.Reply))
            : new SocialResult(Error: "The social network did not accept the request.")));
        AppManager.OnlineServiceManager.Backend.SendRequest(request);
    }

    /// <summary>
    /// One secret serves every account name picked in this profile. Replacing it would stop the
    /// names already in use from matching.
    /// </summary>
    private string Secret()
    {
        // Only a file of exactly 48 characters is accepted; one with a line break added counts 49
        // and is replaced.
        if (File.Exists(secretPath) && File.ReadAllText(secretPath) is { Length: c_secretLength } kept)
        {
            return kept;
        }

        // The length counts hex digits, so 48 of them hold 24 random bytes, and ASCII writes one
        // byte for each digit.
        string secret = RandomNumberGenerator.GetHexString(c_secretLength);
        using var file = PrivateFile.Open(secretPath, FileMode.Create);
        file.Write(Encoding.ASCII.GetBytes(secret));
        return secret;
    }
}
