using System.IO.Compression;
using Microsoft.Extensions.Time.Testing;

namespace Gridvale.Game.Tests;

/// <summary>The root object with all its managers, before start-up, on a fake clock and a scripted server.</summary>
public abstract class ManagersFixture : GameFixture
{
    /// <summary>A Thursday.</summary>
    protected const long Now = 1_800_000_000 - TimeSpan.SecondsPerDay;

    protected const long UserId = 77;

    /// <summary>An error code that ends a request, rather than leaving it to wait for the player's Retry.</summary>
    protected const int FinalRefusal = (int)ZT.Online.Error.GachaNoRarityAvailable;

    private readonly FakeTimeProvider m_clock = new(DateTimeOffset.FromUnixTimeSeconds(Now));

    protected ManagersFixture() => Launch();

    private protected ScriptedServer Server { get; } = new();

    protected static JsonObject Json(string text) => (JsonObject)JSON.Deserialise(Quoted(text))!;

    protected static JsonArray JsonList(string text) => (JsonArray)JSON.Deserialise(Quoted(text))!;

    /// <summary>Tests write JSON with single quotes, to keep it readable.</summary>
    protected static string Quoted(string text) => text.Replace('\'', '"');

    protected static AssetBundle Bundle(params (string Name, string Json)[] assets)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, json) in assets)
            {
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(Quoted(json));
            }
        }

        return ZipBundles.Read(bytes.ToArray())!;
    }

    /// <summary>Starts the game again over the same files.</summary>
    protected void Restart()
    {
        string folder = Host.DataFolder;
        World.Reset();
        Host.DataFolder = folder;
        Launch();
    }

    protected void Pass(int seconds)
    {
        m_clock.Advance(TimeSpan.FromSeconds(seconds));
        World.Step(seconds);
        Step(3);
    }

    /// <summary>Steps the world without letting time pass until the requests in flight have been answered.</summary>
    protected static void Settle()
    {
        for (int i = 0; i < 5; i++)
        {
            Network.WaitForReplies(TimeSpan.FromSeconds(10));
            World.Step(0);
        }
    }

    private void Launch()
    {
        Time.Clock = m_clock;
        Network.Handler = Server;
        Server.Answer("/handshake", """{"server": "http://backend.test"}""");
        AppManager.Create(dontChangeSceneOnLoad: true).StopAllRoutines();
        var users = AppManager.OnlineServiceManager.GetQorbitService<UserService>();
        users.SetCurrentUser(new User("guid", "id", "token", UserId) { SessionID = "session" });
        AppManager.User.LoadFromData(Json($"{{'qorbit_id': {UserId}, 'prestige_level': 20}}"), updateFrame: false);
        AppManager.User.NufStep = -1;
    }
}
