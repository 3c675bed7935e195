/*
 * Takes the division tournament from joining a table, through its resting slots and daily limit,
 * to claiming the result of a finished one. A test shapes the account on the server, walks the
 * client to the tab and compares the screen with the Tournament manager and the stored balance or
 * roster. SettleTournamentTab follows every opening of the tab, before anything on it is read or
 * clicked. PlayAndWin relies on that and leaves the tab settled again, so calls can follow one
 * another. Tests with two coaches play one device after the other on the same server, and
 * AppManager then speaks for the device in play.
 */
using System.Globalization;
using Gridvale.Server;

namespace Gridvale.Journeys;

public sealed class TournamentTests
{
    /// <summary>
    /// Looked up at each use and not stored, because the app behind AppManager differs from one
    /// device to the next.
    /// </summary>
    private static MultiplayerManager Tournament => AppManager.MultiplayerManager;

    [Fact]
    public void ANewTeamJoinsItsDivisionAndClimbsPastEachRivalItBeats()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.GoToPlayTab("Tournament");
            player.SettleTournamentTab();
            player.WaitForText("Division V");
            Assert.True(player.Sees("Ends in"));
            var top = Tournament.TopScores.Select(row => row?.Alias?.ToUpperInvariant()).ToList();
            Assert.All(top, name => Assert.True(player.Sees(name!), $"{name} is not on the table."));

            // The first win may land on any rank. After that a rank may stay or improve: 12
            // followed by 9 passes, 9 followed by 10 fails.
            int rank = int.MaxValue;
            for (int slot = 1; slot <= MultiplayerManager.MaxSlots; slot++)
            {
                PlayAndWin(player, slot);
                Assert.InRange(Tournament.CurrentRank, 1, rank);
                rank = Tournament.CurrentRank;
                player.WaitForText(Texts.Format("#{0:N0}", rank));
            }

