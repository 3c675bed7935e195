/*
 * Keeps counters in one flat dictionary, whose keys are put together from short prefixes for side,
 * play style and result, or are a single prefix for a special field. The typed overloads build the
 * key, and reading and adding then go through the overloads that take a string. A match's own
 * record can be merged in with AddTempStats. CachedRecord does not follow these changes, so
 * UpdateCachedRecords has to be called after them.
 */
namespace Gridvale.Data;

/// <summary>Counters of a user's matches and plays, under the short keys that the server stores.</summary>
public sealed class UserStatsRecord
{
    private const string c_unknownPrefix = "xx";

    /// <summary>
    /// Each array is indexed by its enum's number, so a new enum member needs its prefix at the
    /// same position. END lies past the last entry and gives the unknown prefix, not an exception.
    /// </summary>
    private static readonly string[] s_stylePrefixes = ["si", "so", "ss", "sl", "sp", "sf", "sk", "s1"];
    private static readonly string[] s_resultPrefixes = ["rs", "rb", "rf", "rh", "ry", "rt", "rcs", "rcf", "ru"];
    private static readonly string[] s_specialPrefixes = ["fw", "fl", "fs", "fc", "fm"];

    public JsonObject MyDictionary { get; private set; } = [];

    /// <summary>The totals as of the last <see cref="UpdateCachedRecords"/>.</summary>
    public CachedStatsRecord CachedRecord { get; private set; } = new();

    public static string IsOffenseToPrefix(bool isOffense) => isOffense ? "of" : "de";

    public static string PlayStyleToPrefix(StatsRecordPlayStyle theStyle) =>
        s_stylePrefixes.ElementAtOrDefault((int)theStyle) ?? c_unknownPrefix;

    public static string PlayResultToPrefix(StatsFieldForPlay theResult) =>
        s_resultPrefixes.ElementAtOrDefault((int)theResult) ?? c_unknownPrefix;

    public static string SpecialFieldToPrefix(StatsSpecialField specialField) =>
        s_specialPrefixes.ElementAtOrDefault((int)specialField) ?? c_unknownPrefix;

    /// <summary>On defence, the result is that of the opponent's play.</summary>
    public int GetValue(bool isOffense, StatsRecordPlayStyle theStyle, StatsFieldForPlay theResult) =>
        GetValue(KeyOf(isOffense, theStyle, theResult));

    public int GetValue(StatsSpecialField specialField) => GetValue(SpecialFieldToPrefix(specialField));

    /// <summary>
    /// Only a boxed long counts: a missing key, or a value of another type, reads as 0. That is why
    /// the writers below cast to long; a boxed int would be stored but read back as 0.
    /// </summary>
    public int GetValue(string dictKey) => MyDictionary.GetValueOrDefault(dictKey) is long value ? (int)value : 0;

    public void AddValue(bool isOffense, StatsRecordPlayStyle theStyle, StatsFieldForPlay theResult, int theValue) =>
        AddValue(KeyOf(isOffense, theStyle, theResult), theValue);

    public void AddValue(StatsSpecialField specialField, int theValue) =>
        AddValue(SpecialFieldToPrefix(specialField), theValue);

    /// <summary>
    /// A key that is not there yet starts from 0, so adding also creates it.
    /// </summary>
    public void AddValue(string dictKey, int theValue) => MyDictionary[dictKey] = (long)GetValue(dictKey) + theValue;

    public void StoreValue(bool isOffense, StatsRecordPlayStyle theStyle, StatsFieldForPlay theResult, int theValue) =>
        MyDictionary[KeyOf(isOffense, theStyle, theResult)] = (long)theValue;

    public void StoreValue(StatsSpecialField specialField, int theValue) =>
        MyDictionary[SpecialFieldToPrefix(specialField)] = (long)theValue;

    /// <summary>Adds every counter of a match's own record.</summary>
    public void AddTempStats(UserStatsRecord theTempStats)
    {
        foreach (string key in theTempStats.MyDictionary.Keys)
        {
            AddValue(key, theTempStats.GetValue(key));
        }
    }

    public void UpdateCachedRecords() => CachedRecord = CachedStatsRecord.From(this);

    public string Serialize() => JSON.Serialise(MyDictionary);

    /// <summary>
    /// Replaces all counters, with an empty set when no object comes back. CachedRecord keeps its
    /// old totals until the next update.
    /// </summary>
    public void Deserialize(string? theData) => MyDictionary = JSON.TryDeserialiseObject(theData) ?? [];

    /// <summary>
    /// Offence, InsideRun and Successes give "of" + "si" + "rs" = "ofsirs".
    /// </summary>
    private static string KeyOf(bool isOffense, StatsRecordPlayStyle style, StatsFieldForPlay result) =>
        IsOffenseToPrefix(isOffense) + PlayStyleToPrefix(style) + PlayResultToPrefix(result);
}
