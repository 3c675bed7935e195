/*
 * Create and LogIn run without a session and set the call's account themselves, while the other
 * routes act on the account the call already has. SocialToken sorts device logins from social
 * ones, SocialNetwork turns a social token into a profile id, and Accounts maps that id to an
 * account. Only LogIn opens a session, so a client that has just created an account logs in next.
 */
namespace Gridvale.Server;

/// <summary>Creating an account, logging in, linking a social login, and the alias.</summary>
internal static class LoginEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Backend("/user/login/create", Create, needsSession: false);
        routes.Backend("/user/login/login", LogIn, needsSession: false);
        // Upgrading makes the social login the account's primary one; attaching leaves the primary
        // as it was.
        routes.Backend("/user/login/upgrade", call => new { Login = Link(call, makePrimary: true) });
        routes.Backend("/user/login/attach", call => new { Bind = Link(call, makePrimary: false) });
        routes.Backend("/user/login/friendslist", Friends);
        routes.Backend("/user/alias", call => new { Alias = Accounts.Rename(call, call.Arguments.Text("alias")) });
    }

    private static object Create(Call call)
    {
        // The social token is identified before anything is created, so an unknown or expired one
        // is refused without leaving an account behind.
        var socialToken = SocialToken(call);
        var socialId = socialToken is null ? null : SocialNetwork.Identify(call, socialToken).Id;

        // A resent request finds the account that its first sending made.
        if (socialId is not null && Accounts.Owner(call, Accounts.SocialLogin, socialId) is { } existing)
        {
            call.AccountId = existing;
        }
        else
        {
            // This also sets the call's account, which the steps below rely on.
            Accounts.Create(call);
        }

        if (socialId is not null)
        {
            // Takes over as primary from the device login that a new account starts with. For an
            // account found above the login is already there, so the insert is ignored and the
            // owner check passes.
            Accounts.Attach(call, Accounts.SocialLogin, socialId, makePrimary: true);
        }

        return new { User = Accounts.Describe(call, Accounts.IssueDeviceToken(call), socialToken) };
    }

    private static object LogIn(Call call)
    {
        var token = call.Arguments.Object("login").Text("token");
        var socialToken = SocialToken(call);
        var owner = socialToken is null
            ? Accounts.OwnerOfDeviceToken(call, token)
            : Accounts.Owner(call, Accounts.SocialLogin, SocialNetwork.Identify(call, socialToken).Id);

        // A device token is looked up by its hash and a social one by its profile; either way, no
        // owner means refusal.
        call.AccountId = owner ?? throw new RefusedException(BackendError.LoginIncorrect, "No account has that login.");
        // Checked before a session is opened, since opening one replaces the account's existing
        // session.
        if (Accounts.IsBanned(call, call.AccountId))
        {
            throw new RefusedException(BackendError.UserBanned, "The account is banned.");
        }

        // A device login gets back the token it presented. A social login may come from a device
        // that has none, so a new one is issued.
        var user = Accounts.Describe(call, socialToken is null ? token : Accounts.IssueDeviceToken(call), socialToken);
        return new { Login = new { User = user, SessionId = Sessions.Open(call, call.AccountId) } };
    }

    private static object Link(Call call, bool makePrimary)
    {
        var token = SocialToken(call) ?? throw new RefusedException("Only a social login can be linked.");
        // Refused if the social profile belongs to another account, or if the insert was ignored
        // and this account still does not own it.
        Accounts.Attach(call, Accounts.SocialLogin, SocialNetwork.Identify(call, token).Id, makePrimary);

        // The session stays, so that requests in flight and a resend of this one are still accepted.
        var user = Accounts.Describe(call, Accounts.IssueDeviceToken(call), token);
        return new { User = user, SessionId = call.Arguments.Text("session_id") };
    }

    private static object Friends(Call call) => new
    {
        Friends = SocialNetwork.Friends(call)
            .Select(friend => Accounts.DescribeFriend(call, friend.AccountId, friend.SocialId)),
    };

    /// <summary>The token of a social login, or null for a device login.</summary>
    private static string? SocialToken(Call call)
    {
        // Any type other than the two known ones is refused here, before an account is looked up
        // or made.
        var login = call.Arguments.Object("login");
        return login.Text("type") switch
        {
            Accounts.DeviceLogin => null,
            Accounts.SocialLogin => login.Text("token"),
            _ => throw new RefusedException(BackendError.LoginIncorrect, "The kind of login is unknown."),
        };
    }
}
