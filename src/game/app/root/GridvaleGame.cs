namespace Gridvale.App;

/// <summary>
/// The way into the game. The host sets its folders and outside services first, and steps the world after.
/// </summary>
public static class GridvaleGame
{
    private static Task? s_registering;

    /// <summary>Makes the game's scenes, templates and content known to the engine, or waits for a worker to have.</summary>
    public static void Register()
    {
        if (Interlocked.Exchange(ref s_registering, null) is { } registering)
        {
            registering.GetAwaiter().GetResult();
        }
        else
        {
            World.Register(typeof(GridvaleGame).Assembly);
        }
    }

    /// <summary>
    /// Starts the work of <see cref="Register"/> on a worker: it reads every one of the game's types and their marks,
    /// which is compiled and loaded while the host opens its window rather than on the way to the first frame. The
    /// host's own <see cref="Register"/> then waits for it.
    /// </summary>
    public static void RegisterAhead()
    {
        var registering = new Task(() => World.Register(typeof(GridvaleGame).Assembly));
        if (Interlocked.CompareExchange(ref s_registering, registering, null) is null)
        {
            registering.Start(TaskScheduler.Default);
        }
    }

    /// <summary>
    /// Starts reading, on workers, the content that the loading screen's first words need, so that it is ready by
    /// the first frame. A host calls it before anything else, while it opens its window.
    /// </summary>
    public static void ReadAhead()
    {
        Content.Mount(typeof(GridvaleGame).Assembly);
        LocalContent.ReadAhead(DatabaseManager.LanguageBundle);
        LanguageDatabase.ReadBuiltInAhead();

        // The managers that the first frames build read these, and would otherwise make their readers there.
        ConfigManager.ReadAhead(
            typeof(Qorbit.ConnectionConfig),
            typeof(ZT.Online.ConnectionConfig),
            typeof(DebugCategories),
            typeof(NetworkLogging),
            typeof(ProjectConfig),
            typeof(StorageConfig),
            typeof(ChatConfig),
            typeof(AttributionConfig),
            typeof(CloudAnalyticsConfig),
            typeof(LinksConfig),
            typeof(MediationConfig),
            typeof(Melvon.CrossPromo.CrossPromoConfig));
        ColorMap.ReadAhead();
    }

    /// <summary>Points both clients at one server, in place of the addresses in the settings.</summary>
    public static void UseServer(Uri server)
    {
        string address = server.AbsoluteUri.TrimEnd('/');
        ConfigManager.SetConfig(ConfigManager.Require<Qorbit.ConnectionConfig>() with { ServerURL = address });
        ConfigManager.SetConfig(ConfigManager.Require<ZT.Online.ConnectionConfig>() with { ServerUrl = address });
        ChatManager.CreateClient = listener => new ChatServiceClient(listener, address, CurrentSession);
    }

    public static void Start()
    {
        if (QaTools.IsEnabled)
        {
            DebugUILogger.Instance.Listen();
            MenuDebugKit.Add();

            // The settings that a tester may override from this machine's preferences.
            var editable = ProjectConfig.Instance.Configs;
            if (ConfigManager.GetConfig<DebugCategories>() is { } categories)
            {
                editable.Add(categories);
            }

            editable.Add(new ZTDebugConfig());
        }

        DatabaseManager.ReadAhead();
        Scenes.Load("AppStart");
    }

    // The chat proves who is talking with the backend session that the game server accepts too.
    private static string CurrentSession() =>
        AppManager.OnlineServiceManager.GetQorbitService<UserService>()?.CurrentUser?.SessionID ?? "";
}
