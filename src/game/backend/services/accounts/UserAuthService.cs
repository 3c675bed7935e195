namespace Qorbit;

/// <summary>One login attached to a backend account.</summary>
public sealed class UserAuthService(string? type, string? id, string? token)
{
    /// <summary>The provider's name, such as "guid" for the anonymous login of a device.</summary>
    public string? Type { get; } = type;

    public string? ID { get; } = id;

    /// <summary>What the backend accepts for this login. It must never reach a log.</summary>
    public string? Token { get; set; } = token;

    public static UserAuthService? LoadFromDictionary(JsonObject data) =>
        data.ContainsKey("type") && data.ContainsKey("id")
            ? new UserAuthService(data.GetString("type"), data.GetString("id"), data.GetString("token"))
            : null;
}
