/*
 * Loads the tables and bundles into the game's own database manager, then runs one check after
 * another and returns the faults as lines of text. Load comes first, since the checks read the
 * loaded tables through Tables, while Rows gives them the raw JSON. About sets the subject, and
 * Require and its relatives add a line under that subject when a rule is broken. A broken rule
 * does not stop the run, so one pass can list many faults.
 */
using System.Text;

namespace Gridvale.Game.Tests;

/// <summary>Loads the content with the game's own loaders, and lists every broken rule and dangling name.</summary>
/// <param name="files">The decoded tables, by file name.</param>
/// <param name="application">The application settings, which hold the new account; the shipped ones when none.</param>
internal sealed partial class ContentCheck(Dictionary<string, object?> files, JsonObject? application = null)
{
    /// <summary>
    /// Keys of m_bundles: a bundle that the database manager or RequireAsset asks for must be
    /// listed here, or the lookup throws.
    /// </summary>
    private static readonly string[] s_bundles =
    [
        "athletedata", "highlightsdata", "dailybracketdata", "languagedata",
        "liveeventdata", "swatches", "athletetextures", "shareimage",
    ];

    private readonly Dictionary<string, AssetBundle> m_bundles =
        s_bundles.ToDictionary(name => name, LocalContent.Bundle);
    private readonly List<string> m_faults = [];
    private readonly JsonObject? m_application =
        application ?? JSON.Deserialise(Content.ReadBytes("settings/application.json")) as JsonObject;

    private string m_subject = "";

    /// <summary>
    /// Reads the manager that AppManager holds at that moment, so it belongs to this check only
    /// once Load has called Create.
    /// </summary>
    private static DatabaseManager Tables => AppManager.DatabaseManager;

    public List<string> Run()
    {
        Load();
        CheckFiles();
        CheckAthletes();
        CheckPlays();
        CheckHighlights();
        CheckMatchParameters();
        CheckSkills();
        CheckLooks();
        CheckTeams();
        CheckSeasons();
        CheckVariety();
        CheckEarlyNames();
        CheckConversations();
        CheckChatter();
        CheckEconomy();
        CheckPacks();
        CheckProducts();
        CheckAchievements();
        CheckNewAccount();
        CheckLiveEvents();
        CheckServerTexts();
        return m_faults;
    }

    private static IEnumerable<string> AssetPaths(string bundle) =>
        Content.List($"tables/{bundle}").Concat(Content.List($"art/{bundle}"));

    private void Load()
    {
        AppManager.Create();
        // A table in files takes the place of the bundle's asset of the same name, serialised back
        // to bytes; other assets keep their own bytes. That is how a table altered by a test
        // reaches the real loaders.
        Tables.LoadBundles(name => AssetBundle.FromAssets(m_bundles[name].Names.ToDictionary(
            asset => asset,
            asset => files.TryGetValue(asset, out object? table)
                ? Encoding.UTF8.GetBytes(JSON.Serialise(table))
                : m_bundles[name].GetBytes(asset)!)));
        // These six are handed over as parsed JSON rather than through a bundle, and a table
        // missing from files throws here.
        Tables.AthleteDatabase.LoadAsset(files["athletes"]);
        Tables.PlayDatabase.LoadAsset(files["plays"]);
        Tables.CostDatabase.LoadAsset(files["costs"]);
        Tables.CampusUpgradeDatabase.LoadAsset(files["campus_upgrades"]);
        Tables.CampaignRewardsDatabase.LoadAsset(files["campaign_rewards"]);
        Tables.AchievementTierDatabase.LoadAsset(files["achievement_tiers"]);
        About("bundles").Require(Tables.ResourcesLoaded, "start-up needs a table that is not there");
    }

