/*
 * Sends the account requests and turns their replies into User objects, of which CurrentUser is
 * the one that session requests are made for. Each operation passes a reader to Call: the reader
 * updates the state here, then the operation completes, then the caller's callback runs, and last
 * the matching event is raised on success. Login, upgrade and attach share OpenSession, which
 * replaces the current account, while creating an account leaves it alone.
 */
namespace Qorbit;

/// <summary>Creates and logs in backend accounts, and holds the one whose session other requests carry.</summary>
public sealed class UserService : OnlineService
{
    public delegate void UserServiceCallback(bool success, User? user, RequestStatus? status);

    public delegate void UserServiceListCallback(bool success, List<User> users, RequestStatus? status);

    /// <summary>Raised with the account after a login, and with null after a logout.</summary>
    public event Action<User?>? LoginChanged;

    public event Action<User>? UserModified;

    public event Action<List<User>>? FriendsUpdated;

    public User? CurrentUser { get; private set; }

    public List<User> CurrentUserFriends { get; private set; } = [];

    public bool IsCurrentUserAuthenticated => CurrentUser is { IsAuthenticated: true };

    /// <summary>Creates an account for this device. It is not logged in by that.</summary>
    public AsyncQorbitOperation<UserOpCompleted> CreateAnonymousUser(UserServiceCallback? callback = null) =>
        Create(new JsonObject { ["type"] = GUIDAuthHandler.ServiceName }, callback);

    public AsyncQorbitOperation<UserOpCompleted> CreateAuthenticatedUser(
        UserServiceCallback? callback, string? authType, string? authToken) =>
        Create(Credentials(authType, authToken), callback);

    public AsyncQorbitOperation<UserOpCompleted> Login(
        UserServiceCallback? callback, string? authType, string? authToken)
    {
        // No session is needed, so this works before any login. CurrentUser may be null here.
        var request = new Request("/user/login/login", CurrentUser)
        {
            RequiresSession = false,
            ["login"] = new JsonObject { ["platform"] = Platform, ["type"] = authType, ["token"] = authToken },
        };
        return CallForUser(request, done => OpenSession(done, "login"), callback, user => LoginChanged?.Invoke(user));
    }

    /// <summary>
    /// The reply carries a session and a full account, so success puts a new User object in
    /// CurrentUser and references to the old one go stale. It raises UserModified, not
    /// LoginChanged, so listeners to logins do not run again.
    /// </summary>
    public AsyncQorbitOperation<UserOpCompleted> UpgradeUser(
        UserServiceCallback? callback, string? authType, string? authToken)
    {
        var request = SessionRequest("/user/login/upgrade", new() { ["login"] = Credentials(authType, authToken) });
        return CallForUser(request, done => OpenSession(done, "login"), callback, RaiseUserModified);
    }

    public AsyncQorbitOperation<UserOpCompleted> AttachService(
        UserServiceCallback? callback, string? authType, string? authToken)
    {
        var request = SessionRequest("/user/login/attach", new() { ["login"] = Credentials(authType, authToken) });
        // Handled like an upgrade, except that the reply holds the session and account under
        // "bind".
        return CallForUser(request, done => OpenSession(done, "bind"), callback, RaiseUserModified);
    }

    public AsyncQorbitOperation<UserOpCompleted> ChangeCurrentUserAlias(
        string alias, UserServiceCallback? callback = null) =>
        CallForUser(SessionRequest("/user/alias", new() { ["alias"] = alias }), ReadAlias, callback, RaiseUserModified);

    public AsyncQorbitOperation<UserListOpCompleted> UpdateCurrentFriends(UserServiceListCallback? callback = null) =>
        Call(SessionRequest("/user/login/friendslist"), ReadFriends, result =>
        {
            // The callback runs first, so if it logs out, FriendsUpdated passes the emptied list
            // and not the one just read.
            callback?.Invoke(result.Success, result.Users, result.RequestStatus);
            if (result.Success)
            {
                FriendsUpdated?.Invoke(CurrentUserFriends);
            }
        });

