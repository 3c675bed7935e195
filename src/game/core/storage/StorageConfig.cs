namespace Melvon.Core.Storage;

/// <summary>The store's settings.</summary>
[Settings("storage")]
public sealed record StorageConfig
{
    /// <summary>Keys the journal's hashes, in hexadecimal. A file written under another key reads as empty.</summary>
    public required string ProgramKey { get; init; }
}
