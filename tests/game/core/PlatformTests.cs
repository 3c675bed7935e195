namespace Gridvale.Game.Tests;

public sealed class PlatformTests : GameFixture
{
    [Fact]
    public void SessionsAreStartsPlusResumesEvenWithoutAnAdvertisingId()
    {
        Parameters.Platform = new() { ReadAdvertisingInfo = () => throw new InvalidOperationException() };
        Assert.Equal(("unknown", 1), (Parameters.AdvertisingID, Parameters.SessionCount));

        Host.SetPaused(true);
        Assert.Equal(1, Parameters.SessionCount);
        Host.SetPaused(false);
        Parameters.Reset();

        Assert.Equal(3, Parameters.SessionCount);
    }

    [Fact]
    public void EachChangeOfConnectionIsAnnouncedOnce()
    {
        var heard = new List<NetworkState.Status>();
        NetworkState.NetworkStateChanged += heard.Add;

        foreach (bool reachable in new[] { true, false, false, true })
        {
            Network.IsReachable = reachable;
            Step();
        }

        Assert.Equal([NetworkState.Status.Offline, NetworkState.Status.Online], heard);
    }

    [Fact]
    public void OnlyWebAddressesOnConfiguredSitesAreOpened()
    {
        var opened = new List<string>();
        Host.OpenLink = address => opened.Add(address.AbsoluteUri);
        Assert.All([Links.RateGame(), "file:///bin/sh", "/bin/sh", "steam://run"], url => Assert.False(Links.TryOpen(url)));

        ConfigManager.SetConfig(new LinksConfig { ServicesUrl = "https://a.example/", SupportUrl = "https://b.example/" });
        Parameters.Platform = new() { DeviceName = "A&B C" };
        Links.TryOpen(Links.RateGame());

        Assert.Equal(["https://a.example/services/links/play/gridvale"], opened);
        Assert.Contains("&device=A%26B%20C&", Links.CustomerSupport());
        Host.OpenLink = null;
    }

    [Fact]
    public void ASingletonIsFoundBeforeItIsMadeAndMadeAgainOnceDestroyed()
    {
        var placed = new Node("Placed").Add<Lonely>();
        Assert.False(Lonely.Exists);
        Assert.Same(placed, Lonely.Instance);

        placed.Node.Destroy();

        Assert.False(Lonely.Exists);
        Assert.Same(Scenes.Kept, Lonely.Instance.Node.Scene);
        Assert.Same(Lonely.Instance, Lonely.Instance.SeenWhileWaking);
    }

    [Fact]
    public void ARelativePathLeadsBackToEveryRelative()
    {
        var top = new Node("Top");
        var root = top.AddChild("Parent").AddChild("Root");

        Assert.All([top, root.AddChild("Child"), top.AddChild("Uncle").AddChild("Cousin")], node => Assert.Same(
            node, RelativeObjectReference.FindRelativeObject(root, RelativeObjectReference.GetRelativePath(root, node))));
    }

    private sealed class Lonely : Singleton<Lonely>
    {
        public Lonely? SeenWhileWaking { get; private set; }

        protected override void OnWake() => SeenWhileWaking = Node.Scene == Scenes.Kept ? Instance : null;
    }
}
