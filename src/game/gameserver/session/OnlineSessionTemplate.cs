namespace ZT.Online;

/// <summary>The node that holds both online clients, their login providers and their error handling.</summary>
public static class OnlineSessionTemplate
{
    private static readonly Template s_template = new("OnlineSession", Build);

    public static Node Create(Node? parent = null) => s_template.Instantiate(parent);

    // Components wake in this order, and the backend's services must exist before the game's start.
    private static void Build(Node node)
    {
        var upgradeAlert = node.Add<ZTForcedUpgradeHandler>(alert =>
        {
            alert.Title = "Update needed";
            alert.Body = "APPLICATION IS OUT OF DATE, AND MUST BE UPDATED.";
            alert.Button = "Update";
        });
        var logging = ConfigManager.GetConfig<NetworkLogging>() ?? new();
        var backend = node.Add<QorbitManager>(manager =>
        {
            manager.UpgradeHandler = upgradeAlert;
            manager.LogLevel = logging.Backend;
        });
        var gameServer = node.Add(new ZTServerManager
        {
            ErrorHandler = node.Add<RequestErrorHandler>(),
            LogLevel = logging.GameServer,
        });
        node.Add(new ZTOnlineServiceManager { Backend = backend, ZTServer = gameServer });
        node.Add<ZTQorbitManager>();

        AuthServiceHandler[] providers = [node.Add<GUIDAuthHandler>(), node.Add<FacebookAuthHandler>()];
        node.Add<AuthServiceManager>(manager => manager.Handlers.AddRange(providers));
    }
}
