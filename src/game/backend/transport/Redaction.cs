namespace Qorbit;

/// <summary>Writes JSON for the log with its credentials blanked out.</summary>
public static class Redaction
{
    private const string c_placeholder = "<hidden>";

    private static readonly HashSet<string> s_secretKeys = ["session_id", "token", "Token", "push_token", "key"];

    public static string ToLogText(object? value) =>
        JSON.Serialise(Redact(value), applyFormatting: false, disableCharacterReEncoding: false);

    private static object? Redact(object? value) => value switch
    {
        JsonObject members => members.ToDictionary(
            member => member.Key,
            member => s_secretKeys.Contains(member.Key) ? c_placeholder : Redact(member.Value)),
        JsonArray elements => elements.ConvertAll(Redact),
        _ => value,
    };
}
