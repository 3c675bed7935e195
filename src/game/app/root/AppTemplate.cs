namespace Gridvale.App;

/// <summary>What the root object is made of, besides the managers that it creates in code.</summary>
internal static class AppTemplate
{
    public static void Build(Node root, AppManager app)
    {
        root.AddChild("Cameras").Add<CameraManager>();
        app.ManagersToCreate.AddRange(
        [
            new Template("Online", node => OnlineSessionTemplate.Create(node)),
            new Template("Audio", BuildAudio),
            new Template("Store", BuildStore),
        ]);
    }

    private static void BuildAudio(Node node)
    {
        node.Add<AudioManager>();
        node.Add<SFXPool>();
    }

    private static void BuildStore(Node node)
    {
        node.Add<StoreManager>();
        node.Add<StoreMessaging>();

        // The game server sends the catalogue with its tables, so it is not worth a configuration request of its own.
        node.Add<ProductCatalogueConfig>(config => config.UpdateRemoteConfigs = false);
    }
}
