using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Gridvale.Data;

/// <summary>
/// A table that the game server versions. Its cache file is a SHA-256 digest followed by the rows as the server sent
/// them, in JSON, so that one reader serves both and a damaged file is known for what it is.
/// </summary>
public abstract class SerializableDatabase<T> : Database<T>, ISerializableDatabase
    where T : DatabaseDefinition, new()
{
    public const int NoVersion = -1;

    private const string c_versionKey = "version";

    // Cache files read and checked on workers before their tables are made, by path.
    private static readonly ConcurrentDictionary<string, Job<JsonObject?>> s_readAhead = [];

    private readonly OrderedDictionary<int, JsonObject> m_sources = [];

    public int Version { get; private set; } = NoVersion;

    public abstract string DataKey { get; }

    public abstract string Path { get; }

    /// <summary>The keys whose earlier value a row keeps when an update leaves them out.</summary>
    protected virtual IEnumerable<string> LastingKeys => [];

    public void ReadAhead()
    {
        string path = Path;
        var job = new Job<JsonObject?>(() => Read(path));
        if (s_readAhead.TryAdd(path, job))
        {
            job.Start();
        }
    }

    public void LoadVersion()
    {
        Version = NoVersion;
        try
        {
            Version = Merge(s_readAhead.TryRemove(Path, out var early) ? early.Result : Read(Path)) ?? NoVersion;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            Diagnostics.Info("Exception : " + exception.Message);
        }
    }

    public bool Load()
    {
        if (Version == NoVersion || Count > 0)
        {
            return false;
        }

        LoadVersion();
        return Version != NoVersion;
    }

    public void LoadFromData(JsonObject data)
    {
        if (Merge(data) is { } version)
        {
            Save(version);
        }
    }

    public void Save(int version)
    {
        // What was read ahead of this is older than the file now.
        s_readAhead.TryRemove(Path, out _);
        Version = version;
        byte[] json = JSON.SerialiseToUtf8(
            new JsonObject { [c_versionKey] = version, [DataKey] = m_sources.Values.ToList() });
        File.WriteAllBytes(Path, [.. SHA256.HashData(json), .. json]);
    }

    protected static string CachePath(string fileName) => System.IO.Path.Join(Host.DataFolder, fileName);

    private static JsonObject? Read(string path) => File.Exists(path) ? Unseal(File.ReadAllBytes(path)) : null;

    private static JsonObject? Unseal(byte[] file)
    {
        const int digestSize = SHA256.HashSizeInBytes;
        return file.Length > digestSize && file.AsSpan().StartsWith(SHA256.HashData(file.AsSpan(digestSize)))
            ? JSON.Deserialise(file[digestSize..]) as JsonObject
            : throw new FormatException("The cache file is damaged.");
    }

    /// <returns>The version of the rows; null, with nothing changed, when it or they are missing.</returns>
    private int? Merge(JsonObject? data)
    {
        if (!Qorbit.Helpers.TryGetTypedValue(data, c_versionKey, out int version)
            || data.GetArray(DataKey) is not { } rows)
        {
            return null;
        }

        foreach (var row in rows.Objects())
        {
            if (Qorbit.Helpers.TryGetTypedValue(row, "id", out int id))
            {
                CreateDefinition(m_sources[id] = WithLastingKeys(row, m_sources.GetValueOrDefault(id)), id);
            }
        }

        return version;
    }

    private JsonObject WithLastingKeys(JsonObject update, JsonObject? earlier)
    {
        var row = new JsonObject(update);
        foreach (string key in LastingKeys)
        {
            row[key] = update.GetString(key) ?? earlier.GetString(key);
        }

        return row;
    }
}
