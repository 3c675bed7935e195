/*
 * Checks three panels that show over the game: an alert, the notification question and a web page.
 * The alert and the page are made by the tests themselves while the handshake request is dropped,
 * without going to a screen first. The notification question is raised by the game on its way to
 * the title, and Back answers it.
 */
using System.Text.Json;

namespace Gridvale.Journeys;

public sealed class SystemPanelTests
{
    [Fact]
    public void AnAlertReportsItsButtonAndAForcedOneStaysUp()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            var pressed = new List<int>();
            var alert = new AlertView();
            alert.ButtonPressed += pressed.Add;
            player.Line.Break("/handshake", Fault.DropRequest);

            alert.Show("Update ready", "A newer Gridvale is out.", "Update", "Later");
            player.Click("Later");
            Assert.False(alert.IsVisible());

            alert.ShowAlways("Update needed", "This version can no longer play online.", "Update");
            player.Click("AlertButton0");
            Assert.True(alert.IsVisible());
            // Buttons are numbered from zero in the order they were passed: "Later" came second in
            // the first alert and gives 1, "Update" came first in the second and gives 0. Both
            // alerts report their press, but only the one from Show goes away.
            Assert.Equal([1, 0], pressed);
        });
    }

    [Fact]
    public void BackingOutOfTheNotificationQuestionRefusesItAndLeavesTheTitleAsItWas()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // The folder may not exist this early, and writing the file would then fail.
            Directory.CreateDirectory(Path.GetDirectoryName(player.PermissionsFile)!);
            File.WriteAllText(player.PermissionsFile, "{}");
            player.Server.Stage.OnNewPlayer(account => account.SkipIntroductions());
            player.StartAtTitle();
            string question = Texts.Get("Permission_POST_NOTIFICATIONS");
            player.WaitForText(question);

            player.Press(KeyCode.Back);
            player.Wait(1);

            Assert.False(player.Sees(question));
            var answers = JsonSerializer.Deserialize<Dictionary<string, bool>>(File.ReadAllText(player.PermissionsFile));
            // Backing out must be stored as a refusal. The indexer throws if no answer was
            // written, so that fails the test too.
            Assert.False(answers!["android.permission.POST_NOTIFICATIONS"]);
            Assert.Equal("Title", AppManager.TransitionManager.CurrentScreenName);
            Assert.Empty(AppManager.TransitionManager.PopUpStack);
        });
    }

    [Fact]
    public void APageShowsItsWordsUntilItIsClosed()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.Line.Break("/handshake", Fault.DropRequest);
            // The page has a script whose text must not show, an entity to decode and a paragraph
            // that is never closed.
            Network.Handler = new Site("<h1>News</h1><script>a<b</script><p>Kick &amp; run");
            using var view = new WebView("Done");
            view.Load(new Uri("https://news.test/"));
            player.WaitFor(() => view.Loaded);

            view.Show();
            player.WaitForText("Kick & run");
            Assert.False(player.Sees("a<b"));
            player.Click("Done");

            Assert.True(view.Closed);
            Assert.False(player.Sees("News"));
        });
    }

    /// <summary>
    /// Answers requests to news.test with the page and passes others on. The base constructor reads
    /// Network.Handler before the new Site is assigned to it, so the inner handler is the previous
    /// one and not this object.
    /// </summary>
    private sealed class Site(string page) : DelegatingHandler(Network.Handler)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            request.RequestUri!.Host == "news.test"
                ? Task.FromResult(new HttpResponseMessage { Content = new StringContent(page) })
                : base.SendAsync(request, token);
    }
}
