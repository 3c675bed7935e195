using System.Text.Json.Serialization;

namespace ZT.Online;

/// <summary>Where the game server is, and the hexadecimal settings from which the two signing keys are made.</summary>
[Settings("game_server")]
public sealed record ConnectionConfig
{
    [JsonPropertyName("server_url")]
    public string ServerURL { get; init; } = "";

    [JsonPropertyName("post_secret")]
    public string PostSecret { private get; init; } = "";

    [JsonPropertyName("post_control")]
    public string PostControl { private get; init; } = "";

    [JsonPropertyName("get_secret")]
    public string GetSecret { private get; init; } = "";

    [JsonPropertyName("get_control")]
    public string GetControl { private get; init; } = "";

    public RequestSigner CreatePostSigner() => new(Convert.FromHexString(PostSecret), Convert.FromHexString(PostControl));

    public RequestSigner CreateGetSigner() => new(Convert.FromHexString(GetSecret), Convert.FromHexString(GetControl));

    // A record would print its secrets.
    public override string ToString() => ServerURL;
}
