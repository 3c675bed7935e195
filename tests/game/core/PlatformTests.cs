/*
 * Checks the services between the game and its device: session counting, network state, screen
 * recording, links, singletons, node paths and screenshot sharing. Each test replaces the device's
 * side with a fake, such as Parameters.Platform, Network.IsReachable or Host.OpenLink, then acts
 * and steps frames where the result comes later. Several of these hooks are static, so some tests
 * put them back when done.
 */
using System.Buffers.Binary;

namespace Gridvale.Game.Tests;

public sealed class PlatformTests : GameFixture
{
    [Fact]
    public void SessionsAreStartsPlusResumesEvenWithoutAnAdvertisingId()
    {
        // A platform that throws when asked for the advertising id must yield "unknown" and leave
        // the session count working.
        Parameters.Platform = new() { ReadAdvertisingInfo = () => throw new InvalidOperationException() };
        Assert.Equal(("unknown", 1), (Parameters.AdvertisingID, Parameters.SessionCount));

        Host.SetPaused(true);
        Assert.Equal(1, Parameters.SessionCount);
        Host.SetPaused(false);
        // Makes the parameters start over, as at a new launch. The count is then 3: the first
        // start, one resume and this start; the pause added nothing.
        Parameters.Reset();

        Assert.Equal(3, Parameters.SessionCount);
    }

    [Fact]
    public void EachChangeOfConnectionIsAnnouncedOnce()
    {
        var heard = new List<NetworkState.Status>();
        NetworkState.NetworkStateChanged += heard.Add;

        // The state begins as online, so the first true is silent; the repeated false is silent
        // too, which leaves two announcements from four steps.
        foreach (bool reachable in new[] { true, false, false, true })
        {
            Network.IsReachable = reachable;
            Step();
        }

        Assert.Equal([NetworkState.Status.Offline, NetworkState.Status.Online], heard);
    }

    [Fact]
    public void TheScreenRecorderRecordsNothingAndTellsOnlyOfWhatASystemRecorderReports()
    {
        var recorder = Melvon.Social.ScreenRecorder.Instance;
        var heard = new List<string>();
        // A named function, so that the same handler can be taken off Logged again.
        void Collect(Severity severity, string line) => heard.Add(line);
        recorder.PreviewAvailableEvent += () => heard.Add("preview");
        recorder.StartRecordingErrorEvent += () => heard.Add("start error");
        Diagnostics.Logged += Collect;
        recorder.ToggleRecordingEnabled(true);
        recorder.StartRecording();
        recorder.StopRecording();
        Diagnostics.Logged -= Collect;

        Assert.Equal((false, false, false), (recorder.ReplayKitAvailable(), recorder.ReplayKitEnabled(), recorder.PreviewAvailable));
        // The one line comes from StartRecording. Enabling had no effect, stopping said nothing,
        // and the failed start did not raise the error event.
        Assert.Equal(["StartRecording fails - ReplayKitEnabled is false"], heard);
        // Stands for the system's report, the only thing here that makes a preview available.
        recorder.OnPreviewAvailable();
        Assert.True(recorder.PreviewAvailable);
        Assert.Equal("preview", heard[^1]);
    }

    [Fact]
    public void OnlyWebAddressesOnConfiguredSitesAreOpened()
    {
        var opened = new List<string>();
        Host.OpenLink = address => opened.Add(address.AbsoluteUri);
        // No site is configured yet, so even the game's own link is refused along with the other
        // schemes.
        Assert.All([Links.RateGame(), "file:///bin/sh", "app://run"], url => Assert.False(Links.TryOpen(url)));

        ConfigManager.SetConfig(new LinksConfig { ServicesUrl = "https://a.test/", SupportUrl = "https://b.test/" });
        Parameters.Platform = new() { DeviceName = "A&B C" };
        Links.TryOpen(Links.RateGame());

        Assert.Equal(["https://a.test/services/links/play/gridvale"], opened);
        // The device name has to be escaped, or its & would begin a new query parameter.
        Assert.Contains("&device=A%26B%20C&", Links.CustomerSupport());
        Host.OpenLink = null;
    }

