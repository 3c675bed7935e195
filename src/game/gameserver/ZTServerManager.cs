/*
 * Creates the request manager on wake, starts the services with it and drives it once a frame. A
 * finished request comes back through OnResponseReceived, where a successful reply goes first to
 * the service that sent it and then to RouteResponseData; the service and the waiting operation
 * are completed afterwards, whatever the outcome. Before OnWake there is no request manager, so
 * language changes and frame updates do nothing and added services just wait in the list.
 */
namespace ZT.Online;

/// <summary>Owns the game server's transport and services, and polls the transport each frame.</summary>
public sealed partial class ZTServerManager : Component, IResponseHandler
{
    private readonly List<ZTOnlineService> m_services =
    [
        new ZTUserService(), new RecruitService(), new UpdateDatabasesService(), new UpdateTeamService(),
        new ChangeNameService(), new AthleteTrainingService(), new DailyBracketService(), new CampusUpgradeService(),
        new DivisionTournamentService(), new AllianceService(), new DirectOfferService(), new ZTRewardService(),
        new NUFService(), new InboxService(), new DailyGiftService(), new MessageSelfService(), new CampaignService(),
        new AllianceTournamentService(), new AchievementService(), new SubscriptionService(), new StoreService(),
    ];

    private ZTRequestManager? m_requestManager;

    public required RequestErrorHandler ErrorHandler { get; init; }

    public NetworkLogLevel LogLevel { get; init; }

    public float RequestTimeout { get; init; } = 15;

    public string? LanguageAcceptHeader { get; init; }

    /// <summary>Tells the game server the player's language from now on; an empty one says nothing.</summary>
    public void SetLanguageAcceptHeader(string? language) => m_requestManager?.SetLanguageAcceptHeader(language);

    public void InitialiseErrorHandler(QorbitManager backend) => ErrorHandler.Initialise(backend);

    /// <summary>
    /// Returns the first entry that is a T, so list order decides if two entries match, and null if
    /// none does.
    /// </summary>
    public T? GetService<T>()
        where T : ZTOnlineService => (T?)m_services.Find(static service => service is T);

    public void AddService(ZTOnlineService service)
    {
        m_services.Add(service);
        // Before waking, the service is only listed and OnWake starts it with the others;
        // afterwards it must be started here, as that pass is over.
        if (m_requestManager is not null)
        {
            service.Start(m_requestManager, Node.Require<ZTOnlineServiceManager>());
        }
    }

    public void OnResponseReceived(Request request, AsyncOperation<ZTUser> operation, ZTOnlineService service)
    {
        // A failed request, or one without a body, changes no game state but still runs the
        // completion below.
        if (request is { IsSuccessful: true, ResponseData: { } reply })
        {
            // A reader that throws must not leave the caller waiting and the service blocked for good.
            Diagnostics.Guard(
                () =>
                {
                    service.OnReply(request, reply);
                    RouteResponseData(reply);
                },
                request);
        }

        // The service completes first, so that its own state, such as the user and pending login
        // in ZTUserService, is settled before code waiting on the operation continues.
        service.OnComplete(operation);
        operation.Complete(AppManager.User);
    }

    protected override void OnWake()
    {
        var config = ConfigManager.Require<ConnectionConfig>();
        m_requestManager = new ZTRequestManager(
            config, config.CreatePostSigner(), config.CreateGetSigner(), ErrorHandler, LogLevel, RequestTimeout)
        {
            LiveEventId = () => AppManager.LiveEventsManager.CurrentEventID,
        };
        // Only null falls back to the text database's header; an empty string is passed on as it
        // is.
        m_requestManager.SetLanguageAcceptHeader(LanguageAcceptHeader ?? Texts.Database.AcceptHeader);

        // The testers' service exists only in a run launched for testing.
        if (QaTools.IsEnabled)
        {
            m_services.Add(new QADebugService());
        }

        var session = Node.Require<ZTOnlineServiceManager>();
        // Starting comes last, once the language is set and the testers' service is listed. A
        // Start that called AddService would change the list during ForEach, which throws.
        m_services.ForEach(service => service.Start(m_requestManager, session));
    }

    protected override void OnUpdate() => m_requestManager?.UpdateRequests();
}
