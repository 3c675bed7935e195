/*
 * Backs out of popups, screens, a match and the sign-in prompt, and checks what is left beneath.
 * EscapeClosesThePopup runs once for each name in s_popups, by its way in from s_waysIn or else by
 * opening it over the campus, and EscapeGoesBackFromTheScreen runs once for each row of Screens.
 * EveryPopupOfTheGameIsInTheJourney compares the game's scene names with the lists, so a new popup
 * scene fails there until it is listed. The ways in start the game themselves, mostly through
 * AtCampus and AtTitle, so they must be given a player that has not started yet.
 */
namespace Gridvale.Journeys;

/// <summary>
/// Escape closes every popup and goes back from every screen. A popup that the campus can open by name needs no line
/// here; one that needs a team, a draw or a screen beneath it gets its way in below.
/// </summary>
public sealed class BackTests
{
    /// <summary>How each popup that cannot simply be opened over the campus is reached.</summary>
    private static readonly Dictionary<string, Action<Player>> s_waysIn = new()
    {
        ["CampusTrainingPopup"] = player => player.AtCampus().Click("Training"),
        ["CampusStadiumPopup"] = player => player.AtCampus().Click("Stadium"),
        ["CurrencyInfoPopup"] = player => player.AtCampus().Click("Currencies"),
        ["TitleSettingsPopup"] = player => player.AtTitle().Click("Settings"),
        ["LanguagePopup"] = player =>
        {
            // LanguagePopup is reached from the title's settings popup, so closing it need not
            // empty the popup stack.
            player.AtTitle().Click("Settings");
            player.Click("Language_Current");
        },
        ["CreditsPopup"] = player =>
        {
            player.AtCampus().Open("InboxSettings");
            player.Click("SettingsTab");
            player.Click("Settings_Credits");
        },
        ["StatPopup"] = player => player.AtCampus().Click(AppManager.HUD.TopFramePopulator.StatsButton),
        ["FullAthletePopup"] = player =>
        {
            player.AtCampus().GoTo("ManageScreen");
            player.Click("Athlete0/AthleteTile");
        },
        ["FullPlayPopup"] = player =>
        {
            player.AtCampus().GoTo("ManageScreen");
            player.Click("Manage_Playbook");
            player.Click("Play5/Diagram");
        },
        ["TalentSearchOddsPopup"] = player =>
        {
            player.AtCampus().GoTo("RecruitScreen");
            player.Click("statewide_search/Odds");
        },
        ["TalentSearchPlayersPopup"] = player =>
        {
            player.AtCampus().GoTo("RecruitScreen");
            // The athletes are reached from the odds popup, which has to open first.
            player.Click("statewide_search/Odds");
            player.Click("Chances/Athletes");
        },
        [RecruitmentResultPopupManager.SceneName] = player =>
        {
            var athlete = player.AtCampus().Team().Defenders[0];
            // No search has been made here, so a result with one of the team's own defenders is
            // put in place before the popup is opened, and the popup is then launched by hand.
            AppManager.RecruitmentManager.SetResult(
                [new(athlete, athlete.Definition, 0, 0, false, false, false, false)], []);
            player.Open(RecruitmentResultPopupManager.SceneName);
            player.Find<RecruitmentResultPopupManager>().LaunchPopup();
        },
        ["ConflictPopup"] = player =>
        {
            // A second player, with campaign progress of 38, is made on the server. Fetching its
            // profile into the game that runs as another player is what raises the conflict.
            var saved = player.Server.Stage.CreatePlayer().SetCampaignProgress(38);
            player.AtTitle();
            var cloud = AppManager.CloudSaveManager;
            // The fetch runs as a routine over several frames, which is why the popup has to be
            // waited for.
            cloud.StartRoutine(cloud.FetchProfiles(new CloudSaveManager.Profile(saved.Id)));
            player.WaitForScene("ConflictPopup");
        },
        ["SeasonCompletePopup"] = player =>
        {
            // The account needs progress of its own, which AtCampus has no parameter for. Winning
            // the next match, 28 to 24, completes the season and brings the popup up after the
            // post-match screens.
            player.StartAtCampus(account => account.SetCampaignProgress(12));
            player.EnterCampaignMatch();
            player.FinishMatch(28, 24);
            player.LeavePostMatch();
            player.WaitForScene("SeasonCompletePopup");
        },
        ["AllianceProfilePopup"] = player =>
        {
            player.StartAtCampus(account => account.SetPrestige(5));
            player.GoTo("AllianceJoin");
            player.Click("Search");
            player.WaitForScreen("AllianceSearch");
            // The result is found by its component and clicked by its node, so the test does not
            // depend on which alliance the search returns.
            player.Click(player.Find<UiAllianceSearchTemplatePopulator>().Node);
        },
    };

