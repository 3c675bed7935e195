using System.Globalization;

namespace Gridvale.Engine;

/// <summary>One line of a sound file: plain words, and settings written as key=value.</summary>
internal sealed record RecipeLine(string[] Words, Dictionary<string, string> Settings)
{
    public static RecipeLine Parse(string line)
    {
        string[] tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var settings = tokens.Select(token => token.Split('=')).Where(pair => pair.Length == 2);
        return new RecipeLine(
            [.. tokens.Where(token => !token.Contains('=') && token != "|")],
            settings.ToDictionary(pair => pair[0], pair => pair[1]));
    }

    /// <summary>This line, with another's settings wherever it has none of its own.</summary>
    public RecipeLine Over(RecipeLine defaults) =>
        this with { Settings = Settings.UnionBy(defaults.Settings, setting => setting.Key).ToDictionary() };

    public float Number(string key, float fallback) =>
        Settings.TryGetValue(key, out string? text) ? float.Parse(text, CultureInfo.InvariantCulture) : fallback;

    public T Choice<T>(string key, T fallback)
        where T : struct, Enum => Settings.TryGetValue(key, out string? text) ? Enum.Parse<T>(text, true) : fallback;
}
