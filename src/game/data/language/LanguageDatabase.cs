using System.Globalization;

namespace Gridvale.Data;

/// <summary>Every text key, the languages on offer, and the one in use.</summary>
public sealed class LanguageDatabase : IEnumerable<string>
{
    public const string DefaultLanguage = "English";
    public const string StorageKey = "lng:ul";

    private const int c_tagWithRegionLength = 5;

    private static Job<LanguageDatabase>? s_builtInAhead;

    private readonly AssetBundle m_bundle;
    private readonly HashSet<string> m_keys;
    private readonly Dictionary<string, LanguageTable?> m_tables = [];
    private LanguageTable? m_currentLanguage;

    /// <param name="bundle">Holds the list of keys, and a table named after each language.</param>
    public LanguageDatabase(AssetBundle bundle)
    {
        var data = JsonAhead.Take(bundle.GetBytes(nameof(LanguageDatabase))) as JsonObject;
        m_bundle = bundle;
        m_keys = [.. data.GetStrings("entries")];
        AllLanguagesList = data.GetStrings("all_languages");
    }

    /// <summary>The English that came with the build, for the time before the bundle has arrived.</summary>
    public static LanguageDatabase BuiltIn => field ??= LoadBuiltIn();

    /// <summary>
    /// Starts reading the texts that came with the build, and their English, on a worker, so that the loading screen's
    /// first words need not wait for them. A host calls it while it opens its window; which language the player gets
    /// is still settled on the game's thread, when the first words are asked for.
    /// </summary>
    public static void ReadBuiltInAhead()
    {
        var reading = new Job<LanguageDatabase>(() =>
        {
            var database = new LanguageDatabase(LocalContent.Bundle(DatabaseManager.LanguageBundle));
            database.LoadLanguage(DefaultLanguage);
            return database;
        });
        if (Interlocked.CompareExchange(ref s_builtInAhead, reading, null) is null)
        {
            reading.Start();
        }
    }

    public IReadOnlyList<string> AllLanguagesList { get; }
    public string CurrentLanguageResource { get; private set; } = "";
    public CultureInfo CultureInfo { get; private set; } = CultureInfo.InvariantCulture;
    public int Count => m_keys.Count;

    /// <summary>What the servers are told of the language in use, or null before there is one.</summary>
    public string? AcceptHeader => m_currentLanguage?.LanguageAcceptHeader;

    /// <summary>The first read settles on the user's language. Every label hears of a change.</summary>
    public LanguageTable? CurrentLanguage
    {
        get
        {
            if (m_currentLanguage is null)
            {
                RecoverUserLanguage();
            }

            return m_currentLanguage;
        }

        set
        {
            if (value is not null && value != m_currentLanguage)
            {
                m_currentLanguage = value;
                LocaliseText.InvokeLanguageChanged();
            }
        }
    }

    public bool HasKey(string? key) => key is not null && m_keys.Contains(key);

    public string Translate(string key) => CurrentLanguage?[key].Replace(@"\n", "\n") ?? key;

    public string TranslateWithParameters(string key, params object?[] args) => LocalizedFormat(Translate(key), args);

    public string LocalizedFormat(string format, params object?[] args) => string.Format(CultureInfo, format, args);

    public LanguageTable? LoadLanguage(string language)
    {
        if (!m_tables.TryGetValue(language, out var table))
        {
            var fallback = language == DefaultLanguage ? null : LoadLanguage(DefaultLanguage);
            table = JsonAhead.Take(m_bundle.GetBytes(language)) is JsonObject data
                ? new LanguageTable(data, fallback)
                : null;
            m_tables[language] = table;
        }

        return table;
    }

    /// <summary>Switches language. One with no table changes nothing, unless there is no language yet.</summary>
    public void SetLanguage(string language)
    {
        if (!TrySwitchTo(language) && m_currentLanguage is null)
        {
            TrySwitchTo(DefaultLanguage);
        }

        StoreUserLanguage();
    }

    /// <summary>Shows the next language, with its numbers and the servers' words, without storing the choice.</summary>
    public void NextLanguage()
    {
        string current = CurrentLanguageResource.Length > 0 ? CurrentLanguageResource : DefaultLanguage;
        int index = AllLanguagesList.ToList().IndexOf(current);
        if (index >= 0)
        {
            TrySwitchTo(AllLanguagesList[(index + 1) % AllLanguagesList.Count]);
        }
    }

    /// <summary>Takes the language that was chosen on this device, or else the device's own.</summary>
    public void RecoverUserLanguage()
    {
        string stored = Preferences.GetString(StorageKey);
        if (stored.Length == 0)
        {
            SetLanguage(LanguageSystemInterface.CurrentZTSupportedSystemLanguageName);
        }
        else if (stored != CurrentLanguageResource)
        {
            SetLanguage(stored);
        }
    }

    public void StoreUserLanguage()
    {
        // The built-in English is a stopgap, and must not replace what the user chose.
        if (AppManager.Exists && this != BuiltIn)
        {
            AppManager.TrackingManager.Storage.SetString(StorageKey, CurrentLanguageResource);
            Preferences.SetString(StorageKey, CurrentLanguageResource);
        }
    }

    public IEnumerator<string> GetEnumerator() => m_keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // The same language as the bundle's database will take, so that the first screens do not change their words.
    private static LanguageDatabase LoadBuiltIn()
    {
        var database = Interlocked.Exchange(ref s_builtInAhead, null)?.Take()
            ?? new LanguageDatabase(LocalContent.Bundle(DatabaseManager.LanguageBundle));
        string[] wanted =
        [
            Preferences.GetString(StorageKey), LanguageSystemInterface.CurrentZTSupportedSystemLanguageName,
            DefaultLanguage,
        ];
        database.CurrentLanguageResource = wanted.First(language => database.LoadLanguage(language) is not null);
        database.m_currentLanguage = database.LoadLanguage(database.CurrentLanguageResource);
        database.CultureInfo = CultureOf(database.m_currentLanguage!);
        return database;
    }

    private static CultureInfo CultureOf(LanguageTable table)
    {
        string[] candidates = [table.LanguageTagWithRegion, table.LanguageCode];
        string tag = Array.Find(candidates, candidate => candidate.Length == c_tagWithRegionLength)
            ?? LanguageSystemInterface.GetLanguageTagWithRegion(table.SystemLanguage);
        try
        {
            return CultureInfo.GetCultureInfo(tag);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    private bool TrySwitchTo(string language)
    {
        if (LoadLanguage(language) is not { } table)
        {
            return false;
        }

        // The table last, since the labels that hear of it format their numbers at once.
        CurrentLanguageResource = language;
        CultureInfo = CultureOf(table);
        Qorbit.CoreObjectManager.ServerConnection?.SetLanguageAcceptHeader(table.LanguageAcceptHeader);
        if (AppManager.Exists && AppManager.OnlineServiceManager is { } online)
        {
            online.ZTServer.SetLanguageAcceptHeader(table.LanguageAcceptHeader);
        }

        CurrentLanguage = table;
        return true;
    }
}
