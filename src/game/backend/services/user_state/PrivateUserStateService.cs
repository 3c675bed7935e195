namespace Qorbit;

/// <summary>Keeps the player's private values on the device and in step with the backend's copy.</summary>
/// <remarks>
/// Three revisions decide what a synchronisation does: the one in memory, the one last stored, and the one that the
/// backend last accepted. While they agree it pulls; otherwise it pushes.
/// </remarks>
public sealed class PrivateUserStateService : OnlineService
{
    private const string c_stateKey = "qorb:us:curr";
    private const string c_versionKey = "qorb:us:ver";
    private const string c_syncedKey = "qorb:us:synced";

    private string m_serverVersion = "";
    private int m_memoryRevision;
    private int m_discRevision;
    private int m_confirmedRevision;

    public delegate void SynchroniseFinished(
        bool success, SyncState syncState, JsonObject localData, JsonObject? serverData);

    public enum SyncState
    {
        LocalOnly,
        UpToDate,

        /// <summary>A pull brought a copy that could not replace the local one.</summary>
        ConflictedLocal,

        /// <summary>The backend refused a push and sent its own copy.</summary>
        ConflictedServer,
    }

    public enum ResolveChoice
    {
        Client,
        Server,
    }

    public SyncState CurrentSyncState { get; private set; }

    public JsonObject LocalData { get; private set; } = [];

    /// <summary>The backend's version of the state that the local one is based on.</summary>
    public string LocalDataKey { get; private set; } = "";

    /// <summary>The backend's copy, held between a conflict and its resolution.</summary>
    public JsonObject? ServerData { get; private set; }

    public bool AllDataRevisionsSynced => m_memoryRevision == m_discRevision && m_discRevision == m_confirmedRevision;

    public bool IsLocalUserStateEmpty => LocalData.Count == 0;

    public override void Start(IRequestManager requestManager, IOnlineServiceManager serviceManager)
    {
        base.Start(requestManager, serviceManager);
        LoadStoredState();
    }

    public object? GetUserStateData(string key) => LocalData.GetValueOrDefault(key);

    public void SetUserStateData(string key, object? value)
    {
        LocalData[key] = value;
        MarkChanged();
    }

    public void DeleteUserStateData(string key)
    {
        LocalData.Remove(key);
        MarkChanged();
    }

    public void StoreLocalDataLocally()
    {
        KeyValueStorage.SetValue(c_versionKey, LocalDataKey);
        if (m_memoryRevision != m_discRevision)
        {
            KeyValueStorage.SetValue(c_stateKey, JSON.Serialise(LocalData));
            m_discRevision = m_memoryRevision;
        }

        KeyValueStorage.SetValue(c_syncedKey, m_discRevision == m_confirmedRevision ? 1 : 0);
        KeyValueStorage.Flush();
    }

    /// <summary>Stores the local state as though the backend had accepted it.</summary>
    public void ForceLocalWriteWithConfirmedSync()
    {
        MarkChanged();
        m_confirmedRevision = m_memoryRevision;
        StoreLocalDataLocally();
    }

    public void ResetDataRevisions() => m_memoryRevision = m_discRevision = m_confirmedRevision = 0;

    /// <summary>Pushes local changes, or pulls when there are none. Forcing it discards the local state.</summary>
    public AsyncQorbitOperation<SynchroniseResult> Synchronise(
        SynchroniseFinished? syncFinishedAction = null, bool force = false)
    {
        CurrentSyncState = SyncState.LocalOnly;
        if (force)
        {
            LocalData = [];
            LocalDataKey = "";
        }

        return force || AllDataRevisionsSynced
            ? Pull(syncFinishedAction)
            : Push("/user/state/update", LocalDataKey, syncFinishedAction);
    }

    public AsyncQorbitOperation<SynchroniseResult> Resolve(
        ResolveChoice resolveAction, SynchroniseFinished? syncFinishedAction = null)
    {
        if (resolveAction != ResolveChoice.Server)
        {
            return Push("/user/state/resolve", m_serverVersion, syncFinishedAction);
        }

        Adopt(m_serverVersion, ServerData ?? []);
        ServerData = null;
        m_serverVersion = "";
        var operation = new AsyncQorbitOperation<SynchroniseResult>();
        Report(SyncState.UpToDate, operation, syncFinishedAction);
        return operation;
    }

