using System.Net;
using Request = ZT.Online.Request;

namespace Gridvale.QA;

/// <summary>
/// The game-server service behind the QA menu. It keeps its own copy of the team being edited, so that another team
/// can be read and changed without touching the signed-in one; when the edited team is the signed-in one, what the
/// server sends back reaches the live game too. One call at a time: a second gets the first's operation.
/// </summary>
public sealed class QADebugService : ZTOnlineService
{
    /// <summary>The sections of a user patch that are sent; any other key of the patch is left out.</summary>
    private static readonly string[] s_patchSections =
    [
        "user", "wallet", "nuf", "collection", "gacha", "daily_bracket", "reset_scout", "reset_offers",
        "reset_challengers", "campaign", "achievements",
    ];

    private static readonly string[] s_treasuryKeys = ["alliance_id", "new_boost", "set_wins", "update_event"];

    private ZTUser? m_debugUser;
    private QAPlayHubData? m_debugPlayHubData;
    private bool m_loadForCopy;
    private AsyncOperation<ZTUser>? m_pending;

    /// <summary>The edited team: a copy of the signed-in one until another is loaded.</summary>
    public ZTUser User => m_debugUser ??= CopyOfSignedInUser();

    /// <summary>The team loaded as the source of a copy; null until one is.</summary>
    public ZTUser? CopySourceUser { get; private set; }

    /// <summary>The edited team's knockout and campaign record, taken from the live game for each team edited.</summary>
    public QAPlayHubData PlayHubData => m_debugPlayHubData ??= PlayHubOfSignedInUser();

    /// <summary>Starts over on a fresh copy of the signed-in team, dropping every earlier edit.</summary>
    public ZTUser NewUser()
    {
        m_debugUser = null;
        m_debugPlayHubData = null;
        return User;
    }

    public AsyncOperation<ZTUser> GetUser(long userId, bool loadForCopy) => Pending() ?? Own(
        Admin(Request.Type.GET, "/zt/admin/debug_user", ("user_id", userId)), () => m_loadForCopy = loadForCopy);

    public AsyncOperation<ZTUser> GetUser(string teamName) => Pending() ?? Own(
        Admin(Request.Type.GET, "/zt/admin/debug_user", ("team_name", WebUtility.UrlEncode(teamName))),
        () => m_loadForCopy = false);

    public AsyncOperation<ZTUser> UpdateUser(long userId, IReadOnlyDictionary<string, object?> sections)
    {
        if (Pending() is { } pending)
        {
            return pending;
        }

        var request = Admin(Request.Type.POST, "/zt/admin/debug_user", ("user_id", userId));
        foreach (string key in s_patchSections.Where(sections.ContainsKey))
        {
            request.SetArgument(key, sections[key]);
        }

        return Own(request, () => m_loadForCopy = false);
    }

    public AsyncOperation<ZTUser> CopyUser(long destUserId, long sourceUserId) => Pending() ?? Own(
        Admin(Request.Type.POST, "/zt/admin/debug_copy_user", ("dest_user_id", destUserId), ("source_user_id", sourceUserId)),
        () => m_loadForCopy = false);

    // The user id is the signed-in team's, whichever team is being edited; the server takes it as no identity.
    public AsyncOperation<ZTUser> SyncAlliance(int allianceId) => Pending() ?? Routed(Admin(
        Request.Type.POST, "/zt/admin/sync_alliance", ("alliance_id", allianceId), ("user_id", AppManager.User.ID)));

    /// <summary>
    /// The treasury's events as they run for the signed-in team's alliance, which a tester may have moved on, or as
    /// the clock runs them for a team in none.
    /// </summary>
    public AsyncOperation<ZTUser> GetAllianceTreasurySettings()
    {
        int alliance = AppManager.AllianceManager.Alliance.AllianceId;
        return Pending() ?? Routed(alliance > 0
            ? Admin(Request.Type.GET, "/zt/admin/debug_alliance_treasury", ("alliance_id", alliance))
            : Admin(Request.Type.GET, "/zt/admin/debug_alliance_treasury"));
    }

