namespace Gridvale.Server;

/// <summary>A table that clients cache, with the version by which they know it.</summary>
internal sealed class ServedTable
{
    public ServedTable(ContentFiles files, string key, string path)
    {
        var rows = files.Rows<JsonElement>(path);
        Key = key;
        Version = Hashing.VersionOf(Wire.ToBytes(rows));
        Reply = new Dictionary<string, object> { ["version"] = Version, [key] = rows };
    }

    public string Key { get; }

    public int Version { get; }

    public object Reply { get; }
}
