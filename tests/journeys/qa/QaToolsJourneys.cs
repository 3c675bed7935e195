/*
 * Checks the testers' tools outside the menu's editing tabs: the debug buttons, the match overlay,
 * practice matches, support login, the log, the screen capture and the card gallery. The first
 * test starts a journey without the testing option and expects none of them; the others switch it
 * on with qa: true. Overlay and buttons take turns, since the buttons are hidden during a match or
 * a capture, so several tests wait until QAMenu can be clicked again before they go on or finish.
 */
namespace Gridvale.Journeys;

public sealed class QaToolsJourneys
{
    [Fact]
    public void WithoutTheTestingOptionThereIsNoDebugButtonOverlayOrAdminService()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();

            Assert.Null(Scenes.Find<MenuDebugMenu>(includeInactive: true));
            Assert.False(player.CanClick("QAMenu"));
            Assert.Null(AppManager.OnlineServiceManager.ZTServer.GetService<QADebugService>());
            // The request is a coroutine. A false first MoveNext means that it ends at once,
            // without yielding a single step.
            Assert.False(new QADebugRequest().Run(1L, false).MoveNext());

            player.StartMatch();
            Assert.Null(MatchDebugMenu.Instance);
        });
    }

    [Fact]
    public void TheMatchOverlayShowsForTestersInPlaceOfTheirButtonsAndSteersTheMatch()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.StartMatch();

            Assert.NotNull(MatchDebugMenu.Instance);
            // During a match the overlay takes the buttons' place, so the two must not be up
            // together.
            Assert.False(player.CanClick("QAMenu"));
            player.Click("Debug");
            player.Click("Win by 50");
            player.WaitToLeaveMatch();

            // The overlay's button sets the margin and finishes the match, giving 50 to 0.
            Assert.Equal((50, 0), (AppManager.CurrentMatchMeta.UserScore, AppManager.CurrentMatchMeta.OpponentScore));
            player.WaitFor(() => player.CanClick("QAMenu"), what: "the testers' buttons to come back");
        });
    }

    [Fact]
    public void AQuickMatchIsAPracticeThatReportsNothingAndLeavesTheTestersButtonsAsTheyWere()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            player.StartAtCampus();
            bool refused = false;
            // Looks at the loaded scenes on every step and keeps a true once seen, so an error
            // popup that comes and goes before the match ends is still caught.
            player.Stepped += _ => refused |= Scenes.Loaded.Any(scene => scene.Name == ErrorPopupManager.SceneName);

            player.Click("Quick match");
            player.WaitForKickOff();
            player.Click("Debug");
            player.Click("Win by 3");
            player.WaitToLeaveMatch();

            // A practice match returns to the hub, and no error popup may have shown on the way.
            Assert.Equal(("PlayHub", false), (AppManager.TransitionManager.CurrentScreenName, refused));
            Assert.Equal("QA", Scenes.Find<MenuDebugMenu>()!.Node.Find("QAMenu")!.GetInChildren<SmartText>()!.Text);
        });
    }

    [Fact]
    public void ASupportLoginKeepsTheIdAndStartsTheGameOverToTheTitle()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.Click("QAMenu");
            player.WaitForScene(QAScreenManager.SceneName);
            player.Click("Change user");
            player.Click("SupportUserId");
            player.Type("2");
            player.Click("Log in");

            // Logging in as another user throws the player back to the title screen, and the typed
            // id has to survive that.
            player.WaitForScreen("Title", 60);
            Assert.Equal("2", QACustomerSupportLogin.AuthId);
        });
    }

    [Fact]
    public void TheLogTheFrameRateACaptureAtTwiceTheSizeAndTheCardGalleryAreAtHand()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.Wait(1);
            Assert.EndsWith(" fps", Scenes.Find<FPSCounter>()!.Text.Text, StringComparison.Ordinal);

            player.Click("Capture");
            var capture = Scenes.Find<ScreenshotTool>()!;
            // The path stays null until the picture has been written, so the file may not be read
            // before this.
            player.WaitFor(() => capture.LastPath is not null, what: "the capture");
            var picture = Texture.Decode(File.ReadAllBytes(capture.LastPath!))!;
            // Both sides are doubled, so the picture holds four times the pixels of the display.
            Assert.Equal(Display.Size * 2, picture.Size);
            player.WaitFor(() => player.CanClick("QAMenu"), what: "the buttons to show again");

            player.Click("QAMenu");
            player.WaitForScene(QAScreenManager.SceneName);
            player.Click("Log");
            var log = Scenes.Find<DebugLogMenu>()!;
            Assert.Contains(log.Rows, row => row.Shown && row.Text.Text.Contains("Screenshot saved at", StringComparison.Ordinal));
            // Switches the debug lines off. The capture's line is one of them, so it must vanish
            // from the rows.
            player.Click("Show Debug");
            Assert.DoesNotContain(log.Rows, row => row.Node.ActiveSelf && row.Text.Text.Contains("Screenshot", StringComparison.Ordinal));
            int kept = DebugUILogger.Instance.Logs.Count;
            player.Click("Clear log");
            // New lines can arrive right after clearing, so the log need not be empty. With 30
            // lines before, up to 4 may remain; with 3 before, up to 2.
            Assert.True(DebugUILogger.Instance.Logs.Count < Math.Min(kept, 5), $"{DebugUILogger.Instance.Logs.Count} of {kept} kept");

            player.Click("Tabs");
            player.Click("Cards");
            player.WaitForScene("CardGallery");
            // The active cards give the page size. If 12 are shown, the next page must start at
            // 12, and going back must return to 0.
            int shown = Scenes.FindAll<RandomAthleteCard>().Count(card => card.Node.ActiveSelf);
            player.Click("Next page");
            Assert.Equal(shown, RandomAthleteCard.Page.Start);
            player.Click("Previous page");
            Assert.Equal(0, RandomAthleteCard.Page.Start);
        });
    }
}
