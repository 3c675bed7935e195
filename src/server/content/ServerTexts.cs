using Microsoft.Extensions.Primitives;
using Microsoft.Net.Http.Headers;

namespace Gridvale.Server;

/// <summary>
/// The game's texts in each of its languages, for what the server writes itself: a key that a language has not been
/// given yet reads as English.
/// </summary>
internal sealed class ServerTexts
{
    public const string DefaultLanguage = "English";

    private const string c_languages = "text/languages.json";

    private readonly Dictionary<string, Dictionary<string, string>> m_byCode = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> m_english;

    public ServerTexts(ContentFiles files)
    {
        foreach (var language in Languages(files))
        {
            if (TextsIn(files, language.Folder) is { Count: > 0 } texts)
            {
                m_byCode[language.LanguageCode] = texts;
            }
        }

        var english = Languages(files).First(language => language.Name == DefaultLanguage);
        m_english = m_byCode[english.LanguageCode];
        EnglishCode = english.LanguageCode;
    }

    /// <summary>The code of the language whose keys every other follows.</summary>
    public string EnglishCode { get; }

    /// <summary>The languages that the content describes, whether or not they have texts yet.</summary>
    public static List<Language> Languages(ContentFiles files) => files.Read<List<Language>>(c_languages);

    /// <summary>Every text in a language's folder, merged into one table.</summary>
    public static Dictionary<string, string> TextsIn(ContentFiles files, string folder) => files.Under($"text/{folder}")
        .SelectMany(files.Read<Dictionary<string, string>>)
        .DistinctBy(text => text.Key)
        .ToDictionary();

    /// <summary>
    /// The code of the language that the client asks for, by the first tag of its Accept-Language that the game has,
    /// in the order of preference; English when it names none.
    /// </summary>
    public string LanguageOf(StringValues acceptLanguage)
    {
        if (!StringWithQualityHeaderValue.TryParseList(acceptLanguage, out var tags))
        {
            return EnglishCode;
        }

        var known = tags
            .Where(tag => tag.Quality is not 0)
            .OrderByDescending(tag => tag.Quality ?? 1)
            .Select(tag => tag.Value.Value?.Split('-')[0] ?? "")
            .FirstOrDefault(m_byCode.ContainsKey);
        return known ?? EnglishCode;
    }

    /// <summary>The text of a key in a language; a key that is no text at all is given back as it is.</summary>
    public string Get(string language, string key) =>
        m_byCode.GetValueOrDefault(language)?.GetValueOrDefault(key) ?? m_english.GetValueOrDefault(key) ?? key;

    public bool HasKey(string key) => m_english.ContainsKey(key);

    internal sealed record Language(
        string Name,
        string Folder,
        string LanguageCode,
        string SystemLanguage,
        string LanguageAcceptHeader,
        string LanguageTagWithRegion);
}
