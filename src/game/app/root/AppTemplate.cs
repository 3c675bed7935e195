namespace Gridvale.App;

/// <summary>What the root object is made of, besides the managers that it creates in code.</summary>
internal static class AppTemplate
{
    // Most loads are over sooner, and should not flash the screen.
    private const float c_overlayDelay = 0.2f;

    public static void Build(Node root, AppManager app)
    {
        root.AddChild("Cameras").Add<CameraManager>();
        root.Add<EventSystemDPI>();
        root.AddChild("EventSystem").Add<MakeEventSystemWorkAlways>();
        root.Add<ForceTouchableManager>();
        app.LoadingDarkinator = Kit.Canvas(root.AddChild("LoadingDarkinator"), Layers.Loading, RaycastLayer.Fullscreen)
            .Holding(Kit.Stack(Kit.Block(Theme.Dim), Kit.Spinner(128)).FadingIn(c_overlayDelay))
            .Hidden();
        app.ManagersToCreate.AddRange(
        [
            new Template("Online", node => OnlineSessionTemplate.Create(node)),
            new Template("AthleteFactory", AthleteFactory.Build),
            new Template("Audio", node => node.With<AudioManager>().With<SFXPool>()),
            new Template("Store", BuildStore),
        ]);
    }

    private static void BuildStore(Node node)
    {
        node.Add<StoreManager>();
        node.Add<StoreMessaging>();

        // The game server sends the catalogue with its tables, so it is not worth a configuration request of its own.
        node.Add<ProductCatalogueConfig>(config => config.UpdateRemoteConfigs = false);
    }
}