    private void MarkChanged() => m_memoryRevision = m_discRevision + 1;

    private void LoadStoredState()
    {
        KeyValueStorage.TryGetValue(c_stateKey, out string? stored);
        if (string.IsNullOrEmpty(stored))
        {
            return;
        }

        KeyValueStorage.TryGetValue(c_syncedKey, out int synced);
        KeyValueStorage.TryGetValue(c_versionKey, out string? version);
        m_memoryRevision = m_discRevision = synced == 1 ? 0 : 1;
        LocalDataKey = version ?? "";
        LocalData = RecordReading.Decode(stored) as JsonObject ?? [];
    }

    private AsyncQorbitOperation<SynchroniseResult> Push(string path, string version, SynchroniseFinished? callback)
    {
        StoreLocalDataLocally();
        var revision = m_discRevision;
        var operation = new AsyncQorbitOperation<SynchroniseResult>();
        var state = new JsonObject { ["version"] = version, ["data"] = LocalData };
        Post(SessionRequest(path, new() { ["state"] = state }), request =>
        {
            var overtaken = m_confirmedRevision >= revision;
            if (overtaken)
            {
                operation.Complete(null);
                return;
            }

            Report(ReadPushReply(request, revision), operation, callback);
        });
        return operation;
    }

    private SyncState ReadPushReply(Request request, int revision)
    {
        if (!request.IsSuccessful)
        {
            return SyncState.LocalOnly;
        }

        if (request.Reply.GetObject("state")?.GetString("version") is { } version)
        {
            LocalDataKey = version;
            m_confirmedRevision = revision;
            StoreLocalDataLocally();
            return SyncState.UpToDate;
        }

        var conflict = request.Reply.GetObject("conflict");
        m_serverVersion = conflict?.GetString("version") ?? "";
        ServerData = conflict?.GetObject("data");
        return SyncState.ConflictedServer;
    }

    private AsyncQorbitOperation<SynchroniseResult> Pull(SynchroniseFinished? callback)
    {
        var revision = m_discRevision;
        var request = SessionRequest("/user/state/load", new() { ["state"] = "" });
        var operation = new AsyncQorbitOperation<SynchroniseResult>(request);
        Post(request, _ => Report(ReadPullReply(request, revision), operation, callback));
        return operation;
    }

    private SyncState ReadPullReply(Request request, int revision)
    {
        if (!request.IsSuccessful)
        {
            return SyncState.LocalOnly;
        }

        var state = request.Reply.GetObject("state");
        if (state?.GetString("version") is not { } version || state.GetObject("data") is not { } data)
        {
            return IsLocalUserStateEmpty ? SyncState.UpToDate : SyncState.ConflictedLocal;
        }

        if (IsLocalUserStateEmpty || GetRemoteDataChangedButShouldAutoAccept(revision))
        {
            Adopt(version, data);
        }
        else if (version != LocalDataKey)
        {
            m_serverVersion = version;
            ServerData = data;
            return SyncState.ConflictedLocal;
        }

        return SyncState.UpToDate;
    }

    private bool GetRemoteDataChangedButShouldAutoAccept(int revision) =>
        m_serverVersion != LocalDataKey && AllDataRevisionsSynced && revision == m_discRevision;

    private void Adopt(string version, JsonObject data)
    {
        LocalDataKey = version;
        LocalData = data;
        ForceLocalWriteWithConfirmedSync();
    }

    private void Report(
        SyncState state, AsyncQorbitOperation<SynchroniseResult> operation, SynchroniseFinished? callback)
    {
        CurrentSyncState = state;
        var success = state == SyncState.UpToDate;
        operation.Complete(new SynchroniseResult(success, state, LocalData, ServerData));
        callback?.Invoke(success, state, LocalData, ServerData);
    }

    public sealed record SynchroniseResult(
        bool Success, SyncState SyncState, JsonObject LocalData, JsonObject? ServerData);
}