    [Fact]
    public void ASingletonIsFoundBeforeItIsMadeAndMadeAgainOnceDestroyed()
    {
        var placed = new Node("Placed").Add<Lonely>();
        // Exists does not search the scene, so it stays false until Instance has been read and has
        // found the placed one.
        Assert.False(Lonely.Exists);
        Assert.Same(placed, Lonely.Instance);

        placed.Node.Destroy();

        Assert.False(Lonely.Exists);
        Assert.Same(Scenes.Kept, Lonely.Instance.Node.Scene);
        // Reading Instance while the new object wakes must give that same object, so it has to be
        // registered before OnWake runs.
        Assert.Same(Lonely.Instance, Lonely.Instance.SeenWhileWaking);
    }

    /// <summary>
    /// Covers an ancestor, a descendant and a node on another branch. Each path is computed from
    /// root and then followed from root again.
    /// </summary>
    [Fact]
    public void ARelativePathLeadsBackToEveryRelative()
    {
        var top = new Node("Top");
        var root = top.AddChild("Parent").AddChild("Root");

        Assert.All([top, root.AddChild("Child"), top.AddChild("Uncle").AddChild("Cousin")], node => Assert.Same(
            node,
            RelativeObjectReference.FindRelativeObject(root, RelativeObjectReference.GetRelativePath(root, node))));
    }

    private sealed class Lonely : Singleton<Lonely>
    {
        public Lonely? SeenWhileWaking { get; private set; }

        /// <summary>
        /// Instance is read only in the kept scene. Had the placed one read it while waking, Exists
        /// could already be true when the test expects false.
        /// </summary>
        protected override void OnWake() => SeenWhileWaking = Node.Scene == Scenes.Kept ? Instance : null;
    }

    /// <summary>
    /// Ratio 0 trims nothing. Ratio 1 on 1920 by 1080 keeps 1080 across, starting at (1920 - 1080)
    /// / 2 = 420; ratio 2 keeps 1920 / 2 = 960 up, starting at 60. In the last row the right half
    /// is 960 wide, so its height is trimmed to 960.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 0, 0, 0, 1920, 1080)]
    [InlineData(0, 0, 1, 1, 1, 420, 0, 1080, 1080)]
    [InlineData(0, 0, 1, 1, 2, 0, 60, 1920, 960)]
    [InlineData(0.5f, 0, 0.5f, 1, 1, 960, 60, 960, 960)]
    public void AShareOfTheScreenIsTrimmedAboutItsMiddleToTheRatioAsked(
        float x, float y, float width, float height, float ratio, int left, int bottom, int across, int up)
    {
        var screen = Display.Size;
        Display.Size = new Vector2(1920, 1080);
        var shared = new List<string>();
        Melvon.Social.SocialSharing.Chooser = new Chooser(shared);
        try
        {
            Melvon.Social.SocialSharing.DoSocialScreenshot(new()
            {
                ScreenshotAreaZeroToOne = new Rect(x, y, width, height),
                ConstrainAspectRatio = ratio,
                TwitterShareText = "Look",
                ShareLink = "here",
            });
            // The picture is taken and shared over the following frames, not within the call.
            Step(2);
        }
        finally
        {
            (Display.Size, Melvon.Social.SocialSharing.Chooser) = (screen, null);
        }

        byte[] png = File.ReadAllBytes(Assert.Single(shared));
        // A PNG states its width at byte 16 and its height at byte 20, both big-endian.
        Assert.Equal(
            (across, up),
            (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        var pixels = new Rect(x * 1920, y * 1080, width * 1920, height * 1080);
        Assert.Equal(new Rect(left, bottom, across, up), Screenshot.Crop(pixels, ratio));
    }

    private sealed class Chooser(List<string> shared) : Melvon.Social.IShareChooser
    {
        public void Share(string text, string? picturePath)
        {
            Assert.Equal("Look here", text);
            shared.Add(picturePath!);
        }
    }
}
