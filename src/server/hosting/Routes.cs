namespace Gridvale.Server;

/// <summary>Every path that the server answers, gathered from the features.</summary>
internal sealed class Routes
{
    private readonly Dictionary<(string Method, string Path), Route> m_routes = [];
    private readonly Dictionary<string, ChatRoute> m_chat = [];

    private Routes()
    {
        PlatformEndpoints.Map(this);
        LoginEndpoints.Map(this);
        SocialEndpoints.Map(this);
        DeviceEndpoints.Map(this);
        ConsentEndpoints.Map(this);
        UserStateEndpoints.Map(this);
        BlobEndpoints.Map(this);
        InboxEndpoints.Map(this);
        EventEndpoints.Map(this);
        LeaderboardEndpoints.Map(this);
        RewardEndpoints.Map(this);
        PollEndpoints.Map(this);

        TableEndpoints.Map(this);
        PlayerEndpoints.Map(this);
        TeamEndpoints.Map(this);
        TrainingEndpoints.Map(this);
        CampusEndpoints.Map(this);
        PackEndpoints.Map(this);
        OfferEndpoints.Map(this);
        CampaignEndpoints.Map(this);
        KnockoutEndpoints.Map(this);
        TournamentEndpoints.Map(this);
        GiftEndpoints.Map(this);
        ClaimEndpoints.Map(this);
        AchievementEndpoints.Map(this);
        AllianceEndpoints.Map(this);
        MembershipEndpoints.Map(this);
        AllianceTournamentEndpoints.Map(this);
        VipEndpoints.Map(this);
        HeldRewardEndpoints.Map(this);
        StoreEndpoints.Map(this);

        ChatEndpoints.Map(this);
    }

    private Routes(Action<Routes> map) => map(this);

    public static Routes All { get; } = new();

    /// <summary>The testers' paths, which a server answers only when it is started for testing.</summary>
    public static Routes Admin { get; } = new(AdminEndpoints.Map);

    public IEnumerable<Route> Each => m_routes.Values;

    public Route? Find(string method, string path) => m_routes.GetValueOrDefault((method, path));

    /// <summary>The chat operation of a path, which every method reaches, to be refused there if it is not a POST.</summary>
    public ChatRoute? FindChat(string path) => m_chat.GetValueOrDefault(path);

    public void Backend(
        string path, Func<Call, object> endpoint, bool needsSession = true, bool once = false, bool reads = false) =>
        Add(new Route("POST", path, IsGame: false, needsSession, endpoint, once, reads));

    /// <param name="path">Below the server's address.</param>
    /// <param name="endpoint">Gives the reply, or throws to refuse.</param>
    /// <param name="needsSession">Only a logged-in player may ask.</param>
    /// <param name="once">The path pays, charges or rewards, so a repeat must not do it again.</param>
    /// <param name="reads">The path seldom changes anything, so it is answered beside the writer, and by the writer when it must.</param>
    public void Post(
        string path, Func<Call, object> endpoint, bool needsSession = true, bool once = false, bool reads = false) =>
        Add(new Route("POST", path, IsGame: true, needsSession, endpoint, once, reads));

    /// <param name="reads">The path seldom changes anything, so it is answered beside the writer, and by the writer when it must.</param>
    public void Get(string path, Func<Call, object> endpoint, bool needsSession = true, bool reads = false) =>
        Add(new Route("GET", path, IsGame: true, needsSession, endpoint, IsRead: reads));

    /// <param name="operation">Below the chat's path.</param>
    public void Chat(string operation, Func<ChatService, Arguments, CancellationToken, Task<object>> answer)
    {
        var path = ChatEndpoints.PathPrefix + operation;
        m_chat.Add(path, new ChatRoute(path, answer));
    }

    private void Add(Route route) => m_routes.Add((route.Method, route.Path), route);
}
