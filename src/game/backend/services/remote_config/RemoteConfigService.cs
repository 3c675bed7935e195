using PayloadState = Qorbit.RemoteConfigResource.PayloadState;

namespace Qorbit;

/// <summary>Fetches the game's server-side configuration with its payloads, and caches it for the next start.</summary>
public sealed class RemoteConfigService : OnlineService
{
    private const string c_offlineResourcesKey = "qorb:rc:r";

    // Fetches can overlap, and they share the downloads, so all who wait for those are answered together.
    private readonly List<Waiter> m_waiters = [];

    public int AppVersionForConfigs { get; set; }

    public bool ConfigLoadedFromServer { get; private set; }

    public bool ConfigPayloadsLoaded { get; private set; }

    public Dictionary<string, RemoteConfigResource> Resources { get; private set; } = [];

    public override void Start(IRequestManager requestManager, IOnlineServiceManager serviceManager)
    {
        base.Start(requestManager, serviceManager);
        LoadOfflineResources();
    }

    public RemoteConfigResource? GetResource(string name) => Resources.GetValueOrDefault(name);

    /// <summary>Completes with true once the configuration and every one of its payloads have arrived.</summary>
    public AsyncQorbitOperation<bool> RequestLatestConfig(bool forceGetAll, Action<bool>? onConfigsRetrieved = null)
    {
        ConfigLoadedFromServer = false;
        ConfigPayloadsLoaded = false;
        var request = new Request("/app_config/get")
        {
            RequiresSession = false,
            ["app_version_num"] = AppVersionForConfigs,
            ["platform"] = Platform,
        };
        if (!forceGetAll)
        {
            request["resource_versions"] =
                Resources.ToDictionary(held => held.Key, object? (held) => held.Value.Version);
        }

        var waiter = new Waiter(new AsyncQorbitOperation<bool>(request), onConfigsRetrieved, Online: true);
        Post(request, _ => OnConfigReceived(request, waiter));
        return waiter.Operation;
    }

    /// <summary>Downloads the missing and failed payloads of the configuration that is held.</summary>
    public AsyncQorbitOperation<bool> DownloadConfigPayloads(Action<bool>? onPayloadsRetrieved = null)
    {
        var waiter = new Waiter(new AsyncQorbitOperation<bool>(), onPayloadsRetrieved, Online: false);
        DownloadPayloads(waiter);
        return waiter.Operation;
    }

    private void LoadOfflineResources()
    {
        KeyValueStorage.TryGetValue(c_offlineResourcesKey, out string? cached);
        Resources = ReadResources(RecordReading.Decode(cached) as JsonArray ?? [], online: false);
    }

    private void OnConfigReceived(Request request, Waiter waiter)
    {
        if (request.Reply.GetArray("resources") is not { } entries)
        {
            waiter.Finish(false);
            return;
        }

        Resources = ReadResources(entries, online: true);
        var cache = Resources.Values.Select(resource => resource.ToDataTree()).ToList();
        KeyValueStorage.SetValue(c_offlineResourcesKey, JSON.Serialise(cache));
        KeyValueStorage.Flush();
        DownloadPayloads(waiter);
    }

    private Dictionary<string, RemoteConfigResource> ReadResources(JsonArray entries, bool online)
    {
        Dictionary<string, RemoteConfigResource> resources = [];
        foreach (var entry in entries.OfType<JsonObject>())
        {
            var resource = GetResource(entry.GetString("resource_name") ?? "") ?? new RemoteConfigResource();
            if (resource.LoadFromDataTree(entry, online))
            {
                resources[resource.Name] = resource;
            }
        }

        return resources;
    }

    private void DownloadPayloads(Waiter waiter)
    {
        foreach (var resource in Resources.Values)
        {
            resource.DownloadPayload(force: false, (_, _) => CheckLoadedStateAndNotify());
        }

        m_waiters.Add(waiter);
        CheckLoadedStateAndNotify();
    }

    private void CheckLoadedStateAndNotify()
    {
        if (m_waiters.Count == 0 || AnyPayloadIs(PayloadState.Pending))
        {
            return;
        }

        var succeeded = !AnyPayloadIs(PayloadState.Error);
        var waiters = m_waiters.ToList();
        m_waiters.Clear();
        ConfigLoadedFromServer |= waiters.Exists(waiter => waiter.Online);
        ConfigPayloadsLoaded = true;
        waiters.ForEach(waiter => waiter.Finish(succeeded));
    }

    private bool AnyPayloadIs(PayloadState state) =>
        Resources.Values.Any(resource => resource.PayloadLoadedState == state);

    private sealed record Waiter(AsyncQorbitOperation<bool> Operation, Action<bool>? Callback, bool Online)
    {
        public void Finish(bool succeeded)
        {
            Operation.Complete(succeeded);
            Callback?.Invoke(succeeded);
        }
    }
}
