namespace Qorbit;

/// <summary>Where a downloadable payload lies, which version it is and how to check it.</summary>
public sealed record PayloadDescription(
    string GUID, string Alias, string URL, string Hash, int ID, int Version, uint CRC)
{
    /// <summary>Reads a description; null unless all seven members are there.</summary>
    public static PayloadDescription? CreateFromDataTree(JsonObject? dataTree) =>
        dataTree?.GetString("guid") is { } guid
        && dataTree.NumberAt<int>("id") is { } id
        && dataTree.GetString("url") is { } url
        && dataTree.GetString("hash") is { } hash
        && dataTree.GetString("alias") is { } alias
        && dataTree.NumberAt<long>("crc") is { } crc
        && dataTree.NumberAt<int>("version") is { } version
            ? new PayloadDescription(guid, alias, url, hash, id, version, unchecked((uint)crc))
            : null;

    public JsonObject ToDataTree() => new()
    {
        ["guid"] = GUID,
        ["id"] = ID,
        ["url"] = URL,
        ["hash"] = Hash,
        ["alias"] = Alias,
        ["crc"] = (long)CRC,
        ["version"] = Version,
    };

    public override string ToString() =>
        $"[PayloadDescription: GUID={GUID}, Alias={Alias}, URL={URL}, Hash={Hash}, ID={ID}]";
}