            // One win in a slot puts it to rest, so after the loop each slot offers a refresh.
            Assert.All(Enumerable.Range(1, MultiplayerManager.MaxSlots), slot => Assert.True(player.CanClick($"Refresh{slot}")));
        });
    }

    // The first slot opens for silver, the others for gold: each pays the price on its button, and only that.
    [Theory]
    [InlineData(1, "silver1")]
    [InlineData(2, "gold_small")]
    public void ARestingSlotOpensForTheShownPriceOnceThoughTheReplyIsLost(int slot, string icon)
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.GoToPlayTab("Tournament");
            player.SettleTournamentTab();
            // The slot has to be played first, since the price to open it appears only while it
            // rests.
            PlayAndWin(player, slot);
            var tab = player.Find<UiStadiumManager>();
            // Slots count from 1 in the button names and from 0 in this list.
            string price = tab.ChallengeButtons[slot - 1].CostText.Text;
            Assert.Contains($"<img={icon}/>", price);
            // Taken after the match, so that what the win paid does not blur what the refresh
            // costs.
            var before = player.Server.Stage.LatestPlayer.Balance;

            // The request gets through and only its answer is lost, so the client has to send it
            // again. A server that charged for both would show twice the price below.
            player.Line.Break("/zt/div_tourn/buy_challenger", Fault.DropReply, times: 1);
            player.Click($"Refresh{slot}");
            // The longer limit leaves room for the client to give up on the lost reply and ask
            // again.
            player.Click("Button01", seconds: 90);
            player.WaitForScreen("ChallengeRivals");

            // The number is what follows the last space, without its commas: a text ending in "/>
            // 1,200" gives 1200. With no space at all, LastIndexOf returns -1 and the whole text
            // is parsed.
            int shown = int.Parse(price[(price.LastIndexOf(' ') + 1)..].Replace(",", ""), CultureInfo.InvariantCulture);
            var after = player.Server.Stage.LatestPlayer.Balance;
            var spent = (Silver: before.Sc - after.Sc, Gold: before.Pc - after.Pc);
            // Both currencies are compared together, so the slot must take the shown amount from
            // one and leave the other untouched.
            Assert.Equal(icon == "silver1" ? (shown, 0) : (0, shown), spent);
        });
    }

    [Fact]
    public void TheLastGameOfTheDayClosesEverySlotAndSaysWhenTheyOpen()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // Fourteen games leave one of the day's allowance, which the text below confirms, so
            // the single match played here is the last.
            player.StartAtCampus(account => account.PlayTournamentGames(14));
            player.GoToPlayTab("Tournament");
            player.SettleTournamentTab();
            player.WaitForText(Texts.Get("Tournament_Info_XToGo", 1));
            PlayAndWin(player, slot: 1);

            var tab = player.Find<UiStadiumManager>();
            player.WaitForText(Texts.Get("Tournament_DailyLimitCompleted"));
            Assert.Equal(0, Tournament.DailyGamesLeft);
            string countdown = tab.DailyLimitResetTimer.Text;
            Assert.Matches(@"\d+h \d+m", countdown);
            // The limit belongs to the day and not to a slot, so the slots that were not played
            // must close as well.
            Assert.All(tab.ChallengeButtons, slot => Assert.True(slot.DailyLimitReached.ActiveInHierarchy));
            Assert.All(Enumerable.Range(1, MultiplayerManager.MaxSlots), slot =>
                Assert.False(player.CanClick($"FindRival{slot}") || player.CanClick($"Refresh{slot}")));

            // A minute on, the countdown has moved.
            player.Wait(61);
            // Sixty-one seconds cross a full minute wherever in the minute the first reading fell,
            // so the minutes shown must differ.
            Assert.NotEqual(countdown, tab.DailyLimitResetTimer.Text);
        });
    }

    [Fact]
    public void TwoCoachesOnOneServerFindEachOtherOnTheTable()
    {
        using var journey = new Journey();
        string first = "";
        journey.Play(player =>
        {
            player.StartAtCampus();
            // Carried out of this block, because AppManager.User is the other coach once the
            // second device plays.
            first = AppManager.User.Name;
            player.GoToPlayTab("Tournament");
            player.SettleTournamentTab();
            PlayAndWin(player, slot: 1);
        });
        journey.AddDevice().Play(player =>
        {
            // A name of its own keeps the second coach's row from being mistaken for the first
            // coach's.
            player.StartAtCampus(account => account.Named("Ridge Runners"));
            player.GoToPlayTab("Tournament");
            player.SettleTournamentTab();
            PlayAndWin(player, slot: 1);
            player.Click("WholeTable");
            player.WaitForText(first.ToUpperInvariant());
        });
    }

    [Fact]
    public void TheTableShowsAnotherCoachInItsOwnColoursAndItsAllianceMark()
    {
        using var journey = new Journey();
        // Both names are returned from the first device's run, the only time AppManager still
        // holds that coach and alliance.
        var (first, alliance) = journey.Play(player =>
        {
            player.StartAtCampus();
            player.QuickJoinAlliance();
            // The points go straight to the account on the server, which puts the coach on the
            // table without a match.
            player.Server.Stage.LatestPlayer.ScoreInRunningTournament(5000);
            return (AppManager.User.Name.ToUpperInvariant(), AppManager.AllianceManager.Alliance.Name.ToUpperInvariant());
        });

        // The second coach wears the same colours as the first, which a match would change on one side, not a table.
        journey.AddDevice().Play(player =>
        {
            player.StartAtCampus(account => account.Named("Ridge Runners").ScoreInRunningTournament(1));
            player.GoToPlayTab("Tournament");
            player.SettleTournamentTab();
            player.Click("Rankings");
            player.WaitForScene("TournamentInfoPopup");
            player.WaitForText(first);
            // First throws when no row bears the name, so the wait for the text has to come before
            // it.
            var row = Scenes.FindAll<UiLeaderboardEntryPopulator>().First(row => row.NameText.Text == first);
            // The viewer's own colours serve as the expected ones, which works because both
            // coaches wear the same. A table that recoloured the other team to tell them apart
            // would fail here.
            var own = ColorMap.Current.GetTeamColors(AppManager.User.TeamDesign, AppManager.User.TeamColor);
            Assert.Equal(own.Primary, row.HelmetPopulator!.PrimaryColor);
            Assert.True(row.AllianceParent.ActiveSelf);
            Assert.Equal(alliance, row.AllianceText.Text);
        });
    }

    [Fact]
    public void AFinishedTournamentShowsTheTierReachedAndPaysItsPrizeOnceThoughTheReplyIsLost()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // Points in the last tournament leave a finished result waiting, which the Play hub
            // brings up by itself.
            player.StartAtCampus(account => account.ScoreInLastTournament(400));
            var account = player.Server.Stage.LatestPlayer;
            var before = account.Balance;
            player.GoTo("PlayHub");
            player.WaitForScene("TournamentResultsPopup");
            // Held in a local, because the result is needed again after the claim has removed it
            // from the pending ones.
            var result = Tournament.PendingResults[0];
            Assert.NotNull(result.UserTier);
            player.WaitForText(Texts.Format("#{0:N0}", result.UserScore.Rank));
            var prize = result.Reward!;

            // The reply is lost, so the claim is sent again.
            player.Line.Break("/zt/div_tourn/claim", Fault.DropReply, times: 1);
            player.Click("Claim");
            player.WaitFor(() => !Tournament.HasResult);
            // One more claim for the same result, sent by hand after the client has finished with
            // it. The balance below must still have grown by a single prize.
            var again = AppManager.Instance.StartRoutine(new ClaimEventRewardRequest().Run(result));
            player.WaitFor(() => !again.IsRunning);

            var after = account.Balance;
            Assert.Equal(before.Pc + prize.PremiumCurrency, after.Pc);
            Assert.Equal(before.Sc + prize.SoftCurrency, after.Sc);
        });
    }

    [Fact]
    public void ATeamBelowTheRankedTiersReadsItsTierAsOpenEnded()
    {
        // A division holds 24 rivals, so it takes a second coach with as few points, who scored first, to push a team to
        // #26 and the open-ended last tier.
        using var journey = new Journey();
        journey.Play(player =>
            player.StartAtCampus(account => account.ScoreInLastTournament(1).ScoreInRunningTournament(1)));
        journey.AddDevice().Play(player =>
        {
            // The same single point in both tournaments puts the team in the open-ended tier
            // twice: in the finished result and on the running table.
            player.StartAtCampus(account => account.ScoreInLastTournament(1).ScoreInRunningTournament(1));
            player.GoTo("PlayHub");
            player.WaitForScene("TournamentResultsPopup");
            var last = Tournament.PendingResults[0].UserTier!;
            // Makes sure the setup worked: without a tier whose upper bound is this large, the
            // text checks would say nothing about open-ended tiers.
            Assert.True(last.MaxRank > 50000, $"The team finished in tier {last.ID}.");
            SeesOpenEnded(player, last);
            player.Click("Claim");
            // The popup must be gone before the tab is opened, or the tier could be read from the
            // results and not from the table.
            player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible, what: "the results to close");

            player.GoToPlayTab("Tournament");
            player.SettleTournamentTab();
            var now = Tournament.CurrentTournament!.GetTierForRank(Tournament.CurrentDivision, Tournament.CurrentRank)!;
            SeesOpenEnded(player, now);
        });

        // A tier that starts at rank 26 must read "#26+", and its upper bound must not appear,
        // since that number only stands for having no end.
        static void SeesOpenEnded(Player player, TournamentTier tier)
        {
            player.WaitForText(Texts.Format("#{0:N0}+", tier.MinRank));
            Assert.False(player.Sees(Texts.Format("#{0:N0}", tier.MaxRank)));
        }
    }

    [Fact]
    public void AFirstPlaceSignsThePrizeAthleteThatItsPageShowsAndRevealsItOnceThoughTheClaimIsSentAgain()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // A score this high takes first place, the rank whose prize holds an athlete.
            player.StartAtCampus(account => account.ScoreInLastTournament(1_000_000));
            player.GoTo("PlayHub");
            player.WaitForScene("TournamentResultsPopup");
            var result = Tournament.PendingResults[0];
            var prize = result.Reward!;
            // Single both checks that there is exactly one athlete in the prize and returns it.
            int athlete = Assert.Single(prize.AthleteIDs);
            player.WaitForText(AthleteInstance.Create(athlete)!.Definition.FullName);
            // The athlete must be missing before the claim, or finding it afterwards would prove
            // nothing.
            Assert.Null(AppManager.User.AthleteCollection.GetAthleteById(athlete));

            player.Click("Claim");
            player.Click("NextPage");
            player.WaitForScreen("TalentTakeover");
            // The roster already has the athlete while the reveal is still on screen, so the
            // signing does not hang on the taps that follow.
            Assert.NotNull(AppManager.User.AthleteCollection.GetAthleteById(athlete));
            Assert.Equal(athlete, Assert.Single(AppManager.RecruitmentManager.DraftedAthletes).AthleteDef.Id);
            player.TapThroughReveal();
            Assert.Equal("PlayHub", AppManager.TransitionManager.CurrentScreenName);

            // Sent again, the claim is answered with the first reply: the roster does not take the card twice.
            var again = AppManager.Instance.StartRoutine(new ClaimEventRewardRequest().Run(result));
            player.WaitFor(() => !again.IsRunning);
            // One card counts as 1 here, so a second signing would show as 2.
            Assert.Equal(1, AppManager.User.AthleteCollection.GetAthleteById(athlete)!.NumDupes);
            Assert.Empty(AppManager.OnlineServiceManager.GetZTService<DivisionTournamentService>().PrizeAthletes);
            // A second gives a repeated reveal time to open before the screen is checked again.
            player.Wait(1);
            Assert.Equal("PlayHub", AppManager.TransitionManager.CurrentScreenName);
        });
    }

    [Fact]
    public void EscapeGivesUpWaitingForAResultThatDoesNotLoadAndThenLeavesThePlayHub()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // Expected errors and the broken line are set before the app starts, so the result's
            // details cannot load first.
            player.ExpectError("Failed to load result");
            player.Line.Break("/zt/div_tourn/result_detail", Fault.HttpError);
            player.StartAtCampus(account => account.ScoreInLastTournament(400));
            player.GoTo("PlayHub");
            player.WaitForScene("TournamentResultsPopup");
            // The state under test: a result is known to exist, but its details are not there, so
            // the popup has nothing to claim.
            player.WaitFor(() => Tournament is { HasResult: true, ResultReady: false }, what: "a result that waits");

            player.Press(KeyCode.Back);
            // The short limit ties the closing to the key press and not to some later timeout.
            player.WaitFor(() => Scenes.Find<UiTournamentPopupManager>() is null, seconds: 2, what: "the results popup to close");
            Assert.Equal("PlayHub", AppManager.TransitionManager.CurrentScreenName);
            // The pause keeps the two presses apart: the first closes only the popup, the second
            // leaves the screen.
            player.Wait(0.5f);
            player.Press(KeyCode.Back);
            player.WaitForScreen("Campus");
        });
    }

    [Fact]
    public void ALiveEventThemesTheTabAndATeamThatBreaksItsRuleIsSentToChangeItsLineUp()
    {
        using var journey = new Journey();

        // The air-raid weekend, whose rule bars every run, is two tournaments on.
        journey.Clock.Advance(TimeSpan.FromDays(6));
        // The clock was moved before the app starts, so the event is already live when the client
        // first loads.
        journey.Play(player =>
        {
            player.StartAtCampus();
            // The event announces itself over the campus, and its alert has to be closed before
            // the tab can be reached.
            player.WaitForScene("GenericAlertPopup");
            player.Click("CloseAlert");
            player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible);
            player.GoToPlayTab("Tournament");
            player.SettleTournamentTab();
            player.WaitForText(Texts.Get("LiveEvent_AirRaid_Title"));
            player.Click("EventInfo");
            player.WaitForScene("GenericAlertPopup");
            player.Click("CloseAlert");
            player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible);

            // The starting line-up breaks the event's rule, so the search must end in the popup
            // and not on the rivals' screen.
            player.Click("FindRival1");
            player.WaitForScene("InvalidTeamPopup");
            player.WaitForText(Texts.Get("LiveEvent_AirRaid_Requirement"));
            Assert.NotEqual("ChallengeRivals", AppManager.TransitionManager.CurrentScreenName);

            player.Click("ManageTeam");
            player.WaitForScreen("ManageScreen");
        });
    }

    /// <summary>
    /// Needs a settled tournament tab and a slot, counted from 1, that is open. It plays that
    /// slot's match to a 35 to 0 win and returns only when the tab can be read again, with the new
    /// rank and the slot at rest.
    /// </summary>
    private static void PlayAndWin(Player player, int slot)
    {
        player.Click($"FindRival{slot}");
        player.WaitForScreen("ChallengeRivals");
        player.Click($"Rival{slot}");
        player.KickOff();
        player.FinishMatch(35, 0);
        player.LeavePostMatch();
        player.WaitForScreen("PlayHub");
        player.SettleTournamentTab();
    }
}
