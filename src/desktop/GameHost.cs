using Gridvale.QA;
using Melvon.Notifications;

namespace Gridvale.Desktop;

/// <summary>
/// Starts the game in a folder, against a server, with this machine's versions of the outside services.
/// </summary>
public static class GameHost
{
    /// <summary>The game's own files. The services keep theirs apart, as they would on a phone.</summary>
    public static string GameFolder(string folder) => Path.Combine(folder, "game");

    public static string ServicesFolder(string folder) => Path.Combine(folder, "services");

    /// <summary>The first scene loads on the next step of the world.</summary>
    /// <param name="qa">Shows the testers' tools.</param>
    /// <param name="qaKey">What the server asks of them, when it is on another machine.</param>
    public static void Start(string folder, Uri server, bool qa = false, string? qaKey = null)
    {
        if (qa)
        {
            QaTools.Enable(qaKey);
        }

        Host.DataFolder = Directory.CreateDirectory(GameFolder(folder)).FullName;
        Preferences.Open(Path.Combine(Host.DataFolder, "preferences.json"));
        GridvaleGame.Register();
        GridvaleGame.UseServer(server);
        DesktopDevice.WatchConnectionTo(server);
        InstallServices(Directory.CreateDirectory(ServicesFolder(folder)).FullName);
        GridvaleGame.Start();
    }

    private static void InstallServices(string folder)
    {
        Parameters.Platform = DesktopDevice.Describe(folder);
        Input.PressureSensor = new MousePressure();
        AlertView.CreatePlatform = () => new AlertPanel();
        WebView.CreatePlatform = PagePanel.Create;
        Reporting.Install(Path.Combine(folder, "reports"));
        var games = new LocalGamesService(Path.Combine(folder, "achievements.json"));
        PlatformServices.GamesService = games;
        ZTAchievementManager.Platform = games;
        Melvon.Social.SocialNetwork.Sdk = new LocalSocialNetwork(Path.Combine(folder, "social.secret"));
        CloudSaveManagerAndroid.Client = new LocalSavedGames(Path.Combine(folder, "saved-games"));
        MediationAdProvider.Sdk = new HouseAdverts();
        Melvon.Social.SocialSharing.Chooser = new ShareFolder(Path.GetFullPath(Path.Combine(folder, "shares")));
        var permissions = new LocalPermissions(Path.Combine(folder, "permissions.json"));
        PermissionsManager.Platform = permissions;
        NotificationPermissions.Platform = permissions;
        PushNotifications.Service = new LocalPushService(Path.Combine(folder, "push-token"));
        LocalNotifications.Platform = new Node(nameof(NotificationSchedule), Scenes.Kept.Root)
            .Add(new NotificationSchedule(Path.Combine(folder, "notifications.json")));
    }
}
