namespace ZT.Online;

/// <summary>Tells the server which version of each table the device holds, and loads what it sends back.</summary>
public sealed class UpdateDatabasesService : ZTOnlineService
{
    public const string ReplyKey = "update_databases";

    public AsyncOperation<ZTUser> UpdateDatabases()
    {
        var request = Get("/zt/2/update_databases");
        request.RequiresSession = false;
        foreach (var (table, version) in AppManager.DatabaseManager.BuildUpdateArguments())
        {
            request.SetArgument(table, version);
        }

        return Send(request);
    }

    public void OnDatabasesReceived(JsonObject data) => AppManager.DatabaseManager.ApplyUpdate(data);
}
