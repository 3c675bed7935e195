/*
 * Turns the device's language into the name of a text table, and a table's SystemLanguage into a
 * culture tag. The name comes from the language and locale codes where a pattern fits them, and
 * otherwise from NameOf; LanguageDatabase asks for it when no choice is stored. The tag table
 * serves both jobs, since NameOf also consults it to see which languages it may name.
 */
namespace Gridvale.Data;

/// <summary>Matches the device's language to the game's.</summary>
public static class LanguageSystemInterface
{
    private const string c_simplifiedChinese = "Chinese Simplified";
    private const string c_traditionalChinese = "Chinese Traditional";

    /// <summary>
    /// An entry here also lets NameOf return the enum member's own name, so French yields both
    /// "fr-FR" and the table name "French".
    /// </summary>
    private static readonly Dictionary<SystemLanguage, string> s_tags = new()
    {
        [SystemLanguage.Chinese] = "zh-CN",
        [SystemLanguage.ChineseSimplified] = "zh-CN",
        [SystemLanguage.ChineseTraditional] = "zh-TW",
        [SystemLanguage.Danish] = "da-DK",
        [SystemLanguage.Dutch] = "nl-NL",
        [SystemLanguage.Finnish] = "fi-FI",
        [SystemLanguage.French] = "fr-FR",
        [SystemLanguage.German] = "de-DE",
        [SystemLanguage.Greek] = "el-GR",
        [SystemLanguage.Indonesian] = "id-ID",
        [SystemLanguage.Italian] = "it-IT",
        [SystemLanguage.Japanese] = "ja-JP",
        [SystemLanguage.Korean] = "ko-KR",
        [SystemLanguage.Norwegian] = "nn-NO",
        [SystemLanguage.Portuguese] = "pt-BR",
        [SystemLanguage.Russian] = "ru-RU",
        [SystemLanguage.Spanish] = "es-ES",
        [SystemLanguage.Swedish] = "sv-SE",
        [SystemLanguage.Thai] = "th-TH",
        [SystemLanguage.Turkish] = "tr-TR",
        [SystemLanguage.Vietnamese] = "vi-VN",
    };

    /// <summary>The name of the language table that suits the device. The bundle need not hold it.</summary>
    public static string CurrentZTSupportedSystemLanguageName =>
        (Parameters.Language.ToLowerInvariant(), Parameters.Locale.ToUpperInvariant()) switch
        {
            (['m', 's', ..], _) => "Malay",
            ("es", "MX" or "US") => "Spanish LA",
            ("zh", "TW" or "HK" or "MO") => c_traditionalChinese,
            (['i', 'd' or 'n', ..], _) => "Indonesian",
            _ => NameOf(Parameters.SystemLanguage),
        };

    /// <summary>
    /// A language with no entry gets en-US, as does Unknown, which a table without the field
    /// reports.
    /// </summary>
    public static string GetLanguageTagWithRegion(SystemLanguage systemLanguage) =>
        s_tags.GetValueOrDefault(systemLanguage, "en-US");

    /// <summary>
    /// Thai has a tag but still gets English. The Chinese arms come first because their table names
    /// differ from the enum's.
    /// </summary>
    private static string NameOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => c_simplifiedChinese,
        SystemLanguage.ChineseTraditional => c_traditionalChinese,
        not SystemLanguage.Thai when s_tags.ContainsKey(language) => language.ToString(),
        _ => LanguageDatabase.DefaultLanguage,
    };
}