    /// <summary>Popups whose closing leads on to a screen of its own, and that screen.</summary>
    private static readonly Dictionary<string, string> s_leadsOn = new()
    {
        ["AllianceStatusPopup"] = "AllianceJoin",
    };

    /// <summary>Popups that Escape answers rather than closes, each with its own journey.</summary>
    private static readonly string[] s_answered = [ErrorPopupManager.SceneName, "ConsentPopup"];

    /// <summary>
    /// Turns the names into theory rows, one run of EscapeClosesThePopup for each.
    /// </summary>
    public static TheoryData<string> Popups => [.. s_popups];

    /// <summary>
    /// A popup with an entry in s_waysIn must be listed here as well, or its way in is never used.
    /// One that is listed without an entry must be able to open by name over the campus. The array
    /// is built anew on each read.
    /// </summary>
    private static string[] s_popups =>
    [
        "CampusTrainingPopup", "CampusStadiumPopup", "CurrencyInfoPopup", "TitleSettingsPopup", "LanguagePopup",
        "CreditsPopup", "StatPopup", "FullAthletePopup", "FullPlayPopup", "TalentSearchOddsPopup",
        "TalentSearchPlayersPopup", RecruitmentResultPopupManager.SceneName, "ConflictPopup", "SeasonCompletePopup",
        "NameChangePopup", "RateGamePopup", UiNotificationUpsellPopupManager.SceneName, "GenericAlertPopup",
        "SharePopup", "StorePopup", "OneChanceOfferPopup", "InvalidTeamPopup", "TournamentInfoPopup",
        "TournamentResultsPopup", "AllianceStatusPopup", "AllianceTournamentResultsPopup",
        "AlliancePlayerProfilePopup", "AllianceJoinedPopup", "AllianceMakeLeaderPopup", "AllianceRemoveMemberPopup",
        "AlliancePromotingConfirmPopup", "AppTrackingPopup", "PurchaseConfirmPopup", "AllianceChooseIconPopup",
        "AllianceCreatedPopup", "AllianceLocationPopup", "AllianceTreasuryInfoPopup", "AllianceSearchOptionsPopup",
        "AllianceNoneFoundPopup", "AllianceRequestPopup", "AllianceProfilePopup", "AllianceManageMemberPopup",
    ];

    [Theory]
    [MemberData(nameof(Popups))]
    public void EscapeClosesThePopup(string popup)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            if (s_waysIn.TryGetValue(popup, out var wayIn))
            {
                wayIn(player);
            }
            else
            {
                player.AtCampus().Open(popup);
            }

