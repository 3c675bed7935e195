namespace ZT.Online;

/// <summary>The user's own account on the game server, and summaries of other people's.</summary>
public sealed class ZTUserService : ZTOnlineService
{
    private const string c_consentPath = "/zt/user/idfa_consent";

    private AsyncOperation<ZTUser>? m_login;

    public ZTUser? User { get; private set; }

    public bool IsloggedIn => User is not null;

    /// <summary>Sends the login. Its reply is not routed here: <see cref="ZTLoginRequest"/> picks the moment.</summary>
    public AsyncOperation<ZTUser> Login()
    {
        if (m_login is not null && m_login.Request.User == BackendUser)
        {
            return m_login;
        }

        var request = Post("/zt/4/user/login", ("alias", Uri.EscapeDataString(BackendUser?.Alias ?? "")));
        var login = m_login = new AsyncOperation<ZTUser>(request);
        request.SetCompleteCallback(_ => login.Complete(null));
        RequestManager.SendRequest(request);
        return login;
    }

    /// <summary>Forgets the login, so that the next one is really sent.</summary>
    public void Logout()
    {
        User = null;
        m_login = null;
    }

    public override void OnComplete(AsyncOperation<ZTUser> operation)
    {
        base.OnComplete(operation);
        if (operation == m_login)
        {
            m_login = null;
            User = operation.IsSuccessful ? AppManager.User : User;
        }
    }

    /// <summary>Asks for the "user_data" summaries of those backend ids; the callback gets null on failure.</summary>
    public AsyncOperation<JsonObject> GetUserMetaData(IEnumerable<long> ids, Action<JsonObject?>? callback = null) =>
        Fetch(Post("/zt/user/data", ("user_ids", string.Join(',', ids))), callback);

    public AsyncOperation<JsonObject> IdfaConsented() => Fetch(Post(c_consentPath), reply =>
    {
        if (reply?.GetObject("wallet") is { } wallet)
        {
            AppManager.HUD.TopFramePopulator.ClearOverrideWallets(false);
            AppManager.User.LoadWalletFromData(wallet, true);
        }
    });

    public AsyncOperation<JsonObject> GetIdfaConsentReward(Action<int> callback) => Fetch(Get(c_consentPath), reply =>
    {
        if (reply?.GetObject("reward") is { } reward && Helpers.TryGetTypedValue(reward, "pc", out int amount))
        {
            callback(amount);
        }
    });

    private AsyncOperation<JsonObject> Fetch(Request request, Action<JsonObject?>? onReply)
    {
        var operation = new AsyncOperation<JsonObject>(request);
        request.SetCompleteCallback(_ =>
        {
            operation.Complete(request.IsSuccessful ? request.ResponseData : null);
            onReply?.Invoke(operation.Data);
        });
        RequestManager.SendRequest(request);
        return operation;
    }
}
