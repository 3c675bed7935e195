namespace Qorbit;

/// <summary>
/// The game's one way to the backend. It owns the transport and the services, and keeps the client ready by shaking
/// hands whenever the network allows.
/// </summary>
public sealed class QorbitManager : Component, IRequestManager, IRequestErrorHandler, IOnlineServiceManager
{
    private const string c_unsetText = "APP MUST SET";

    private readonly List<OnlineService> m_services = [];
    private readonly HandlerTable<Error> m_qOrbitErrorHandlers = new();
    private readonly HandlerTable<long> m_httpErrorHandlers = new();
    private readonly WWWRequestManager m_requestManager;
    private Request? m_handshakeRequest;
    private float m_nextReConnectTime = float.MinValue;
    private bool m_isInitialised;

    public QorbitManager() => m_requestManager = new(ConfigManager.Require<ConnectionConfig>(), this);

    public event Action<QorbitManager, bool>? ReadyStateChanged;

    /// <summary>Raised when the services have been built, before they are started.</summary>
    public event Action<QorbitManager>? Initialised;

    public ConnectionConfig ConnectionConfig
    {
        get => m_requestManager.Config;
        set => m_requestManager.Config = value;
    }

    public NetworkLogLevel LogLevel
    {
        get => m_requestManager.LogLevel;
        set => m_requestManager.LogLevel = value;
    }

    public float RequestTimeout
    {
        get => m_requestManager.RequestTimeout;
        set => m_requestManager.RequestTimeout = value;
    }

    /// <summary>The seconds between a failed handshake and the next automatic one.</summary>
    public float ReconnectRetryWait { get; set; } = 10;

    public bool ConnectAutomatically { get; set; } = true;

    public ForceUpgradeHandler? UpgradeHandler { get; set; }

    public ServiceVersionConfig ServicesUsed { get; set; } = ServiceVersionConfig.GameConfig;

    /// <summary>Whether the handshake has succeeded. Until then every request is refused.</summary>
    public bool IsReady { get; private set; }

    private bool IsHandshaking => m_handshakeRequest is { IsComplete: false };

    public void Connect() => Connect(ConfigManager.GetConfig<ConnectionConfig>() ?? ConnectionConfig);

    public void Connect(ConnectionConfig? newConfig)
    {
        if (newConfig is null)
        {
            Log.Error("Attempting to connect with ConnectionConfig of null");
            return;
        }

        Diagnostics.Info($"Connecting with ConnectionConfig:{newConfig.Name}");
        if (!IsReady)
        {
            ConnectAutomatically = true;
            ConnectionConfig = newConfig;
            DoHandshake();
        }
    }

    /// <summary>Drops readiness, and switches connecting automatically off, or on again.</summary>
    public void ForceDisconnect()
    {
        ConnectAutomatically = !ConnectAutomatically;
        SetReady(false);
    }

    public void SendRequest(Request request)
    {
        if (IsReady)
        {
            m_requestManager.SendRequest(request);
            return;
        }

        var refusal = new RequestStatus(Error.ServiceUnavailable, "SERVER NOT READY!", RequestStatus.NoHttpStatus);
        request.Complete(refusal, response: null);
    }

    void IRequestManager.UpdateRequests()
    {
        // The manager polls the transport in its own update.
    }

    public void SetLanguageAcceptHeader(string? content) => m_requestManager.SetLanguageAcceptHeader(content);

    public void SetLanguageAcceptHeader(SystemLanguage language) =>
        SetLanguageAcceptHeader(SystemLanguageHeaderMappings.GetHeaderStringFromSystemLanguage(language));

    public T? GetService<T>()
        where T : OnlineService => (T?)m_services.Find(static service => service is T);

    public void AddService<T>(T service)
        where T : OnlineService
    {
        m_services.Add(service);
        if (m_isInitialised)
        {
            service.Start(this, this);
        }
    }

    public void HandleErrors(Request request)
    {
        if (request.Status is { } status)
        {
            m_qOrbitErrorHandlers.Run(status.QorbitError, request);
            m_httpErrorHandlers.Run(status.HttpStatusCode, request);
        }
    }

    public void AddErrorHandler(Error errorCode, HandleRequestError handler) =>
        m_qOrbitErrorHandlers.Add(errorCode, handler);

    public void AddErrorHandler(long httpStatusCode, HandleRequestError handler) =>
        m_httpErrorHandlers.Add(httpStatusCode, handler);

    public void RemoveErrorHandler(Error errorCode, HandleRequestError handler) =>
        m_qOrbitErrorHandlers.Remove(errorCode, handler);

    public void RemoveErrorHandler(long httpStatusCode, HandleRequestError handler) =>
        m_httpErrorHandlers.Remove(httpStatusCode, handler);

    /// <summary>Builds and starts the services. Only the first call counts.</summary>
    public void Initialise()
    {
        if (m_isInitialised)
        {
            return;
        }

        CoreObjectManager.ServiceManager = this;
        CoreObjectManager.ServerConnection = this;
        CoreObjectManager.Downloader = Node.GetOrAdd<WWWDownloader>();
        m_services.AddRange(
            ServicesUsed.SelectedServices.Select(ServiceFactory.Instance.ConstructService).OfType<OnlineService>());
        UpgradeHandler ??= Node.Add(new ForceUpgradeHandler
        {
            Title = c_unsetText,
            Body = c_unsetText,
            Button = c_unsetText,
            URL = Links.RateGame(),
        });
        AddErrorHandler(Error.OldAppVersion, UpgradeHandler.HandleUpgradeError);

        Initialised?.Invoke(this);
        m_isInitialised = true;
        m_services.ToList().ForEach(service => service.Start(this, this));
    }

    protected override void OnEnable() => Initialise();

    protected override void OnUpdate()
    {
        if (!NetworkState.IsOnline)
        {
            SetReady(false);
        }
        else if (ConnectAutomatically && !IsReady && !IsHandshaking && Time.Real > m_nextReConnectTime)
        {
            Connect();
        }

        m_requestManager.UpdateRequests();
    }

    protected override void OnDestroy()
    {
        if (CoreObjectManager.ServiceManager == this)
        {
            CoreObjectManager.ServiceManager = null;
            CoreObjectManager.ServerConnection = null;
            CoreObjectManager.Downloader = null;
        }
    }

    private void DoHandshake()
    {
        if (!IsHandshaking)
        {
            m_handshakeRequest = new("/handshake", onComplete: OnHandshakeCompleted) { RequiresSession = false };
            m_requestManager.SendRequest(m_handshakeRequest);
        }
    }

    private void OnHandshakeCompleted(Request request)
    {
        if (request.Reply.GetString("address") is not { } address)
        {
            m_nextReConnectTime = Time.Real + ReconnectRetryWait;
            return;
        }

        // The address first: listeners send requests as soon as they hear that the client is ready.
        ConnectionConfig.ServerURL = address;
        SetReady(true);
    }

    private void SetReady(bool ready)
    {
        if (ready != IsReady)
        {
            IsReady = ready;
            ReadyStateChanged?.Invoke(this, ready);
        }
    }
}
