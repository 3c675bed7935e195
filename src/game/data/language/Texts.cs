namespace Gridvale.Data;

/// <summary>The short way to a text in the user's language.</summary>
public static class Texts
{
    public static LanguageDatabase Database =>
        (AppManager.Exists ? AppManager.DatabaseManager?.LanguageDatabase : null) ?? LanguageDatabase.BuiltIn;

    public static string Get(string key) => Database.Translate(key);

    /// <summary>The key's text, with its placeholders filled.</summary>
    public static string Get(string key, params object?[] args) => Database.TranslateWithParameters(key, args);

    /// <summary>Formats numbers and dates as the language writes them.</summary>
    public static string Format(string format, params object?[] args) => Database.LocalizedFormat(format, args);
}
