/*
 * Plays the ways of getting about the game: tabs, arrow keys, swipes, the back key, popups, the
 * reload after long absence and closing the window. Each test starts its own journey, brings the
 * player to the title or the campus, and then compares the transition manager, the app state or
 * the host with what the player did. Since changes of screen take time, an input that leads
 * elsewhere is followed by a wait for its destination before the next one is given.
 */
namespace Gridvale.Journeys;

public class NavigationTests
{
    [Fact]
    public void TabsSwipesArrowsAndEscapeLeadRoundTheHubs()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.GoTo("RecruitScreen");
            Assert.Equal(UiHUDManager.ForgroundTab.Recruit, AppManager.HUD.CurrentNavigationTab);
            // The tab of the hub that is already open takes no click.
            Assert.False(player.CanClick("RecruitTab"));

            // The screen asks for its packs as it opens, and keys are ignored during a request.
            player.Wait(0.2f);
            player.Press(KeyCode.Right);
            player.WaitForScreen("ManageScreen");
            player.Press(KeyCode.Left);
            player.WaitForScreen("RecruitScreen");
            // Going on to ManageScreen and back leaves no trace: the history ends at the first
            // RecruitScreen instead of growing by two entries. The back key below therefore leads
            // to the campus.
            Assert.Equal(["AppStart", "Title", "Campus", "RecruitScreen"], AppManager.TransitionManager.History);

            player.Wait(0.2f);
            player.Press(KeyCode.Back);
            player.WaitForScreen("Campus");
            // Positions are fractions of the window, so this is a quick leftward swipe at half
            // height, from 80% to 20% of the width.
            player.Drag(new Vector2(0.8f, 0.5f), new Vector2(0.2f, 0.5f), seconds: 0.15f);
            player.WaitForScreen("AllianceJoin");
        });
    }

    [Fact]
    public void TheCampusInboxOpensOnTheInboxTabAndTheOtherTabHoldsTheSettings()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.Click("Inbox");
            player.WaitForScreen("InboxSettings");
            player.WaitForText("From the boosters");
            // The switch belongs to the other tab and must be out of reach while the inbox is
            // shown.
            Assert.False(player.CanClick("MusicSwitch"));

            player.Click("SettingsTab");
            player.Click("MusicSwitch");
            Assert.False(AppManager.SettingsManager.MusicEnabled);
            Assert.False(player.Sees("From the boosters"));

            player.Click("InboxTab");
            player.WaitForText("From the boosters");
        });
    }

    [Fact]
    public void EscapeClosesStackedPopupsOneAtATimeAndThenAsksBeforeQuitting()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtTitle();
            player.Click("Settings");
            player.Click("Language_Current");
            player.WaitForScene("LanguagePopup");
            Assert.False(player.CanClick("Settings_About"));
            player.ClosePopup();
            Assert.Equal("TitleSettingsPopup", AppManager.TransitionManager.CurrentPopUpName);
            player.ClosePopup();

            // With no popup left, the back key brings up the question instead. Dismissing it must
            // leave the game running, so it is asked a second time before Quit is clicked.
            player.Press(KeyCode.Back);
            player.WaitForScene("GenericErrorPopup");
            player.ClosePopup();
            Assert.False(Host.IsQuitting);
            player.Press(KeyCode.Back);
            player.Click("Quit");
            player.WaitFor(() => Host.HasQuit);
        });
    }

    [Fact]
    public void NavigationSurvivesAnUnknownSceneAndAPopupOpenedOverOneThatIsClosing()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            var navigation = AppManager.TransitionManager;
            // Has to be announced before the calls below provoke it.
            player.ExpectError("no scene named");
            navigation.ChangeToScreen("Nowhere");
            navigation.ShowPopup("NowherePopup");

            player.Click("Currencies");
            player.Click("Close");
            // Asked for straight after the click on Close, with no wait between, so that the first
            // popup is still on its way out. Only the new one may remain on the stack.
            navigation.ShowPopup("LanguagePopup");
            player.Wait(1);
            Assert.Equal("LanguagePopup", Assert.Single(navigation.PopUpStack).Name);
            player.ClosePopup();
            player.GoTo("ManageScreen");
        });
    }

    /// <summary>
    /// The last load is moved back by these hours. 6.98 makes six whole hours and changes nothing,
    /// 7.0 reloads, and -8.0 puts the load eight hours into the future, which reloads too.
    /// </summary>
    [Theory]
    [InlineData(6.98, false)]
    [InlineData(7.0, true)]
    [InlineData(-8.0, true)]
    public void ATabReloadsTheGameSevenWholeHoursFromTheLastLoad(double hours, bool reloads)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            AppManager.AppState.LastAppLoadTime -= TimeSpan.FromHours(hours);
            player.Click("ManageTab");
            player.WaitForScreen(reloads ? "AppReload" : "ManageScreen");
            // A reload ends on the campus, not on the tab that was clicked. Without one, both
            // waits name the same screen and the second is met at once.
            player.WaitForScreen(reloads ? "Campus" : "ManageScreen");
            player.GoTo("RecruitScreen");
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingTheWindowSendsPendingTeamEditsButDoesNotWaitForEver(bool serverHangs)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.GoTo("ManageScreen");
            AppManager.AppState.NotifyDataChanged();
            // With times at 0 no request is broken; with 1 the first save hangs without an answer.
            player.Line.Break("/zt/change_team", Fault.Hang, times: serverHangs ? 1 : 0);

            Host.RequestQuit();
            // The limit is the point of the hanging case: the game must quit within four seconds
            // though its save never returns.
            player.WaitFor(() => Host.HasQuit, seconds: 4);
            Assert.Single(player.Line.Paths, path => path == "/zt/change_team");
            // After a hang the save still counts as running when the game has quit; otherwise it
            // has finished by then.
            Assert.Equal(serverHangs, AppManager.AppState.IsSavingEdits);
        });
    }
}