    private void CheckFiles()
    {
        foreach (string bundle in s_bundles)
        {
            var paths = AssetPaths(bundle);
            // Tables and pictures of a bundle share one set of names, compared without case and
            // without the last extension: Logo.png and logo.json clash, and a.b.png leaves a.b,
            // which still has a dot.
            foreach (var name in paths.GroupBy(Path.GetFileNameWithoutExtension, StringComparer.OrdinalIgnoreCase))
            {
                About(bundle).Require(
                    name.Count() == 1 && !name.Key!.Contains('.'), $"{name.Key} is repeated or has a dot");
            }
        }

        foreach (string table in files.Keys)
        {
            // Ids are compared as text, so 1 and "1" count as the same id. Rows without an id are
            // left out.
            foreach (var id in Rows(table).Where(row => row.ContainsKey("id")).GroupBy(row => $"{row["id"]}"))
            {
                About(table).Require(id.Count() == 1, $"id {id.Key} is repeated");
            }
        }

        var texts = Content.List("text/english").SelectMany(path =>
            ((JsonObject)JSON.Deserialise(Content.ReadBytes(path))!).Select(text => (path, text.Key, text.Value)));
        // A key may stand in several files as long as its value is the same in all of them; the
        // fault names each file that has the key.
        foreach (var key in texts.GroupBy(text => text.Key))
        {
            About($"text {key.Key}").Require(
                key.DistinctBy(text => text.Value).Count() == 1,
                $"it differs between {string.Join(" and ", key.Select(text => text.path))}");
        }
    }

    // The server writes these in the player's language, so each names a text.
    private void CheckServerTexts()
    {
        var alliances = files["alliances"] as JsonObject;
        About("alliances").RequireText(alliances.GetString("welcome"));
        foreach (var alliance in alliances.GetObjects("computer_alliances"))
        {
            About($"alliance {alliance.GetString("name")}").RequireText(alliance.GetString("description"));
        }

        foreach (var message in m_application.GetObject("platform").GetObjects("consent_messages"))
        {
            About($"consent {message.GetString("message_type")}").RequireText(message.GetString("message"));
        }
    }

    private IEnumerable<JsonObject> Rows(string table) => (files[table] as JsonArray).Objects();

    /// <summary>Names what the faults that follow belong to.</summary>
    private ContentCheck About(string subject)
    {
        // The subject stays until the next call, so name it before the rules it covers. Returning
        // the check lets a single rule follow in the same statement.
        m_subject = subject;
        return this;
    }

    /// <summary>
    /// Sets the subject lazily, just before each row is handed out. Collecting the rows into a list
    /// first would leave the last row as the subject of every fault.
    /// </summary>
    private IEnumerable<T> Each<T>(string noun, IEnumerable<T> rows)
        where T : DatabaseDefinition
    {
        foreach (var row in rows)
        {
            About($"{noun} {row.Id}");
            yield return row;
        }
    }

    private bool Require(bool holds, string fault)
    {
        if (!holds)
        {
            m_faults.Add($"{m_subject}: {fault}");
        }

        return holds;
    }

    private void RequireText(string? key) => Require(Tables.LanguageDatabase.HasKey(key), $"there is no text {key}");

    private void RequireAsset(string bundle, string? name) =>
        Require(m_bundles[bundle].Contains(name ?? ""), $"{bundle} has no {name}");

    /// <summary>
    /// Compares each number with first plus its position: for 0, 1, 3 from 0, position 2 holds 3
    /// and fails. An empty sequence passes, so a table that must have rows needs a count rule as
    /// well.
    /// </summary>
    private void RequireRun(IEnumerable<int> numbers, int first, string what) => Require(
        numbers.Index().All(number => number.Item == first + number.Index), $"{what} must count up from {first}");

    private void RequireIdsFromZero(IEnumerable<DatabaseDefinition> rows) =>
        RequireRun(rows.Select(row => row.Id), 0, "ids");

    /// <summary>The loaders fall back quietly on a misspelt member, so this reads the file itself.</summary>
    private void RequireMember<T>(JsonObject row, string key)
        where T : struct, Enum =>
        Require(
            row.GetString(key) is not { } name || Enum.IsDefined(typeof(T), name),
            $"\"{row.GetString(key)}\" is no {typeof(T).Name}");
}
