namespace Qorbit;

/// <summary>Where the backend is, and how this application proves itself to it.</summary>
public sealed class ConnectionConfig
{
    /// <summary>What the log calls these settings.</summary>
    public string Name { get; init; } = "Default";

    public string AppKey { get; init; } = "";

    public SpecialByteArray AppSecretBytes { get; init; } = new([]);

    /// <summary>The 16 bytes that are mixed with the secret to make the signing key. The backend holds the same.</summary>
    public SpecialByteArray ControlBytes { get; init; } = new([]);

    /// <summary>The base address. The handshake replaces it with the one that the backend names.</summary>
    public string ServerURL { get; set; } = "";
}
