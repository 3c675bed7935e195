/*
 * Gives callers one shared client for initialising, logging in and making graph calls. Public
 * methods only add requests to m_activeRequests; the state machine in the other half of the class
 * starts or completes them during the frame's step. Initialise and Login may be called at any
 * time, while the other operations are accepted only when IsLoggedIn is true. Answers about the
 * user, permissions and friends are kept in properties that callers can read afterwards.
 */
namespace Melvon.Social;

/// <summary>A queue of requests in front of the social network, started as the login allows.</summary>
public sealed partial class FacebookManager : Component
{
    private const float c_consentWaitSeconds = 5;

    private static FacebookManager? s_instance;

    /// <summary>
    /// Shared with the state machine, which removes requests once they are complete.
    /// </summary>
    private readonly List<FacebookRequest> m_activeRequests = [];

    public event Action? LoggedIn;

    public event Action? LoginFailed;

    /// <summary>Raised with the token that proved invalid.</summary>
    public event Action<string>? LoginInvalidated;

    public static FacebookManager Instance
    {
        get
        {
            // Looks again whenever the held instance is no longer alive. A manager already in a
            // scene is preferred; otherwise one is made under the kept scene's root.
            if (!s_instance.IsAlive())
            {
                s_instance = Scenes.Find<FacebookManager>() ??
                    new Node("Facebook Manager", Scenes.Kept.Root).Add<FacebookManager>();
            }

            return s_instance;
        }
    }

    /// <summary>
    /// Read on entering DoLogin, so it must be set before the login starts.
    /// </summary>
    public IReadOnlyList<string> RequiredPermissions { get; set; } = [];

    public bool InitOnStart { get; set; }

    public bool DebugLogging { get; set; }

    /// <summary>
    /// CheckToken counts as logged in, so requests are still accepted while the token is tested.
    /// They start once the state is LoggedIn again.
    /// </summary>
    public bool IsLoggedIn => m_state is State.LoggedIn or State.CheckToken;

    /// <summary>
    /// Filled from the user data query and not cleared by a logout, so use IsLoggedIn to learn
    /// whether a user is present.
    /// </summary>
    public string? UserFBID { get; private set; }

    public string? UserName { get; private set; }

    public string? UserPicture { get; private set; }

    public IReadOnlyList<string> UserGrantedPermissions { get; private set; } = [];

    public IReadOnlyList<string> UserDeclinedPermissions { get; private set; } = [];

    /// <summary>
    /// Empty until RequestFriends gets an answer; each usable answer replaces the whole list.
    /// </summary>
    public IReadOnlyList<FacebookFriend> Friends { get; private set; } = [];

    private static ISocialSdk Sdk => SocialNetwork.Sdk;

    /// <summary>Calls back once: at once and with null if there is nothing to do.</summary>
    public void Initialise(Action<FacebookRequest?>? onCompleteCallback = null) =>
        QueueUnless(Sdk.IsInitialised, RequestType.Init, onCompleteCallback);

    /// <inheritdoc cref="Initialise"/>
    public void Login(Action<FacebookRequest?>? onCompleteCallback = null) =>
        QueueUnless(IsLoggedIn, RequestType.Login, onCompleteCallback);

    /// <summary>Like every operation below, it answers false and queues nothing unless the user is logged in.</summary>
    public bool API(
        string endpoint, HttpMethod method, SocialForm? formData, Action<FacebookRequest>? onCompleteCallback) =>
        TryQueue(new FacebookAPIRequest(endpoint, method, formData, onCompleteCallback));

    public bool Feed(FacebookFeedConfig config, Action<FacebookRequest>? onCompleteCallback) =>
        TryQueue(new FacebookFeedRequest(config, onCompleteCallback));

    /// <summary>
    /// A message of 61 characters answers false just as a missing login does, and the callback is
    /// not called.
    /// </summary>
    public bool AppRequest(FacebookAppRequestConfig config, Action<FacebookRequest>? onCompleteCallback) =>
        config.IsWithinLimits && TryQueue(new FacebookAppRequest(config, onCompleteCallback));

    public bool RequestFriends(Action<FacebookRequest>? onCompleteCallback)
    {
        var fields = new SocialForm(new Dictionary<string, string> { ["fields"] = "id,name,picture" });
        return API("/me/friends", HttpMethod.Get, fields, request =>
        {
            // Friends is updated before the caller's callback, which can therefore read it. An
            // answer without a "data" array leaves the old list, and entries without an id are
            // dropped.
            if (request.Result?.Decode().GetArray("data") is { } friends)
            {
                Friends = [.. friends.Objects().Select(FacebookFriend.CreateFromDictionary).OfType<FacebookFriend>()];
            }

            onCompleteCallback?.Invoke(request);
        });
    }

