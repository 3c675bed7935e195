namespace ZT.Online;

/// <summary>Tells the server which version of each table the device holds, and loads what it sends back.</summary>
public sealed class UpdateDatabasesService : ZTOnlineService
{
    public const string ReplyKey = "update_databases";

    private const string c_appVersionKey = "DatabaseAppVersion";
    private const string c_catalogueKey = "product_catalogue";
    private const int c_noVersion = -1;

    private static ISerializableDatabase[] Tables
    {
        get
        {
            var data = AppManager.DatabaseManager;
            return
            [
                data.AthleteDatabase, data.PlayDatabase, data.CostDatabase,
                data.CampusUpgradeDatabase, data.CampaignRewardsDatabase, data.AchievementTierDatabase,
            ];
        }
    }

    public AsyncOperation<ZTUser> UpdateDatabases()
    {
        var request = Get("/zt/2/update_databases");
        request.RequiresSession = false;

        var distrustCaches = NoteNewAppVersion();
        foreach (var table in Tables)
        {
            request.SetArgument(table.DataKey, distrustCaches ? c_noVersion : table.Version);
        }

        request.SetArgument(c_catalogueKey, c_noVersion);
        return Send(request);
    }

    public void OnDatabasesReceived(JsonObject data)
    {
        foreach (var table in Tables)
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

        var databases = AppManager.DatabaseManager;
        databases.PlayDatabase.MapHighlightSequences(databases.HighlightSequenceDatabase);
        if (data.GetObject(c_catalogueKey) is { } catalogue)
        {
            StoreManager.Instance.Catalogue.Load(catalogue);
        }

        // The tables and the remote configuration race; whichever comes second finishes the set-up.
        databases.DatabasesLoaded = true;
        if (databases.ResourcesLoaded)
        {
            AppManager.AppState.RefreshAthleteGachaVersion();
            AppManager.AchievementManager.Initialise();
        }
    }

    private static bool NoteNewAppVersion()
    {
        if (KeyValueStorage.TryGetValue(c_appVersionKey, out string? known) && known == Parameters.AppVersion)
        {
            return false;
        }

        KeyValueStorage.SetValue(c_appVersionKey, Parameters.AppVersion);
        KeyValueStorage.Flush();
        return true;
    }
}
