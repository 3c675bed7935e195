using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Gridvale.Data;

// Texts, text keys, and checks on what players type.
public static partial class ZTUtilities
{
    // No vowels and no look-alikes, so a code spells nothing and can be read aloud.
    private const string c_shareCodeDigits = "23456789BCDFGHJKMNPQRSTVWXYZ";
    private const int c_divisionCount = 5;

    private static readonly string[] s_positionCodes = ["QB", "RB", "WR", "TE", "C", "ML", "OL", "CB", "S", "DT"];

    public static string OrdinalString(int theInt) => theInt + (theInt % 100 is 11 or 12 or 13 ? 0 : theInt % 10) switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };

    /// <summary>Divisions count from 1.</summary>
    public static string GetDivisionKey(int forDivision) =>
        forDivision is >= 1 and <= c_divisionCount ? $"Tournament_Division_{forDivision - 1}" : "INVALID";

    /// <summary>The icon, then the amount grouped as the player's language groups it (1,200; 1.200).</summary>
    public static string IconAndIntString(string image, long cost) =>
        Texts.Format("<img={0}/> {1:N0}", image, cost);

    public static string GetAssetNameFromPath(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static string ColorToHex(Colour color) => color.ToHex();

    public static string ConvertQorbitIdToShareCode(long qorbitId)
    {
        if (qorbitId < 0)
        {
            return "";
        }

        var (higher, digit) = Math.DivRem(qorbitId, c_shareCodeDigits.Length);
        return (higher > 0 ? ConvertQorbitIdToShareCode(higher) : "") + c_shareCodeDigits[(int)digit];
    }

    /// <summary>A name from the backend, unescaped; the default in place of one that is empty or generated.</summary>
    [return: NotNullIfNotNull(nameof(defaultAlias))]
    public static string? VerifyAlias(string? alias, string? defaultAlias = null) =>
        string.IsNullOrEmpty(alias) || GeneratedAlias().IsMatch(alias) ? defaultAlias : Uri.UnescapeDataString(alias);

    /// <summary>Drops the character just typed, the last, if a name may not hold it.</summary>
    public static string ValidateInput(string input, bool allowPunctuationCharacters = false) =>
        input is [.. var rest, var last]
        && !(char.IsLetterOrDigit(last) || last == ' ' || (allowPunctuationCharacters && IsPunctuation(last)))
            ? rest
            : input;

    public static bool IsPunctuation(char charToTest) => charToTest is '!' or ',' or '.' or '?';

    /// <summary>A countdown in its two largest units, such as "3h 05m". Empty once the time is up.</summary>
    public static string GetFormattedTimeRemaining(long timeRemaining)
    {
        const string days = "Common_Timer_Days";
        const string hours = "Common_Timer_Hours";
        const string minutes = "Common_Timer_Minutes";
        const string seconds = "Common_Timer_Seconds";

        var time = TimeSpan.FromSeconds(Math.Clamp(timeRemaining, 0, int.MaxValue));
        return time switch
        {
            { Days: > 0 } => TwoUnits(time.Days, days, time.Hours, hours),
            { Hours: > 0 } => TwoUnits(time.Hours, hours, time.Minutes, minutes),
            { Minutes: > 0 } => TwoUnits(time.Minutes, minutes, time.Seconds, seconds),
            { Seconds: > 0 } => Texts.Database.LocalizedFormat("{0}{1}", time.Seconds, Texts.Get(seconds)),
            _ => "",
        };

        static string TwoUnits(int major, string majorUnit, int minor, string minorUnit) =>
            Texts.Database.LocalizedFormat(
                "{0}{1} {2:00}{3}", major, Texts.Get(majorUnit), minor, Texts.Get(minorUnit));
    }

    public static string GetShortStyleString(AthleteStyle theStyle, bool translate = true) =>
        StyleCode(theStyle) is { } code ? KeyOrText($"PlayStyle_{code}_Short", translate) : "NA";

    public static string GetTwoLetterStyleString(AthleteStyle theStyle) => GetShortStyleString(theStyle);

    public static string GetLongStyleString(AthleteStyle theStyle, bool translate = true) =>
        theStyle is not (AthleteStyle.AnyRun or AthleteStyle.AnyPass) && StyleCode(theStyle) is { } code
            ? KeyOrText($"PlayStyle_{code}_Long", translate)
            : "UNKNOWN";

    public static string GetPositionStringShort(AthletePosition thePosition, bool translate = true) =>
        s_positionCodes.ElementAtOrDefault((int)thePosition) is { } code
            ? KeyOrText($"AthletePosition_{code}_Short", translate)
            : "NA!";

    public static string GetPositionStringLong(AthletePosition thePosition, bool translate = true, bool plural = false)
    {
        string form = plural ? "_Plural" : "";
        return s_positionCodes.ElementAtOrDefault((int)thePosition) is { } code
            ? KeyOrText($"AthletePosition_{code}_Long{form}", translate)
            : "UNKNOWN POSITION!";
    }

    /// <summary>A key's text, or the text itself if it is no key, in capitals everywhere but inside its tags.</summary>
    public static string TranslateStringIfRequired(string contents) => string.Concat(MarkupTag()
        .Split(KeyOrText(contents, Texts.Database.HasKey(contents)))
        .Select((piece, index) => int.IsOddInteger(index) ? piece : piece.ToUpperInvariant()));

    // Compiled with the game rather than parsed at run time, where the first name checked, as the managers start,
    // would wait for both patterns to be analysed.
    [GeneratedRegex("(?i)^MELVON[1-9]", RegexOptions.CultureInvariant)]
    private static partial Regex GeneratedAlias();

    [GeneratedRegex("(<[^>]*>)")]
    private static partial Regex MarkupTag();

    private static string KeyOrText(string key, bool translate) => translate ? Texts.Get(key) : key;

    private static string? StyleCode(AthleteStyle style) => style switch
    {
        AthleteStyle.InsideRun => "IR",
        AthleteStyle.OutsideRun => "OR",
        AthleteStyle.ShortPass => "SP",
        AthleteStyle.LongPass => "LP",
        AthleteStyle.AnyRun => "AnyRun",
        AthleteStyle.AnyPass => "AnyPass",
        AthleteStyle.Kneel => "K",
        AthleteStyle.Punt => "P",
        AthleteStyle.FieldGoal => "FG",
        AthleteStyle.OnePointKick => "PAT",
        _ => null,
    };
}
