namespace ZT.Online;

/// <summary>Where the game server is, and the settings from which the two signing keys are made.</summary>
public sealed class ConnectionConfig
{
    public string ServerURL { get; init; } = "";

    public SpecialByteArray PSecretBytes { get; init; } = new([]);

    public SpecialByteArray GSecretBytes { get; init; } = new([]);

    public byte[] PostControlBytes { get; init; } = [];

    public byte[] GetControlBytes { get; init; } = [];
}