    /// <summary>
    /// Purely local: no request is sent. The state is cleared before the event, so handlers already
    /// see no current user.
    /// </summary>
    public void Logout()
    {
        CurrentUser = null;
        CurrentUserFriends = [];
        LoginChanged?.Invoke(null);
    }

    internal void SetCurrentUser(User user)
    {
        // Must precede UpdateCurrentFriends, whose request is built for the account found through
        // CurrentUser. The old list goes at once, so the previous account's friends are not shown
        // for the new one while the reply is pending.
        CurrentUser = user;
        CurrentUserFriends = [];
        UpdateCurrentFriends();
    }

    private static JsonObject Credentials(string? type, string? token) => new() { ["type"] = type, ["token"] = token };

    private static UserOpCompleted ReadCreatedUser(Request request)
    {
        var user = new User();
        user.Load(request.Reply.GetObject("user") ?? []);
        // Success follows the request alone, not the result of Load.
        return new UserOpCompleted(request.IsSuccessful, user, request.Status);
    }

    private AsyncQorbitOperation<UserOpCompleted> Create(JsonObject login, UserServiceCallback? callback)
    {
        var request = new Request("/user/login/create") { RequiresSession = false, ["login"] = login };
        // Nothing is announced, because the new account does not become the current one.
        return CallForUser(request, ReadCreatedUser, callback, announce: null);
    }

    private AsyncQorbitOperation<UserOpCompleted> CallForUser(
        Request request, Func<Request, UserOpCompleted> read, UserServiceCallback? callback, Action<User>? announce) =>
        Call(request, read, result =>
        {
            // Runs after failures too, with Success false, whereas the event below needs both
            // success and a user.
            callback?.Invoke(result.Success, result.User, result.RequestStatus);
            if (result is { Success: true, User: { } user })
            {
                announce?.Invoke(user);
            }
        });

    private UserOpCompleted OpenSession(Request request, string replyKey)
    {
        var login = request.Reply.GetObject(replyKey) ?? [];
        var user = new User();
        // Both the session and a well-formed account with a primary login are required. Otherwise
        // CurrentUser stays as it was, so a failed login does not end an existing session.
        if (login.GetString("session_id") is not { } session || !user.Load(login.GetObject("user") ?? []))
        {
            return new UserOpCompleted(false, null, request.Status);
        }

        // Set before SetCurrentUser, which at once sends a friends request on this account.
        user.SessionID = session;
        SetCurrentUser(user);
        return new UserOpCompleted(true, user, request.Status);
    }

    private UserOpCompleted ReadAlias(Request request)
    {
        // The account may have been logged out while the request was under way. The alias stored
        // is the one in the reply, not the one asked for.
        if (CurrentUser is null || request.Reply.GetString("alias") is not { } alias)
        {
            return new UserOpCompleted(false, CurrentUser, request.Status);
        }

        CurrentUser.Alias = alias;
        return new UserOpCompleted(true, CurrentUser, request.Status);
    }

    private UserListOpCompleted ReadFriends(Request request)
    {
        var entries = request.Reply.GetArray("friends");
        List<User> friends = [];
        foreach (var entry in entries.Objects())
        {
            var friend = new User();
            if (!friend.Load(entry))
            {
                // One malformed entry fails the whole read and leaves CurrentUserFriends
                // untouched. If the second of three is bad, the result still lists the first.
                return new UserListOpCompleted(false, friends, request.Status);
            }

            friends.Add(friend);
        }

        // An empty array is a success that clears the list; a missing one is a failure that keeps
        // it.
        CurrentUserFriends = entries is null ? CurrentUserFriends : friends;
        return new UserListOpCompleted(entries is not null, friends, request.Status);
    }

    private void RaiseUserModified(User user) => UserModified?.Invoke(user);

    public sealed record UserOpCompleted(bool Success, User? User, RequestStatus? RequestStatus);

    public sealed record UserListOpCompleted(bool Success, List<User> Users, RequestStatus? RequestStatus);
}
