/*
 * Turns a device's language into a short code and an Accept-Language value, and a code back into a
 * language. One table serves both ways: the header is built on the code looked up by language,
 * while the way back tries a few codes by hand and then searches the table by value. So "nb" and
 * "nn" both reach Norwegian, whose own code is "no", and "zh" reaches Chinese, stored as "zh-CN".
 * A miss gives English on the way out and Unknown on the way back.
 */
namespace Melvon.Core;

/// <summary>The Accept-Language text for a device's language, sent until a language table has its own.</summary>
public static class SystemLanguageHeaderMappings
{
    /// <summary>
    /// Has to stay a constant, since the header method matches against it as a pattern.
    /// </summary>
    private const string c_english = "en";

    /// <summary>
    /// Codes must stay distinct: the way back stops at the first match, so it would find only one
    /// of two languages sharing a code.
    /// </summary>
    private static readonly Dictionary<SystemLanguage, string> s_codes = new()
    {
        [SystemLanguage.Afrikaans] = "af",
        [SystemLanguage.Arabic] = "ar",
        [SystemLanguage.Basque] = "eu",
        [SystemLanguage.Belarusian] = "be",
        [SystemLanguage.Bulgarian] = "bg",
        [SystemLanguage.Catalan] = "ca",
        [SystemLanguage.Chinese] = "zh-CN",
        [SystemLanguage.Czech] = "cs",
        [SystemLanguage.Danish] = "da",
        [SystemLanguage.Dutch] = "nl",
        [SystemLanguage.English] = c_english,
        [SystemLanguage.Estonian] = "et",
        [SystemLanguage.Faroese] = "fo",
        [SystemLanguage.Finnish] = "fi",
        [SystemLanguage.French] = "fr",
        [SystemLanguage.German] = "de",
        [SystemLanguage.Greek] = "el",
        [SystemLanguage.Hebrew] = "he",
        [SystemLanguage.Hungarian] = "hu",
        [SystemLanguage.Icelandic] = "is",
        [SystemLanguage.Indonesian] = "id",
        [SystemLanguage.Italian] = "it",
        [SystemLanguage.Japanese] = "ja",
        [SystemLanguage.Korean] = "ko",
        [SystemLanguage.Latvian] = "lv",
        [SystemLanguage.Lithuanian] = "lt",
        [SystemLanguage.Norwegian] = "no",
        [SystemLanguage.Polish] = "pl",
        [SystemLanguage.Portuguese] = "pt",
        [SystemLanguage.Romanian] = "ro",
        [SystemLanguage.Russian] = "ru",
        [SystemLanguage.SerboCroatian] = "sh",
        [SystemLanguage.Slovak] = "sk",
        [SystemLanguage.Slovenian] = "sl",
        [SystemLanguage.Spanish] = "es",
        [SystemLanguage.Swedish] = "sv",
        [SystemLanguage.Thai] = "th",
        [SystemLanguage.Turkish] = "tr",
        [SystemLanguage.Ukrainian] = "uk",
        [SystemLanguage.Vietnamese] = "vi",
    };

    /// <summary>
    /// French gives "fr,en;q=0.7,*;q=0.5". English, or a language outside the table, gives
    /// "en,*;q=0.5", so that en is not listed twice.
    /// </summary>
    public static string GetHeaderStringFromSystemLanguage(SystemLanguage lang) =>
        GetCodeFromSystemLanguage(lang) is var code and not c_english ? code + ",en;q=0.7,*;q=0.5" : "en,*;q=0.5";

    public static string GetCodeFromSystemLanguage(SystemLanguage lang) => s_codes.GetValueOrDefault(lang, c_english);

    /// <summary>The language of a two-letter code.</summary>
    public static SystemLanguage GetSystemLanguageFromCode(string code) => code switch
    {
        "zh" => SystemLanguage.Chinese,
        "nb" or "nn" => SystemLanguage.Norwegian,
        "hi" => SystemLanguage.Hindi,
        _ => LanguageOf(code),
    };

    // A plain walk of the table: a query over its keys, which are values, would be compiled at run time at launch.
    private static SystemLanguage LanguageOf(string code)
    {
        foreach (var (language, languageCode) in s_codes)
        {
            // The match is exact and case-sensitive: "fr" finds French, but "FR" and "fr-FR" end
            // in Unknown.
            if (languageCode == code)
            {
                return language;
            }
        }

        return SystemLanguage.Unknown;
    }
}
