using System.Text.Json.Serialization;

namespace Qorbit;

/// <summary>Where the backend is, and how this application proves itself to it.</summary>
[Settings("backend")]
public sealed record ConnectionConfig
{
    /// <summary>What the log calls these settings.</summary>
    public string Name { get; init; } = "Default";

    public string AppKey { get; init; } = "";

    [JsonPropertyName("secret")]
    public SpecialByteArray AppSecretBytes { get; init; } = new([]);

    /// <summary>The 16 bytes that are mixed with the secret to make the signing key.</summary>
    [JsonPropertyName("control")]
    public SpecialByteArray ControlBytes { get; init; } = new([]);

    /// <summary>The base address. The handshake replaces it with the one that the backend names.</summary>
    public string ServerURL { get; set; } = "";

    public override string ToString() => Name;
}
