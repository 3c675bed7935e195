namespace Gridvale.Data;

/// <summary>
/// The owner of every static table; each is empty until it has arrived. Six are versioned by the game server, and the
/// rest come in the backend's bundles. Whichever source arrives last sets off the work that needs both.
/// </summary>
public sealed partial class DatabaseManager
{
    private const string c_appVersionKey = "DatabaseAppVersion";
    private const string c_catalogueKey = "product_catalogue";
    private const int c_noVersion = -1;

    public DatabaseManager()
    {
        if (!AppManager.DebugMode)
        {
            Array.ForEach(VersionedTables, table => table.LoadVersion());
        }
    }

    /// <summary>
    /// Starts reading the versioned tables' cache files on workers, once the host has set its folder, so that the
    /// manager made in the first frame finds them read. A test that makes a manager without it reads them itself.
    /// </summary>
    public static void ReadAhead() => Array.ForEach(
        [
            new AthleteDatabase(), new PlayDatabase(), new CostDatabase(),
            new CampusUpgradeDatabase(), new CampaignRewardsDatabase(), new AchievementTierDatabase(),
        ],
        (ISerializableDatabase table) => table.ReadAhead());

    public AthleteDatabase AthleteDatabase { get; } = new();
    public PlayDatabase PlayDatabase { get; } = new();
    public CostDatabase CostDatabase { get; } = new();
    public CampusUpgradeDatabase CampusUpgradeDatabase { get; } = new();
    public CampaignRewardsDatabase CampaignRewardsDatabase { get; } = new();
    public AchievementTierDatabase AchievementTierDatabase { get; } = new();

    /// <summary>True once the game server's first answer about the versioned tables has been applied.</summary>
    public bool DatabasesLoaded { get; private set; }

    private ISerializableDatabase[] VersionedTables =>
    [
        AthleteDatabase, PlayDatabase, CostDatabase,
        CampusUpgradeDatabase, CampaignRewardsDatabase, AchievementTierDatabase,
    ];

    /// <summary>The version held of each table. After an update of the game, no cached table is trusted.</summary>
    public JsonObject BuildUpdateArguments()
    {
        bool trustCaches = KeyValueStorage.GetValue(c_appVersionKey)?.ToString() == Parameters.AppVersion;
        var arguments = new JsonObject();
        foreach (var table in VersionedTables)
        {
            arguments[table.DataKey] = trustCaches ? table.Version : c_noVersion;
        }

        arguments[c_catalogueKey] = c_noVersion;
        return arguments;
    }

    /// <summary>Applies the game server's answer, which holds the tables that have changed.</summary>
    public void ApplyUpdate(JsonObject data)
    {
        foreach (var table in VersionedTables)
        {
            if (data.GetObject(table.DataKey) is { } update)
            {
                table.LoadFromData(update);
            }
            else
            {
                table.Load();
            }
        }

        // Only now: had the request failed, the next start would have trusted the old caches.
        KeyValueStorage.SetValue(c_appVersionKey, Parameters.AppVersion);
        KeyValueStorage.Flush();

        if (data.GetObject(c_catalogueKey) is { } catalogue)
        {
            StoreManager.Instance.Catalogue.Load(catalogue);
        }

        DatabasesLoaded = true;
        if (ResourcesLoaded)
        {
            JoinSources();
        }
    }

    private void LoadLocalTables()
    {
        string[] files = ["athletes", "plays", "costs", "campus_upgrades", "campaign_rewards", "achievement_tiers"];
        foreach (var (table, file) in VersionedTables.Zip(files))
        {
            table.LoadAsset(LocalContent.Table(file));
        }

        DatabasesLoaded = true;
    }

    private void JoinSources()
    {
        PlayDatabase.MapHighlightSequences(HighlightSequenceDatabase);
        if (m_heldAssets.Contains(nameof(AthleteAppearanceDatabase)))
        {
            AppManager.AppState.RefreshAthleteGachaVersion();
        }

        if (m_heldAssets.Contains(nameof(AchievementDatabase)))
        {
            AppManager.AchievementManager.Initialise();
        }
    }
}
