namespace Gridvale.Data;

/// <summary>
/// The texts of one language. A text that is missing or unwritten shows its key, marked; a text that this language
/// has not been given yet is taken from the fallback's, when it has one.
/// </summary>
public sealed class LanguageTable(JsonObject data, LanguageTable? fallback = null) : IEnumerable<LocalizedStringEntry>
{
    /// <summary>Stands for a text that is meant to be empty.</summary>
    public const string EmptyEntry = "~";

    private readonly JsonObject m_entries = data.GetObject("entries") ?? [];

    public string LanguageCode { get; } = data.GetString("language_code", "");
    public SystemLanguage SystemLanguage { get; } = data.GetEnum("system_language", SystemLanguage.Unknown);
    public string LanguageAcceptHeader { get; } = data.GetString("language_accept_header", "");
    public string LanguageTagWithRegion { get; } = data.GetString("language_tag_with_region", "");

    public string this[string key] => m_entries.TryGetValue(key, out object? entry) ? Show(entry, key)
        : fallback is not null ? fallback[key]
        : $"*{key}*";

    public string this[int index] => (uint)index < m_entries.Count
        ? Show(m_entries.Values.ElementAt(index), $"string[{index}]")
        : $"* string[{index}] *";

    public IEnumerator<LocalizedStringEntry> GetEnumerator() =>
        m_entries.Select(entry => new LocalizedStringEntry(entry.Key, entry.Value as string ?? "")).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string Show(object? entry, string name) => entry switch
    {
        EmptyEntry => "",
        string { Length: > 0 } text => text,
        _ => $"+ {name} +",
    };
}
