/*
 * Moves the client from start-up through login to running queued requests. OnUpdate drives it:
 * with no change waiting, UpdateState looks at the queue and the SDK and may name a next state,
 * then EnterState does the work of each state entered. SDK callbacks store their outcome in
 * m_failure and m_next, which the next step picks up. Both error states pass through Fail and end
 * in InitialisedNotLoggedIn, where a new login request can start over.
 */
namespace Melvon.Social;

// The state machine. The network's callbacks only name the next state; the change happens in the frame's step.
public sealed partial class FacebookManager
{
    private const string c_getCoreDataQuery = "/v2.0/me?fields=id,name,picture,permissions";
    private const string c_checkAuthDataQuery = "/v2.0/me?fields=id";

    private State m_state;
    /// <summary>
    /// Null when no change is waiting. Only OnUpdate turns it into m_state.
    /// </summary>
    private State? m_next;
    /// <summary>
    /// The latest login, user data or token answer, good or bad; Fail hands it to the waiting login
    /// requests.
    /// </summary>
    private SocialResult? m_failure;
    /// <summary>
    /// The choice still to be sent, or null. It waits here until the SDK is initialised.
    /// </summary>
    private bool? m_pendingLimitedDataUse;

    private enum State
    {
        PreInit,
        DoInit,
        InitialisedNotLoggedIn,
        DoLogin,
        GetUserData,
        LoggedIn,
        CheckToken,
        GenericError,
        AuthError,
    }

    protected override void OnEnable()
    {
        if (InitOnStart && m_state == State.PreInit)
        {
            Initialise();
        }
    }

    protected override void OnUpdate()
    {
        ApplyLimitedDataUse();
        if (m_next is null)
        {
            UpdateState();
            m_activeRequests.RemoveAll(request => request.IsComplete);
        }

        // Entering a state may name another at once: GenericError runs Fail, which names
        // InitialisedNotLoggedIn, and both are entered in the same frame.
        while (m_next is { } next)
        {
            // m_next is cleared before EnterState runs, so that a state named during entry is
            // kept.
            var previous = m_state;
            (m_state, m_next) = (next, null);
            if (DebugLogging)
            {
                Log.Debug($"FBStateMachine, Entering: {next}");
            }

            EnterState(previous);
        }
    }

    private void UpdateState()
    {
        switch (m_state)
        {
            case State.PreInit when Sdk.IsInitialised:
                Sdk.ActivateApp();
                m_next = State.InitialisedNotLoggedIn;
                break;
            // A login request alone also starts initialisation. It stays queued through DoInit and
            // is found again in InitialisedNotLoggedIn, which leads to DoLogin.
            case State.PreInit when Pending(RequestType.Init).Count + Pending(RequestType.Login).Count > 0:
                m_next = State.DoInit;
                break;
            case State.InitialisedNotLoggedIn when Pending(RequestType.Login).Count > 0:
                m_next = State.DoLogin;
                break;
            case State.LoggedIn:
                RunRequests();
                break;
        }
    }

    private void EnterState(State previous)
    {
        // The pattern's "or" binds tighter than "&&". Going from PreInit to DoInit keeps init
        // requests waiting, while leaving DoInit, or skipping it, completes them.
        if (previous is State.PreInit or State.DoInit && m_state != State.DoInit)
        {
            CompleteAll(RequestType.Init, null);
        }

        switch (m_state)
        {
            case State.DoInit:
                Sdk.Initialise(OnSdkInitialised, null);
                break;
            case State.DoLogin:
                Sdk.LogInWithReadPermissions(RequiredPermissions, OnLoginResult);
                break;
            case State.GetUserData:
                Sdk.Graph(c_getCoreDataQuery, HttpMethod.Get, null, OnUserData);
                break;
            case State.CheckToken:
                Sdk.Graph(c_checkAuthDataQuery, HttpMethod.Get, null, OnTokenChecked);
                break;
            case State.LoggedIn:
                CompleteAll(RequestType.Login, null);
                LoggedIn?.Invoke();
                break;
            case State.GenericError or State.AuthError:
                // m_state is already the error state here, so Fail needs the previous one to tell
                // what went wrong.
                Fail(previous);
                break;
        }
    }

    private void OnSdkInitialised()
    {
        Sdk.ActivateApp();
        // An SDK that already has a session goes straight to the user data, without a login
        // prompt.
        m_next = Sdk.IsLoggedIn ? State.GetUserData : State.InitialisedNotLoggedIn;
    }

    /// <summary>
    /// The SDK's login state decides, not the result, which is only kept for Fail.
    /// </summary>
    private void OnLoginResult(SocialResult result) =>
        (m_failure, m_next) = (result, Sdk.IsLoggedIn ? State.GetUserData : State.GenericError);

    private void OnTokenChecked(SocialResult result) =>
        (m_failure, m_next) = (result, result.HasError ? State.AuthError : State.LoggedIn);

    private void OnUserData(SocialResult result)
    {
        (m_failure, m_next) = (result, result.HasError ? State.GenericError : State.LoggedIn);
        // Without an id the earlier user details stay. With one, unreadable permissions replace
        // both lists with empty ones.
        if (result.Decode() is { } user && user.ContainsKey("id"))
        {
            FacebookHelpers.ParsePermissions(user.GetObject("permissions"), out var granted, out var declined);
            (UserFBID, UserName) = (user.GetString("id"), user.GetString("name"));
            UserPicture = FacebookHelpers.PictureOf(user);
            (UserGrantedPermissions, UserDeclinedPermissions) = (granted, declined);
        }
    }

    private void RunRequests()
    {
        // FindAll makes a copy, so a request may queue others while it begins; those start in a
        // later step.
        m_activeRequests.FindAll(request => !request.HasStarted).ForEach(request => request.Begin());

        // A refusal may mean that the token has died.
        if (m_activeRequests.Exists(request => request.RequestError == FacebookRequestError.BadRequest))
        {
            // This test has to come before OnUpdate removes completed requests, or the refusal
            // would be missed.
            m_next = State.CheckToken;
        }
    }

    private void Fail(State failed)
    {
        // Requests that the callbacks below queue are new attempts, not victims of this failure.
        var victims = m_activeRequests.ToList();
        CompleteAll(RequestType.Login, m_failure);
        // Raised only when the login itself failed. A failed user data query still completes the
        // login requests, but without this event.
        if (failed == State.DoLogin)
        {
            LoginFailed?.Invoke();
        }

        if (m_state == State.AuthError)
        {
            // Listeners get the token before LogOut is called, and an empty text if the SDK holds
            // none.
            LoginInvalidated?.Invoke(Sdk.AccessToken ?? "");
            Sdk.LogOut();
        }

        victims.ForEach(request => request.CompleteAsFailure());
        m_next = State.InitialisedNotLoggedIn;
    }

    private List<FacebookRequest> Pending(RequestType type) =>
        m_activeRequests.FindAll(request => request.Type == type && !request.IsComplete);

    /// <summary>
    /// Pending returns a new list, so callbacks may queue further requests while these are
    /// completed.
    /// </summary>
    private void CompleteAll(RequestType type, SocialResult? result) =>
        Pending(type).ForEach(request => request.Complete(result));
}
