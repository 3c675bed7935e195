/*
 * Hashes the packed bytes once, at construction, and builds from the results both the bundle's
 * path and the resource entry that describes it.
 */
namespace Gridvale.Server;

/// <summary>One packed bundle. Its address, version, hash and checksum all follow its bytes.</summary>
internal sealed class Bundle(int id, string name, byte[] bytes)
{
    private readonly string m_hash = Hashing.Of(bytes);
    private readonly uint m_crc = Crc32.Of(bytes);
    private readonly int m_version = Hashing.VersionOf(bytes);

    public byte[] Bytes => bytes;

    /// <summary>
    /// Part of the hash is in the path, so changed bytes get a new address and a cached copy is not
    /// mistaken for them.
    /// </summary>
    public string Path => $"/bundles/{name}-{m_hash[..16]}.bundle";

    public object ToResource(string origin) => new
    {
        ResourceName = name,
        ResourceVersion = m_hash[..16],
        KeyValues = Wire.Empty,
        Payload = new
        {
            Guid = m_hash[..32],
            Id = id,
            Url = origin + Path,
            Hash = m_hash,
            Alias = name,
            Crc = m_crc,
            Version = m_version,
        },
    };
}