    public AsyncOperation<ZTUser> DebugAllianceTreasury(IReadOnlyDictionary<string, object?> settings)
    {
        if (Pending() is { } pending)
        {
            return pending;
        }

        var request = Admin(Request.Type.POST, "/zt/admin/debug_alliance_treasury");
        if (settings.TryGetValue("alliance_id", out object? alliance))
        {
            request.SetArgument("alliance_id", alliance);
        }

        if (settings.ContainsKey("end_event"))
        {
            request.SetArgument("end_event", true);
        }

        foreach (string key in s_treasuryKeys.Skip(1).Where(settings.ContainsKey))
        {
            request.SetArgument(key, settings[key]);
        }

        return Routed(request);
    }

    public AsyncOperation<ZTUser> GetRewardRecords(IReadOnlyDictionary<string, object?> query)
    {
        if (Pending() is { } pending)
        {
            return pending;
        }

        var request = Admin(Request.Type.GET, "/zt/admin/debug_rewards");
        foreach (var (key, value) in query)
        {
            request.SetArgument(key, value);
        }

        return Own(request, null);
    }

    /// <summary>Applies a reply's sections to the edited team and, when it is the signed-in one, to the live game.</summary>
    public void OnDataReceived(JsonObject reply)
    {
        if (reply.ContainsKey("debug_rewards"))
        {
            return;
        }

        var target = User;
        if (m_loadForCopy)
        {
            target = CopySourceUser = new ZTUser();
        }

        var signedIn = AppManager.User;
        if (reply.GetObject("user") is { } user)
        {
            long before = target.ID;
            target.LoadFromData(user, updateFrame: false);
            if (!m_loadForCopy && target.ID != before)
            {
                // Another team: its record is built afresh from the replies that follow, never from the last team's.
                m_debugPlayHubData = new QAPlayHubData();
            }
        }

        bool self = target.ID == signedIn.ID;
        if (self && reply.GetObject("user") is { } own)
        {
            signedIn.LoadFromData(own, updateFrame: true);
        }

        QAReplies.ApplyToUsers(reply, target, self ? signedIn : null);
        if (!m_loadForCopy)
        {
            QAReplies.ApplyToPlayHub(reply, PlayHubData, self);
        }

        if (self)
        {
            QAReplies.ApplyToLiveGame(reply);
        }
    }

    public override void OnComplete(AsyncOperation<ZTUser> operation)
    {
        base.OnComplete(operation);
        if (m_pending == operation)
        {
            m_pending = null;
        }
    }

    private static ZTUser CopyOfSignedInUser()
    {
        var copy = new ZTUser();
        copy.CopyFrom(AppManager.User);
        return copy;
    }

    private static QAPlayHubData PlayHubOfSignedInUser()
    {
        var data = new QAPlayHubData();
        data.CopyFrom(AppManager.DailyBracketManager, AppManager.CampaignModeManager);
        return data;
    }

    private AsyncOperation<ZTUser>? Pending() => m_pending;

    private Request Admin(Request.Type type, string path, params ReadOnlySpan<(string Key, object? Value)> arguments)
    {
        var request = new Request(path, BackendUser, type) { RequiresSession = false };
        if (QaTools.Key is { } key)
        {
            request.Headers[QaTools.KeyHeader] = key;
        }

        foreach (var (name, value) in arguments)
        {
            request.SetArgument(name, value);
        }

        return request;
    }

    /// <summary>A call whose reply this service applies itself, to the edited team rather than the signed-in one.</summary>
    private AsyncOperation<ZTUser> Own(Request request, Action? onSend)
    {
        onSend?.Invoke();
        var operation = new AsyncOperation<ZTUser>(request);
        request.SetCompleteCallback(done =>
        {
            if (done is { IsSuccessful: true, ResponseData: { } reply })
            {
                Diagnostics.Guard(() => OnDataReceived(reply), done);
            }

            OnComplete(operation);
            operation.Complete(User);
        });
        m_pending = operation;
        RequestManager.SendRequest(request);
        return operation;
    }

    /// <summary>A call whose reply goes to the game's owners of each key, as any game call's does.</summary>
    private AsyncOperation<ZTUser> Routed(Request request) => m_pending = Send(request);
}