            player.WaitForScene(popup);
            // Read only once the popup is up, because a way in may have changed the screen:
            // FullAthletePopup stands over ManageScreen, so that is the screen expected after
            // closing.
            string below = AppManager.TransitionManager.CurrentScreenName;
            player.ClosePopup();
            // AllianceStatusPopup must end at AllianceJoin; a popup without an entry in s_leadsOn
            // must leave the screen below as it was.
            Assert.Equal(s_leadsOn.GetValueOrDefault(popup, below), AppManager.TransitionManager.CurrentScreenName);
            // Only this popup has to be gone, since another one beneath it may rightly stay open.
            Assert.DoesNotContain(AppManager.TransitionManager.PopUpStack, open => open.Name == popup);
        });
    }

    [Fact]
    public void EscapeLeavesTheGiftsAtOnceHoweverTheyWereReached()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.Click("Gifts");
            player.WaitForText("Pick one");
            player.ClosePopup();
            Assert.Equal("Campus", AppManager.TransitionManager.CurrentScreenName);
            // The stack must be empty after one close, so the gifts cannot leave a store popup
            // behind.
            Assert.Empty(AppManager.TransitionManager.PopUpStack);

            // Reached from the store's own tabs, the gift page is the tab that looks chosen, and one Escape still leaves.
            player.Open("StorePopup");
            player.Click("GiftButton");
            player.WaitForText("Pick one");
            var store = player.Find<UiStorePopupTabManager>();
            Assert.True(store.GiftTab.Selected);
            Assert.False(store.StoreTab.Selected);
            player.Press(KeyCode.Back);
            // Back is pressed once and the rest is waiting, so a store that went back to its own
            // tab first would time out here.
            player.WaitFor(() => AppManager.TransitionManager.PopUpStack.Count == 0, what: "the store to close");
            Assert.Equal("Campus", AppManager.TransitionManager.CurrentScreenName);
        });
    }

    [Fact]
    public void EveryPopupOfTheGameIsInTheJourney()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.AtTitle();
            // LegendSequencePopup is left out of the comparison, so neither list needs to name it.
            var popups = Scenes.Names.Where(name => name.EndsWith("Popup", StringComparison.Ordinal)
                && name != "LegendSequencePopup");
            // The check goes one way: it reports scenes that the lists lack, not listed names that
            // have no scene.
            var missing = string.Join(", ", popups.Except(s_popups).Except(s_answered));
            Assert.True(missing.Length == 0, $"Not in the journey: {missing}");
        });
    }

    [Fact]
    public void EscapeCallsOffATimeOutAndItsForfeitAndTakesOneOfItsOwn()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.AtCampus().StartMatch();
            player.WaitForTurn();
            // Both states read below, the time-out's settings and the forfeit question over them,
            // belong to this one menu.
            var pause = player.Find<MatchBackKey>().PauseMenu;
            player.Click("Pause");
            player.Click("Forfeit");
            player.Press(KeyCode.Back);
            player.WaitFor(() => !pause.ForfeitConfirm.ForfeitConfirmDeployed, what: "the forfeit question to go");
            // The first Back takes away only the question; the time-out under it needs a Back of
            // its own.
            Assert.True(pause.SettingsDeployed);
            player.Press(KeyCode.Back);
            player.WaitFor(() => !pause.SettingsDeployed, what: "the time-out to end");

            player.Wait(0.5f);
            // With nothing open in the match, Back takes a time-out instead of leaving.
            player.Press(KeyCode.Back);
            player.WaitFor(() => pause.SettingsDeployed, what: "a time-out");
            player.Wait(0.5f);
            player.Press(KeyCode.Back);
            player.WaitFor(() => !pause.SettingsDeployed, what: "the time-out to end");
            // Four presses of Back have gone by, and none may have left the match.
            Assert.Equal("Match", AppManager.TransitionManager.CurrentScreenName);
        });
    }

    [Fact]
    public void EscapeCancelsTheSocialSignIn()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.AtTitle().Click("Misc_RestoreProfile");
            // The prompt must be up before Back is pressed, or the press would go to the title
            // instead.
            player.WaitForText(Texts.Get("Social_Prompt"));
            player.Press(KeyCode.Back);
            player.Wait(0.5f);
            Assert.False(player.Sees(Texts.Get("Social_Prompt")));
            Assert.Equal("Title", AppManager.TransitionManager.CurrentScreenName);

            // Its buttons take clicks through the dimmed backdrop.
            player.Click("Misc_RestoreProfile");
            player.Click("Cancel");
            Assert.False(player.Sees(Texts.Get("Social_Prompt")));
        });
    }

    /// <summary>
    /// Each row holds a screen to open and the screen that Back must lead to.
    /// </summary>
    public static TheoryData<string, string> Screens => new()
    {
        { "RecruitScreen", "Campus" },
        { "ManageScreen", "Campus" },
        { "InboxSettings", "Campus" },
        { "HallOfLegends", "Campus" },
        { "LockerRoom", "Campus" },
        { "AllianceJoin", "Campus" },
        { "PlayHub", "Campus" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EscapeGoesBackFromTheScreen(string screen, string back)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.AtCampus().Open(screen);

            // Back is held while a screen asks the server for what it shows, and closes what opens over it first.
            for (int press = 0; press < 3 && AppManager.TransitionManager.CurrentScreenName != back; press++)
            {
                // A press made during a request would be lost, so each one waits for the request
                // to end. Three presses leave room for popups that open over the screen, and the
                // loop stops as soon as the expected screen is reached, so Back is not pressed
                // there.
                player.WaitFor(() => !AppManager.AppState.RequestInProgress, what: $"{screen} to load");
                player.Wait(0.5f);
                player.Press(KeyCode.Back);
                player.Wait(1);
            }

            // If three presses were not enough, this wait fails the test.
            player.WaitForScreen(back);
        });
    }
}

/// <summary>Ways to start that read as one line.</summary>
internal static class BackWays
{
    /// <summary>
    /// Returns the player so that the next action can follow on the same line. A test that must
    /// shape the account first calls StartAtCampus itself.
    /// </summary>
    public static Player AtCampus(this Player player)
    {
        player.StartAtCampus();
        return player;
    }

    /// <summary>
    /// The account setup is registered before the start, because it applies when the server creates
    /// the new player.
    /// </summary>
    public static Player AtTitle(this Player player)
    {
        player.Server.Stage.OnNewPlayer(account => account.SkipIntroductions());
        player.StartAtTitle();
        return player;
    }

    /// <summary>
    /// Reads the user of the running game, not its argument, so it works only once the game has
    /// started. The parameter is there to let it follow AtCampus in a chain.
    /// </summary>
    public static AthleteTeam Team(this Player player) => AppManager.User.Team;
}
