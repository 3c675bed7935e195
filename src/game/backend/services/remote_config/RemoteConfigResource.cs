namespace Qorbit;

/// <summary>One named piece of the remote configuration: text settings and at most one payload.</summary>
public sealed class RemoteConfigResource
{
    public enum ResourceState
    {
        NotInitialised,
        LoadedOffline,
        LoadedOnline,
    }

    public enum PayloadState
    {
        None,
        Pending,
        Error,
        Downloaded,
    }

    public string Name { get; private set; } = "";

    public string Version { get; private set; } = "";

    public ResourceState State { get; private set; }

    public Dictionary<string, string> ResourceData { get; private set; } = [];

    public PayloadDescription? PayloadDescription { get; private set; }

    public PayloadDownload? Payload { get; private set; }

    /// <summary>The payload's assets, once it has arrived and if it is a bundle.</summary>
    public AssetBundle? Bundle => Payload?.Bundle;

    public PayloadState PayloadLoadedState => (PayloadDescription, Payload) switch
    {
        (null, _) => PayloadState.None,
        (_, { Error: not null }) => PayloadState.Error,
        (_, { IsDone: true }) => PayloadState.Downloaded,
        _ => PayloadState.Pending,
    };

    public string GetResourceValue(string key, string defaultSetting) =>
        ResourceData.GetValueOrDefault(key, defaultSetting);

    public bool LoadFromDataTree(JsonObject dataTree, bool online)
    {
        if (dataTree.GetString("resource_name") is not { } name
            || dataTree.GetString("resource_version") is not { } version)
        {
            return false;
        }

        Name = name;
        Version = version;
        State = online ? ResourceState.LoadedOnline : ResourceState.LoadedOffline;
        if (dataTree.GetObject("key_values") is { } settings)
        {
            ResourceData = settings
                .Where(setting => setting.Value is string)
                .ToDictionary(setting => setting.Key, setting => (string)setting.Value!);
        }

        var description = PayloadDescription.CreateFromDataTree(dataTree.GetObject("payload"));
        if ((description?.Hash, description?.CRC) != (PayloadDescription?.Hash, PayloadDescription?.CRC))
        {
            Payload = null;
        }

        // Even for the same content: the cached address may name a server that has since moved.
        PayloadDescription = description;
        return true;
    }

    public JsonObject ToDataTree()
    {
        var dataTree = new JsonObject
        {
            ["resource_name"] = Name,
            ["resource_version"] = Version,
            ["key_values"] = ResourceData.ToDictionary(setting => setting.Key, object? (setting) => setting.Value),
        };
        if (PayloadDescription is not null)
        {
            dataTree["payload"] = PayloadDescription.ToDataTree();
        }

        return dataTree;
    }

    /// <summary>Starts the payload's download, unless it is running or has succeeded and is not forced.</summary>
    public void DownloadPayload(bool force, Action<RemoteConfigResource, PayloadDownload>? onDownloadFinished)
    {
        if (PayloadDescription is not null && (force || Payload is null or { Error: not null }))
        {
            Payload = CoreObjectManager.Downloader?.DownloadPayload(PayloadDescription, this, onDownloadFinished);
        }
    }

    public override string ToString() =>
        $"[RemoteConfigResource: Name={Name}, Version={Version}, State={State}, " +
        $"ResourceData={JSON.Serialise(ResourceData)}, PayloadDescription={PayloadDescription}]";
}
