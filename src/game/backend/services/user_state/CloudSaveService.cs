namespace Qorbit;

/// <summary>Keeps the private state and the logins in a cloud store, which a subclass supplies.</summary>
public class CloudSaveService : OnlineService
{
    private const string c_profileKey = "__PROFILE";

    public event Action<Profile>? OnConflict;

    /// <summary>The number written into every record.</summary>
    public int Version { get; set; }

    public Profile? ConflictedProfile { get; set; }

    public bool HasConflict => ConflictedProfile is not null;

    public static CloudSaveService CreateService() => new();

    public void WriteToCloud()
    {
        if (FindService<PrivateUserStateService>() is { } state)
        {
            WriteToCloud(state.LocalDataKey, state.LocalData);
        }
    }

    public void WriteToCloud(string userStateKey, JsonObject data)
    {
        var logins = (Account?.AllAuthServices ?? [])
            .ConvertAll(login => new JsonObject { ["type"] = login.Type, ["id"] = login.ID, ["token"] = login.Token });
        JsonObject record = new() { ["key"] = userStateKey, ["version"] = Version, ["data"] = data, ["auth"] = logins };
        WriteToCloud(JSON.Serialise(record));
    }

    /// <summary>What the cloud store calls when its copy of a record conflicts with ours.</summary>
    public void OnCloudDataConflicted(string key, string data)
    {
        if (key == c_profileKey
            && RecordReading.Decode(data) is JsonObject record
            && record.GetString("key") is { } stateKey
            && record.NumberAt<int>("version") is { } version
            && record.GetObject("data") is { } state)
        {
            var profile = ConflictedProfile = new Profile(stateKey, version, state);
            OnCloudDataConflicted(profile);
            OnConflict?.Invoke(profile);
        }
    }

    /// <summary>Settles the conflict by keeping the cloud's copy.</summary>
    public void ResolveWithCloud()
    {
        if (ConflictedProfile is not { } profile)
        {
            Log.Warning("No conflicted profile");
            return;
        }

        WriteToCloud(profile.Key, profile.Data);
        ConflictedProfile = null;
    }

    protected virtual void WriteToCloud(string jsonData)
    {
    }

    protected virtual void OnCloudDataConflicted(Profile profile)
    {
    }

    public sealed record Profile(string Key, int Version, JsonObject Data);
}