    /// <summary>
    /// Asks only for what is not yet granted: with "a" granted, a request for "a" and "b" sends
    /// "b".
    /// </summary>
    public bool RequestPermissions(IEnumerable<string> permissions, Action<FacebookRequest>? onCompleteCallback) =>
        TryQueue(new FacebookPermissionsRequest([.. permissions.Except(UserGrantedPermissions)], request =>
        {
            // Only an answer that reads as a permission list replaces the two lists, so a failed
            // request keeps the known ones.
            if (FacebookHelpers.ParsePermissions(request.Result?.Decode(), out var granted, out var declined))
            {
                (UserGrantedPermissions, UserDeclinedPermissions) = (granted, declined);
            }

            onCompleteCallback?.Invoke(request);
        }));

    /// <summary>Posts the screen, or an area of it, to the user's photos once this frame has been drawn.</summary>
    public bool TakeScreenShotAndSendToFacebook(
        string imageName,
        string message,
        Rect? screenRect,
        Action? onScreenShotTakenCallback,
        Action<FacebookRequest>? onCompleteCallback)
    {
        if (IsLoggedIn)
        {
            // Turns pixels into fractions of the screen: on a 1600 by 800 display, a left edge of
            // 400 becomes 0.25 and a width of 800 becomes 0.5. No rectangle means the whole
            // screen, and the 0 below means no trimming to a ratio.
            var area = screenRect?.Transform(Matrix4x4.CreateScale(new Vector3(Vector2.One / Display.Size, 1)));
            Screenshot.Instance.GetScreenShot(area ?? Rect.Unit, 0, Post);
        }

        return IsLoggedIn;

        void Post(Texture capture)
        {
            byte[] png;
            // The capture is released as soon as it is encoded, since only the PNG bytes are
            // needed from here on.
            using (capture)
            {
                png = capture.EncodePng();
            }

            var picture = new SocialForm.Upload("image", imageName, png);
            var form = new SocialForm(new Dictionary<string, string> { ["message"] = message }, picture);
            // Runs when the capture arrives, after the method has returned, so API tests the login
            // anew.
            API("/me/photos", HttpMethod.Post, form, onCompleteCallback);
            onScreenShotTakenCallback?.Invoke();
        }
    }

    /// <summary>Start-up waits for this, so it gives up on a network that is slow to initialise.</summary>
    public IEnumerator SetFacebookLimitedDataUse(bool enableLDU)
    {
        Log.Debug($"[Facebook Consent] SetFacebookLimitedDataUse enableLDU: {enableLDU}");
        if (!Sdk.IsInitialised)
        {
            Log.Debug("[Facebook Consent] Wait for Facebook SDK activated");
            var deadline = Time.Real + c_consentWaitSeconds;
            // Ends on whichever comes first: the SDK is ready, the network is unreachable, or five
            // seconds have passed.
            yield return Wait.Until(() => Sdk.IsInitialised || !Network.IsReachable || Time.Real >= deadline);
        }

        // The player's choice still reaches a network that comes up late.
        m_pendingLimitedDataUse = enableLDU;
        // Sends the choice at once if the SDK is ready; otherwise OnUpdate tries again each frame.
        ApplyLimitedDataUse();
    }

    private void ApplyLimitedDataUse()
    {
        if (m_pendingLimitedDataUse is not { } isLimited || !Sdk.IsInitialised)
        {
            return;
        }

        // Cleared so that each choice is sent once. A newer choice made while waiting simply
        // replaces the older one.
        m_pendingLimitedDataUse = null;
        if (isLimited)
        {
            Sdk.SetDataProcessingOptions(["LDU"], 0, 0);
        }
        else
        {
            // Switching the limit off is sent too, as an empty list of options, rather than
            // skipped.
            Sdk.SetDataProcessingOptions([]);
        }

        Log.Debug("[Facebook Consent] Facebook ConsentSet");
    }

    private void QueueUnless(bool isDone, RequestType type, Action<FacebookRequest?>? callback)
    {
        if (isDone)
        {
            // Runs inside the caller's own call, so the callback may come before Initialise or
            // Login returns.
            callback?.Invoke(null);
        }
        else
        {
            // Completed by the state machine on leaving initialisation, on reaching LoggedIn, or
            // on failure.
            m_activeRequests.Add(new FacebookRequest(type, callback));
        }
    }

    private bool TryQueue(FacebookRequest request)
    {
        if (IsLoggedIn)
        {
            // Nothing is sent here; the request begins in a step of the LoggedIn state.
            m_activeRequests.Add(request);
        }

        return IsLoggedIn;
    }
}
