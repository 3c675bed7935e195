/*
 * Tests when the cross-promotion request is sent, how its query is built and which page addresses
 * from the reply get loaded. A scripted server answers the request, and a fake page notes each
 * address in m_pagesLoaded. Ask is the common path: it sets the configuration and the reply, lifts
 * the suppression, and steps frames until the request has gone out and been answered.
 */
using Melvon.CrossPromo;

namespace Gridvale.Game.Tests;

public sealed class CrossPromoTests : ServicesFixture
{
    private const string c_base = "https://promo.test/xpromo/?games[]=";

    private readonly ScriptedServer m_server = new();
    private readonly List<Uri> m_pagesLoaded = [];

    public CrossPromoTests()
    {
        Network.Handler = m_server;
        // The device name contains "&last_id=99", which would add a second last_id to the query if
        // it were not escaped.
        Parameters.Platform = new ParametersPlatform { DeviceName = "Pat's PC&last_id=99", Locale = "US" };
        WebView.CreatePlatform = _ => new FakePage(m_pagesLoaded);
    }

    public override void Dispose()
    {
        WebView.CreatePlatform = null;
        base.Dispose();
    }

    /// <summary>
    /// No configuration is set here, so lifting the suppression alone must not send a request.
    /// </summary>
    [Fact]
    public void NothingIsAskedUntilTheSettingsNameAnAddress()
    {
        CrossPromo.Instance.SetSuppressed(false);
        Step(5);
        Assert.Empty(m_server.CallsTo("/xpromo/"));
    }

    [Fact]
    public void TheDevicesValuesCannotAddKeysToTheRequest()
    {
        Ask("{}");
        // ParseQueryString joins the values of a repeated key with commas, so reading exactly "0"
        // for last_id shows that the key occurs once.
        var query = System.Web.HttpUtility.ParseQueryString(Assert.Single(m_server.CallsTo("/xpromo/")).Address.Query);

        Assert.Equal("Pat's PC&last_id=99", query["hardware"]);
        Assert.Equal("0", query["last_id"]);
        Assert.Equal("en", query["language"]);
    }

    [Theory]
    [InlineData("https://promo.test/page/4", true)]
    [InlineData("http://promo.test/page/4", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void OnlyAWebPageIsLoaded(string page, bool loaded)
    {
        // With three dollar signs only triple braces are filled in, which leaves the braces of the
        // JSON as they are.
        Ask($$$"""{"ResponseObject": {"id": 4, "url": "{{{page}}}"}}""");
        Assert.Equal(loaded ? [new Uri(page)] : [], m_pagesLoaded);
        Assert.Equal(loaded, CrossPromo.Instance.Ready());
    }

    private void Ask(string reply)
    {
        ConfigManager.SetConfig(new CrossPromoConfig { UrlBase = c_base });
        m_server.Answer("/xpromo/", reply);
        CrossPromo.Instance.SetSuppressed(false);
        // The loop stops at the first request, and after 50 frames at the latest, so a request
        // that never comes fails an assertion instead of hanging the test. The five frames after
        // it let the reply be handled.
        for (int frame = 0; frame < 50 && m_server.CallsTo("/xpromo/").Count == 0; frame++)
        {
            Step();
        }

        Step(5);
    }

    private sealed class FakePage(List<Uri> loaded) : IWebViewPlatform
    {
        public event Action? Loaded;

        public event Action<string>? Failed
        {
            add { }
            remove { }
        }

        public event Action? Closed
        {
            add { }
            remove { }
        }

        public void Show()
        {
        }

        public void Hide()
        {
        }

        public void Load(Uri url)
        {
            loaded.Add(url);
            // Raised inside Load, so the page counts as loaded with no further frames.
            Loaded?.Invoke();
        }

        public void ScrollEnabled(bool enabled)
        {
        }

        public void Dispose()
        {
        }
    }
}
