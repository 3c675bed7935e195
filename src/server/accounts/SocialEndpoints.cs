/*
 * IssueToken signs a name in under a secret and returns a token with its expiry, and CheckToken
 * turns such a token back into its profile. Neither needs a session, because the picker runs
 * before a game login.
 */
namespace Gridvale.Server;

/// <summary>Issues and checks the tokens of the desktop's account picker.</summary>
internal static class SocialEndpoints
{
    private const int c_shortestSecret = 16;

    public static void Map(Routes routes)
    {
        routes.Backend("/social/token", IssueToken, needsSession: false);
        routes.Backend("/social/me", CheckToken, needsSession: false);
    }

    private static object IssueToken(Call call)
    {
        var secret = call.Arguments.Text("secret");
        RefusedException.Unless(secret.Length >= c_shortestSecret, "The secret is too short.");

        // With no blocked words, no name becomes asterisks; otherwise two blocked names of equal
        // length under one secret would share a profile.
        var name = TeamNames.Clean(call.Arguments.Text("account"), blockedWords: []);
        var expires = call.Now + call.Content.Settings.Ttl.SocialTokenTtl;
        var (profile, token) = SocialNetwork.SignIn(call, name, secret, expires);
        return new { profile.Id, profile.Name, Token = token, Expires = expires };
    }

    /// <summary>
    /// An unknown or expired token is refused inside Identify, so a reply always carries a profile.
    /// </summary>
    private static object CheckToken(Call call) => SocialNetwork.Identify(call, call.Arguments.Text("token"));
}
