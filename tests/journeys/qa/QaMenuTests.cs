/*
 * Works the testers' menu as a tester would, by opening tabs, typing and uploading, and checks
 * that the edits reach the server and, where they should, the running game. Every test starts a
 * journey with the testing option on, enters the campus, and opens its first tab with OpenTab;
 * Back then moves between tabs while the menu stays open. An upload or load is followed by
 * WaitForStatus, because the outcome comes some frames after the click and the values may not be
 * read before it. Two teams can be in play: the signed-in one, seen through AppManager, and the
 * edited one, held by the QA service.
 */
using Gridvale.Server;

namespace Gridvale.Journeys;

public sealed class QaMenuTests
{
    /// <summary>
    /// Add mode puts the amount on top of the balance: 500 + 250 = 750. The wallet in the game and
    /// the balance on the server are both read, so an edit that reached one side alone would fail.
    /// </summary>
    [Fact]
    public void AWalletEditOfTheSignedInTeamReachesTheServerAndTheTopBar()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetBalance(new Amounts(Sc: 500)));
            OpenTab(player, "Wallet");
            player.Click("Soft mode");
            player.Click("Add");
            player.Click("Soft amount");
            player.Type("250");
            player.Click("Upload wallet");
            WaitForStatus(player, "Upload Succeeded");

            Assert.Equal(750, AppManager.User.Wallet.SoftCurrency);
            Assert.Equal(750, player.Server.Stage.Player(AppManager.User.ID).Balance.Sc);
        });
    }

    /// <summary>
    /// Makes the menu edit a rival while another team is signed in. The rival's values must change
    /// and the signed-in team's stay put, until the rival is deliberately copied onto it at the
    /// end.
    /// </summary>
    [Fact]
    public void EditsOfAnotherTeamLandOnThatAccountAloneAndALoadByIdComesBack()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            var rival = player.Server.Stage.CreatePlayer().SkipIntroductions().Named("RIVAL TEAM").SetBalance(new Amounts(Sc: 100));
            player.StartAtCampus(account => account.SetBalance(new Amounts(Sc: 500)).SetCampaignProgress(2));
            // Kept from the start, because the menu is later pointed back at this team by typing
            // its id.
            long own = AppManager.User.ID;
            OpenTab(player, "Change user");
            player.Click("NameInput");
            // Typed in lower case on purpose: the field must turn it into capitals, the form in
            // which the rival is named.
            player.Type("rival team");
            Assert.Equal("RIVAL TEAM", Menu<DebugChangeUserMenu>().NameInput.Text);
            player.Click("Load user");
            WaitForStatus(player, "Retrieval Succeeded");
            Assert.Equal("RIVAL TEAM", Scenes.Find<QAScreenManager>()!.UserNameText.Text);

            Back(player, "Wallet");
            player.Click("Soft mode");
            // Set replaces the balance, so the rival ends at 999 and not at 100 + 999.
            player.Click("Set");
            player.Click("Soft amount");
            player.Type("999");
            player.Click("Upload wallet");
            WaitForStatus(player, "Upload Succeeded");

            Back(player, "Athletes");
            var athletes = Menu<DebugAthleteCollectionMenu>();
            var member = athletes.Collection.First();
            // The list has one entry ahead of the positions, so a position with value 0 stands at
            // index 1.
            athletes.PositionDropdown.Value = (int)member.Position + 1;
            // Options carry other text before the athlete's name, so the match is on the ending.
            // FindIndex gives -1 when nothing matches.
            athletes.AthleteDropdown.Value = athletes.AthleteDropdown.Options.ToList()
                .FindIndex(option => option.EndsWith(member.Definition.FullName, StringComparison.Ordinal));
            player.Click("Make legend");
            player.Click("Upload athletes");
            WaitForStatus(player, "Upload Succeeded");

            Back(player, "Achievements");
            player.Click("Upload achievements");
            // Achievements cannot be uploaded for another team; the status line says so at once,
            // hence no wait here.
            Assert.StartsWith("Achievements are the signed-in team's", Scenes.Find<QAScreenManager>()!.StatusText.Text, StringComparison.Ordinal);

            Back(player, "Campaign");
            // Shows that the rival has no trophies to begin with, so the sweep has something to
            // change.
            Assert.Empty(Menu<DebugDailyBracketMenu>().PlayHubData.CampaignTrophies);
            player.Click("Sweep season");
            player.Click("Upload campaign");
            WaitForStatus(player, "Upload Succeeded");

            Assert.Equal(999, rival.Balance.Sc);
            Assert.Equal(500, player.Server.Stage.Player(own).Balance.Sc);
            Assert.Equal(500, AppManager.User.Wallet.SoftCurrency);
            // The signed-in team may not own this athlete at all, and a missing athlete counts as
            // not being a legend.
            Assert.False(AppManager.User.AthleteCollection.GetAthleteById(member.Definition.Id)?.IsLegend ?? false);
            // The QA service's user is the edited team, so the change must be visible here
            // although the signed-in collection above lacks it.
            Assert.True(QAScreenManager.Service.User.AthleteCollection.GetAthleteById(member.Definition.Id)!.IsLegend);
            // The season was swept for the rival, so the signed-in team keeps the progress of 2 it
            // was given at the start.
            Assert.Equal(2, AppManager.CampaignModeManager.ProgressMatchLevelToComplete);

            Back(player, "Change user");
            player.Click("UserIdInput");
            player.Type($"{own}");
            player.Click("Load user");
            WaitForStatus(player, "Retrieval Succeeded");
            Back(player, "Athletes");
            // After the load by id the menu's collection must be the signed-in team's own. First
            // throws if the athlete is not in it.
            Assert.False(Menu<DebugAthleteCollectionMenu>().Collection
                .First(athlete => athlete.Definition.Id == member.Definition.Id).IsLegend);

            // The signed-in team is the edited one by now, so the rival is the source and the copy
            // lands on the player's own account.
            Back(player, "Copy user");
            player.Click("CopyUserIdInput");
            player.Type($"{rival.Id}");
            player.Click("Load source");
            WaitForStatus(player, "Retrieval Succeeded");
            player.Click("Copy onto edited");
            WaitForStatus(player, "Upload Succeeded");

            // The copy brings the rival's 999 over and leaves the source as it was. The names
            // below stay apart, so a team's name is not part of what is copied.
            Assert.Equal((999, 999), (player.Server.Stage.Player(own).Balance.Sc, rival.Balance.Sc));
            Assert.Equal(("HARBOR HAWKS", "RIVAL TEAM"), (player.Server.Stage.Player(own).Name, rival.Name));
            // The edited team is also the signed-in one here, so the running game has to pick up
            // the new balance too.
            Assert.Equal(999, AppManager.User.Wallet.SoftCurrency);
        });
    }

    /// <summary>
    /// Ends the running event early, then sets the event number and expiry by hand. After each
    /// upload the game's treasury manager and the menu's own dropdown must agree on the event.
    /// </summary>
    [Fact]
    public void TheTreasuryTabEndsTheAlliancesEventEarlyAndRenumbersItForTheGameToSee()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.QuickJoinAlliance();
            var treasury = AppManager.AllianceTreasuryManager;
            player.WaitFor(() => treasury.HasCurrentEvent, what: "the treasury");
            // The later numbers are stated relative to this one, so the test does not depend on
            // which event is running.
            int running = treasury.CurrentEventID;

            OpenTab(player, "Treasury");
            player.Click("Force new event");
            WaitForStatus(player, "Upload Succeeded");

            var menu = Menu<DebugAllianceMenu>();
            Assert.Equal((running + 1, running), (treasury.CurrentEventID, treasury.PreviousEventID));
            // The dropdown's value is an index into EventIds and not an event number, so it has to
            // be looked up before comparing.
            Assert.Equal(running + 1, menu.EventIds[menu.CurrIDDropdown.Value]);
            // A forced event lasts a day: between 82,800 and 86,400 seconds must be left, which
            // leaves room for the time the upload takes.
            Assert.InRange(treasury.GetTimeRemaining(), 23 * 3600, 24 * 3600);

            menu.CurrIDDropdown.Value = menu.EventIds.ToList().IndexOf(running);
            player.Click("SetCurrID");
            player.Click("SetExpiry");
            // The expiry is a point in server time, in seconds. Ten minutes ahead gives at most
            // 600 left, and the range below allows 100 for the upload.
            menu.ExpiryInput.Text = $"{ServerClock.Now + 600}";
            player.Click("Upload event settings");
            WaitForStatus(player, "Upload Succeeded");

            // The previous event follows the current number down: it is one less than the number
            // set and not the event that was just replaced.
            Assert.Equal((running, running - 1), (treasury.CurrentEventID, treasury.PreviousEventID));
            Assert.InRange(treasury.GetTimeRemaining(), 500, 600);
            Assert.Equal(running, menu.EventIds[menu.CurrIDDropdown.Value]);

            // The dropdown is put on the first entry by hand; fetching the settings must then set
            // it to the index of the running event.
            menu.CurrIDDropdown.Value = 0;
            player.Click("Get event settings");
            WaitForStatus(player, "Upload Succeeded");
            Assert.Equal(running, menu.EventIds[menu.CurrIDDropdown.Value]);
        });
    }

    [Fact]
    public void TheTutorialLineShowsAnUploadedStepAndControlLSwitchesLanguageOnceAnywhere()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            var rival = player.Server.Stage.CreatePlayer().SkipIntroductions().Named("RIVAL TEAM");
            player.StartAtCampus();
            var languages = Texts.Database;
            // Gives the language a number of steps further on, wrapping at the end: with three
            // languages, one step from index 2 is (2 + 1) % 3 = 0.
            string After(string language, int steps) => languages.AllLanguagesList[
                (languages.AllLanguagesList.ToList().IndexOf(language) + steps) % languages.AllLanguagesList.Count];
            string first = languages.CurrentLanguageResource;
            // Pressed before the testers' menu is opened, to show that the shortcut works outside
            // it.
            player.PressShortcut('l');
            Assert.Equal(After(first, 1), languages.CurrentLanguageResource);

            OpenTab(player, "Change user");
            player.Click("NameInput");
            player.Type("RIVAL TEAM");
            player.Click("Load user");
            WaitForStatus(player, "Retrieval Succeeded");
            Back(player, "User");
            var user = Menu<DebugUserMenu>();
            Assert.Equal("Complete", user.CurrentNUFStepText.Text);
            // One entry stands ahead of the steps in the dropdown, so a step's index is its value
            // plus one. Introduction has the value 0, as the server check below shows, and stands
            // at index 1.
            user.NUFStepDropdown.Value = 1 + (int)NUFSteps.Introduction;
            player.Click("Upload tutorial");
            WaitForStatus(player, "Upload Succeeded");

            Assert.Equal(0, rival.TutorialStep);
            Assert.Equal(DebugUserMenu.NicifyName(nameof(NUFSteps.Introduction)), user.CurrentNUFStepText.Text);

            // The menu's button and the testers' buttons both listen: one press is one language on.
            player.Click("Tabs");
            player.PressShortcut('L');
            // Several of these buttons can be loaded, but one alone has a caption; Single fails if
            // that changes.
            var caption = Scenes.FindAll<DebugChangeLanguageButton>()
                .Single(button => button.SelectedLanguageText is not null).SelectedLanguageText!;
            // Two presses in the whole test make two steps. If both listeners had acted on the
            // second press, it would be three.
            Assert.Equal(After(first, 2), languages.CurrentLanguageResource);
            Assert.Equal(languages.CurrentLanguageResource, caption.Text);
        });
    }

    /// <summary>
    /// Takes an athlete the team lacks through unlocking, levelling, undoing and removal. Changes
    /// are gathered in the tab first and reach the team's collection on upload.
    /// </summary>
    [Fact]
    public void TheAthleteTabStepsLevelsWithinTheStarsAndRemovesAllButTheLineUp()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            player.StartAtCampus();
            var own = AppManager.User.AthleteCollection;
            var member = AppManager.User.Team.GetAthlete(AthletePosition.QB)!;
            // Picks a quarterback the team does not own, so that unlocking and removing it leaves
            // the line-up alone.
            var spare = AppManager.DatabaseManager.AthleteDatabase
                .First(row => row.Position == AthletePosition.QB && own.GetAthleteById(row.Id) is null && row.GachaVersion >= 0);
            OpenTab(player, "Athletes");
            var athletes = Menu<DebugAthleteCollectionMenu>();
            athletes.PositionDropdown.Value = (int)AthletePosition.QB + 1;
            athletes.AthleteDropdown.Value = athletes.AthleteDropdown.Options.ToList()
                .FindIndex(option => option.EndsWith(spare.FullName, StringComparison.Ordinal));
            Assert.False(player.CanClick("Dupe -"));

            player.Click("Unlock");
            // Taking away the one copy of an athlete just unlocked removes it from the collection
            // again, rather than leaving it with zero copies.
            player.Click("Dupe -");
            Assert.Null(athletes.Collection.GetAthleteById(spare.Id));
            player.Click("Unlock");
            // Level 3 after two presses up means the athlete stood at 1 after the press down, so
            // the lowest level holds.
            player.Click("Level -");
            player.Click("Level +");
            player.Click("Level +");
            Assert.Equal("3 (0)", athletes.LevelText.Text);
            // Rows that are not in use stay in the list but inactive, so they are filtered out
            // before counting.
            var change = Assert.Single(athletes.ChangeRows, row => row.Node.ActiveSelf);
            // The row's athlete is null because the team does not have this one yet.
            Assert.Equal(("Lvl 3, Evo 0, x1", null), (change.LevelText.Text, change.Athlete));
            player.Click("Upload athletes");
            WaitForStatus(player, "Upload Succeeded");
            Assert.Equal(3, own.GetAthleteById(spare.Id)!.Level);

            // A change listed under the tab can be made there, and taken back to what the team has.
            Assert.Equal("No changes to upload", athletes.ChangesText.Text);
            int stars = (int)spare.Rarity;
            // The highest level follows from the stars: 10 × stars + 10, with as many evolutions
            // as stars. A three-star athlete reaches level 40 with 3.
            player.Click("Max level");
            change = Assert.Single(athletes.ChangeRows, row => row.Node.ActiveSelf);
            Assert.Equal(((10 * stars) + 10, stars), (change.NewLevel, change.NewEvo));
            // One star beyond the athlete's own makes it a legend and leaves the level alone: the
            // three-star athlete goes from (40, 3) to (40, 4, legend).
            player.Click("Star +");
            Assert.Equal(((10 * stars) + 10, stars + 1, true), (change.NewLevel, change.NewEvo, change.NewLegend));
            Assert.Equal(Colour.FromBytes(248, 192, 0), change.LevelText.Colour);
            Assert.Equal(new Colour(0.5f, 0.5f, 0.5f), change.DreamText.Colour);
            player.Click("Undo");
            Assert.Equal("No changes to upload", athletes.ChangesText.Text);
            // Undo goes back to the last upload, which is level 3, and not to the state before the
            // athlete was unlocked.
            Assert.Equal(3, athletes.Collection.GetAthleteById(spare.Id)!.Level);

            player.Click("All athletes");
            player.Click("Remove");
            // Removing all athletes passes over those in the line-up, so the quarterback in use
            // survives the upload while the spare one goes.
            Assert.Equal("The line-up's athletes stay", Scenes.Find<QAScreenManager>()!.StatusText.Text);
            player.Click("Upload athletes");
            WaitForStatus(player, "Upload Succeeded");
            Assert.Null(own.GetAthleteById(spare.Id));
            Assert.NotNull(own.GetAthleteById(member.Definition.Id));
            Assert.Equal(member.Definition.Id, AppManager.User.Team.GetAthlete(AthletePosition.QB)!.Definition.Id);
        });
    }

    [Fact]
    public void TheViewersListTheInboxAndFindAPaidRewardByItsMessageAndTheKnockoutTabSetsTheBracket()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            // The message is sent while the account is being prepared, but the game may receive it
            // later, hence the wait before it is read.
            player.StartAtCampus(account => account.SendMessage("A word from support", "Sorry about the wait.", new Amounts(Sc: 40)));
            var inbox = AppManager.InboxManager;
            player.WaitFor(() => inbox.GetMessages(true, true).Any(message => message.MessageType == ZTInboxMessageType.CustomerSupport));
            var support = inbox.GetMessages(true, true).Single(message => message.MessageType == ZTInboxMessageType.CustomerSupport);
            OpenTab(player, "Inbox");
            var rows = Scenes.FindAll<DebugInboxMsgPopulator>().Where(row => row.Node.ActiveSelf).ToList();
            Assert.Equal($"{inbox.GetMessages(true, true).Count:N0} messages", Menu<DebugInboxMenu>().MessageCount.Text);
            Assert.Contains(rows, row => row.GUID.Text == support.GUID && row.MessageType.Text == "(200) Customer Support");

            // Taken before the claim, so that the gift of 40 can be told apart from what the team
            // already had.
            int sc = AppManager.User.Wallet.SoftCurrency;
            inbox.ClaimMessage(support);
            player.WaitFor(() => AppManager.User.Wallet.SoftCurrency == sc + 40, what: "the support gift");

            Back(player, "Rewards");
            // The filter has to be switched on as well as filled in; the message's own id then
            // narrows the records to the single one its claim made.
            player.Click("FilterMessageId");
            player.Click("RewardMessageId");
            player.Type($"{support.Message!.TypedMessageID}");
            player.Click("Get records");
            WaitForStatus(player, "Upload Succeeded");
            var record = Assert.Single(Menu<DebugRewardRecordMenu>().Records);
            // A reward paid to a player rather than to an alliance shows USER in the alliance
            // column.
            Assert.Equal((support.Message.TypedMessageID, 40, "USER"), (
                (long)record.MessageId,
                record.CurrencyAmount,
                Scenes.FindAll<DebugRewardRecordPopulator>().Single(row => row.Node.ActiveSelf).AllianceId.Text));

            Back(player, "Campaign");
            // Three past the current tournament, so that the check cannot pass on the old value.
            int bracket = AppManager.DailyBracketManager.CurrentBracketTournament + 3;
            // Emptied first, so that the typed number is the whole content of the field.
            Menu<DebugDailyBracketMenu>().DailyBracketInput.Text = "";
            player.Click("DailyBracketInput");
            player.Type($"{bracket}");
            player.Click("Set bracket");
            WaitForStatus(player, "Upload Succeeded");
            Assert.Equal(bracket, AppManager.DailyBracketManager.CurrentBracketTournament);
        });
    }

    [Fact]
    public void TheRecruitmentTabSteersTheNextScoutToTheAthleteItNames()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            player.StartAtCampus();
            // The athlete must not be owned yet, or finding it in the collection at the end would
            // prove nothing.
            var wanted = AppManager.DatabaseManager.AthleteDatabase
                .First(row => row.GachaVersion >= 0 && AppManager.User.AthleteCollection.GetAthleteById(row.Id) is null);
            OpenTab(player, "Recruitment");
            Menu<DebugGachaMenu>().AthleteForceIdText.Text = "";
            player.Click("AthleteId");
            player.Type($"{wanted.Id}");
            player.Click("AthleteForceId");
            player.Click("Upload athlete rules");
            WaitForStatus(player, "Upload Succeeded");
            // The menu has to be closed before the player can move on to the recruiting screen.
            player.ClosePopup();

            player.GoTo("RecruitScreen");
            player.Click("local_search/Free");
            var cards = player.TapThroughReveal().OfType<AthleteRecruitData>().ToList();

            // Needed before the next line, because Assert.All passes on an empty list.
            Assert.NotEmpty(cards);
            Assert.All(cards, card => Assert.Equal(wanted.Id, card.AthleteDef.Id));
            Assert.NotNull(AppManager.User.AthleteCollection.GetAthleteById(wanted.Id));
        });
    }

    [Fact]
    public void TheOffersTabStartsATimedOfferOneAtATimeAndSkipsItsTimer()
    {
        using var journey = new Journey(qa: true);
        journey.Play(player =>
        {
            player.StartAtCampus();
            OpenTab(player, "Offers");
            var rows = Scenes.FindAll<DebugOfferRow>().Where(row => row.Node.ActiveSelf).ToList();
            var rookie = rows.Single(row => row.Offer?.OfferName == "rookie");
            Assert.Equal("NotOffered", rookie.StateText.Text);

            // Clicked by its node rather than by a name, because each row has a button of this
            // kind.
            player.Click(rookie.ActivateButton);
            player.WaitFor(() => rookie.Offer!.IsActive, what: "the offer to start");
            // The offer runs for 48 hours, so between 169,200 and 172,800 seconds must be left
            // just after its start.
            Assert.InRange(rookie.Offer!.GetSecondsRemaining(), 47 * 3600, 48 * 3600);
            // While one offer runs, none can be started, the running one included.
            Assert.All(rows, row => Assert.False(row.ActivateButton.Interactable));

            player.Click(rookie.SkipButton);
            // Skipping leaves a few seconds instead of ending the offer, so it is still the active
            // one on the next line.
            Assert.InRange(rookie.Offer.GetSecondsRemaining(), 1, 20);
            Assert.Same(rookie.Offer, AppManager.OffersManager.CurrentActiveTimedOffer);
        });
    }

    /// <summary>
    /// Looks among inactive nodes too, so a tab's menu is found even when it is not on show.
    /// </summary>
    private static T Menu<T>()
        where T : DebugBaseMenu => Scenes.Find<T>(includeInactive: true)!;

    /// <summary>
    /// For a player who is outside the menu, on a screen that shows the testers' buttons. The tab
    /// is clicked once the menu's scene has come up.
    /// </summary>
    private static void OpenTab(Player player, string tab)
    {
        player.Click("QAMenu");
        player.WaitForScene(QAScreenManager.SceneName);
        player.Click(tab);
    }

    /// <summary>
    /// For a player already inside the menu: returns to the list of tabs and opens another, keeping
    /// the team that is being edited.
    /// </summary>
    private static void Back(Player player, string tab)
    {
        player.Click("Tabs");
        player.Click(tab);
    }

    /// <summary>
    /// Compares the whole text, so a failure message never matches and the wait runs out, naming
    /// the status it was waiting for.
    /// </summary>
    private static void WaitForStatus(Player player, string status) =>
        player.WaitFor(() => Scenes.Find<QAScreenManager>()!.StatusText.Text == status, what: status);
}
