/*
 * Plays the ways a coach is paid or buys things: inbox messages, store purchases, timed offers,
 * VIP gold, daily gifts and achievements. Each test builds its own Journey and drives the client
 * through a player, so no balance or clock carries over from one test to another. Where currency
 * moves, the server's balance is read before the action and compared with an exact sum afterwards,
 * which catches a payment made twice as well as one that is missing. The waits matter to the order
 * of steps: clicks take effect over time, so a balance is read once a visible sign shows that the
 * action has finished.
 */
namespace Gridvale.Journeys;

public class RewardsTests
{
    [Fact]
    public void TheWelcomePaysOnceThePinnedNoteStaysOnTopAndKeysAndPlainTextBothRead()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SendMessage("A word from support", "Sorry about the wait."));
            var campus = player.Find<UiCampusManager>();
            player.WaitFor(() => campus.InboxNotification.Node.ActiveSelf);
            player.Open("InboxSettings");
            player.WaitForText("From the boosters");
            Assert.True(player.Sees("They expect a bowl game in return") && player.Sees("Sorry about the wait."));
            var inbox = player.Find<UiInboxManager>();
            Assert.True(inbox.PinnedMessageNode.ActiveSelf);
            Assert.True(player.Sees("Four games a day"));

            // The balance comes from the server's latest player, so the sum below checks what was
            // really granted. The client's wallet is compared separately, to show that it
            // followed.
            var before = player.Server.Stage.LatestPlayer.Balance;
            player.Click("Messages/Claim");
            player.WaitFor(() => !player.Sees("From the boosters"));
            var paid = player.Server.Stage.LatestPlayer.Balance;
            Assert.Equal(before + new Gridvale.Server.Amounts(Pc: 60, Sc: 1000, Tp: 40), paid);
            Assert.Equal(paid.Pc, AppManager.User.Wallet.PremiumCurrency);

            // Asked again, the server pays nothing more.
            AppManager.InboxManager.ClaimMessage("welcome-gift");
            // A second payment would arrive a little later, so the unchanged balance means
            // something only after a pause.
            player.Wait(2);
            Assert.Equal(paid, player.Server.Stage.LatestPlayer.Balance);
            Assert.True(inbox.PinnedMessageNode.ActiveSelf);
        });
    }

    [Fact]
    public void APurchaseWhoseReplyIsLostIsGrantedOnceAndTheConfirmationSaysNothingIsCharged()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            var before = player.Server.Stage.LatestPlayer.Balance;
            player.Click("Store");
            player.Click("gold_2/Buy");
            player.WaitForText("Nothing is charged");
            // The fault has to be set after the confirmation is open and before Confirm is
            // pressed, so that it meets this purchase. It stays until Repair, which must come
            // before Retry or the second attempt would lose its reply too.
            player.Line.Break("/zt/store/purchase", Fault.DropReply);
            player.Click("Confirm");
            player.WaitForScene("GenericErrorPopup", 90);
            player.Line.Repair();
            player.Click("Retry");
            // The wait asks for exactly 550 more, not at least 550. Had the retry been granted as
            // a second purchase, the server would hold 1100 more, and the pause that follows gives
            // such a late grant time to show in the balance and in the purchase count.
            player.WaitFor(() => AppManager.User.Wallet.PremiumCurrency == before.Pc + 550);
            player.Wait(1);
            Assert.Equal(before + new Gridvale.Server.Amounts(Pc: 550), player.Server.Stage.LatestPlayer.Balance);
            Assert.Equal(1, StoreManager.Instance.Catalogue["gold_2"]!.PurchaseCount);

            // The error and the confirmation closed over the store, which keeps the top frame in front of it.
            Assert.Equal("StorePopup", AppManager.TransitionManager.CurrentPopUpName);
            Assert.Equal(Layers.HudOverPopup, AppManager.HUD.TopFramePopulator.TopHUDParent.SortOrder);
        });
    }

    [Fact]
    public void AnOfferComesAfterTheSixthMatchOpensTheStoreOnceCountsDownOnTheButtonAndIsBoughtOnce()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // Wednesday: the weekly sale is on, and the button counts it down.
            player.Clock.Advance(TimeSpan.FromDays(4));
            player.StartAtCampus();
            var button = AppManager.HUD.TopFramePopulator.StoreButtonLooks;
            player.WaitFor(() => button.Sale.ActiveSelf);
            // The pattern takes 14 or 15 hours with two-digit minutes, such as 15h 07m, because
            // the exact minute depends on how long the start took.
            Assert.Matches(@"^Sale! <img=timer/> 1[45]h \d\dm$", button.SaleTimerText.Text);
            player.Click("Store");
            player.WaitForScene("StorePopup");
            Assert.Equal(button.SaleTimerText.Text, player.Find<UiStorePopupTabManager>().SaleTimer.Text);
            Assert.True(player.Sees("$4.99") && player.Sees("$2.99"));
            player.ClosePopup();

            // With five matches already counted, the one played next is the sixth, which saves
            // playing them all. The count must be set before that match ends.
            AppManager.TrackingManager.Storage.SetInt(TrackingStorage.NumMatchesFinished, 5);
            player.EnterCampaignMatch();
            player.FinishMatch(7, 0);
            // keepOffer leaves open the store that the offer brought up, which is why the tabs can
            // be found here without a click on Store.
            player.LeavePostMatch(keepOffer: true);
            var tabs = player.Find<UiStorePopupTabManager>();
            Assert.True(tabs.OfferTab.Selected);
            player.WaitForText("1d 23h");
            Assert.True(player.Sees("Rookie coach deal") && player.Sees("$4.99") && player.Sees("$1.99"));
            player.ClosePopup();

            // Seen once, it opens nothing more by itself, but the button now shows it over the sale.
            player.WaitFor(() => button.Offer.ActiveSelf, 12);
            Assert.StartsWith("Offer! <img=timer/> 1d 23h", button.OfferTimerText.Text);
            player.GoTo("Campus");
            player.Wait(2);
            Assert.Null(Scenes.Find<UiStorePopupTabManager>());

            var before = player.Server.Stage.LatestPlayer.Balance;
            player.Click("Store");
            // The old tabs object belongs to the store closed earlier, where the offer tab was
            // selected as well. Waiting until it is gone, before looking up the new one, keeps the
            // old selection from passing as the new. The right side of the condition is not
            // evaluated until the left is true.
            player.WaitFor(() => tabs.IsAlive() is false && player.Find<UiStorePopupTabManager>().OfferTab.Selected);
            player.Click("OfferRow/Buy");
            player.Click("Confirm");
            // The bought offer no longer holds the button, so the sale beneath it shows again.
            // That is the sign to read the balance.
            player.WaitFor(() => button.Sale.ActiveSelf);
            Assert.Equal(
                before + new Gridvale.Server.Amounts(Pc: 600, Sc: 10_000, Tp: 400),
                player.Server.Stage.LatestPlayer.Balance);
            Assert.True(AppManager.OffersManager.TimedOffers[0].IsInState(OfferState.Purchased));
        });
    }

    [Fact]
    public void DuringTheTutorialTheStoreButtonIsClosedAndOpensOnTheStoreEvenWithARewardWaiting()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // VIP gives the account a reward that is waiting, which would otherwise take over both
            // the button's look and the tab the store opens on. The test shows that the tutorial
            // step overrides both.
            player.StartTutorial(
                account => account.SetTutorialStep((int)NUFSteps.Identity).SetCampaignProgress(1).SetVip(true));
            player.WaitForScreen("Campus");
            var button = AppManager.HUD.TopFramePopulator.StoreButtonLooks;
            Assert.True(button.Disabled.ActiveSelf);
            // The disabled look must stand alone, so the four other looks and the extra nodes
            // hidden with it are checked together.
            Assert.DoesNotContain(
                new[] { button.Normal, button.Sale, button.Offer, button.CollectVIP }.Concat(button.HideWhenDisabled),
                look => look.ActiveSelf);

            // The handler is called directly, so the chosen tab is tested whether or not the
            // closed button would take a press.
            button.OnIAPButtonClicked();
            Assert.Equal(AppState.StoreTabs.Store, AppManager.AppState.StoreTab);

            // The tutorial's end opens the button at once, not at its next periodic look.
            AppManager.User.NufStep = -1;
            // The one-second limit is the point of this check: a longer one would also pass if the
            // button changed at a later periodic look.
            player.WaitFor(() => button.CollectVIP.ActiveSelf, seconds: 1, what: "the waiting reward's look");
            Assert.False(button.Disabled.ActiveSelf);
        });
    }

    [Fact]
    public void WhereTheHostClosedPurchasesEveryCoachSeesTheStoreAndTheSaleButNoneCanBuy()
    {
        using var journey = new Journey(purchasesOpen: false);

        // Wednesday: the sale is the server's, so both coaches have it.
        journey.Clock.Advance(TimeSpan.FromDays(4));
        // The array is built before the loop starts, so the second device has joined before the
        // first one plays. Both then go through the same steps against the clock that was moved
        // above.
        foreach (var device in new[] { journey.Main, journey.AddDevice() })
        {
            device.Play(player =>
            {
                player.StartAtCampus();
                var before = player.Server.Stage.LatestPlayer.Balance;
                player.WaitFor(() => AppManager.HUD.TopFramePopulator.StoreButtonLooks.Sale.ActiveSelf);
                player.Click("Store");
                player.WaitForScene("StorePopup");
                Assert.True(player.Sees("closed purchases") && player.Sees("$4.99") && player.Sees("$2.99"));
                player.Click("gold_2/Buy");
                player.WaitForText("closed purchases");
                Assert.False(player.CanClick("Confirm"));
                player.ClosePopup();
                Assert.Equal(before, player.Server.Stage.LatestPlayer.Balance);
                // An unchanged balance could also come from a purchase that was sent and refused.
                // The list of requested paths shows that none was sent.
                Assert.DoesNotContain("/zt/store/purchase", player.Line.Paths);
            });
        }
    }

    [Fact]
    public void AVipCollectsItsDailyGoldOnceAndSeesTheCountdownToTheNext()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetVip(true));
            var before = player.Server.Stage.LatestPlayer.Balance;
            var button = AppManager.HUD.TopFramePopulator.StoreButtonLooks;
            Assert.True(button.CollectVIP.ActiveSelf);

            // The waiting reward outranks the sale and the offers, and the button opens the store on it.
            player.Click("Store");
            player.WaitFor(() => player.Find<UiStorePopupTabManager>().VipTab.Selected);
            player.WaitForText("1 day of rewards");
            player.Click("Collect");
            player.WaitForText("Next in");
            // The top frame holds its currency count while the reward is being collected, so the
            // end of that pause marks the collect as finished.
            player.WaitFor(() => !AppManager.HUD.TopFramePopulator.PauseCurrency);
            Assert.Equal(before + new Gridvale.Server.Amounts(Pc: 60), player.Server.Stage.LatestPlayer.Balance);
            Assert.False(player.CanClick("Collect"));
            Assert.True(button.Normal.ActiveSelf);
        });
    }

    [Fact]
    public void AFailedVipClaimGivesTheStoreBackAndLetsTheCurrenciesCountAgain()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetVip(true));
            var before = player.Server.Stage.LatestPlayer.Balance;
            player.Click("Store");
            player.Click("VipTab");
            player.WaitForText("1 day of rewards");
            var tabs = player.Find<UiStorePopupTabManager>();
            var topFrame = AppManager.HUD.TopFramePopulator;

            // The refusal is spent on the next claim alone, so the second Collect further down
            // reaches the server normally.
            player.Server.Stage.RefuseNext("/zt/subs/claim_reward", (int)ZT.Online.Error.EventRewardExpiredOrInvalid);
            player.Click("Collect");
            player.WaitForScene("GenericErrorPopup");
            // Both have to come back: without input the store could not be used, and with the
            // count still paused the gold from the next claim would not reach the top frame.
            player.WaitFor(() => tabs.InputEnabled && !topFrame.PauseCurrency);
            Assert.Equal(before, player.Server.Stage.LatestPlayer.Balance);

            // Nothing is held up by it: the next claim pays, and its gold counts into the top frame.
            player.ClosePopup();
            player.Click("Collect");
            player.WaitForText("Next in");
            player.WaitFor(() => !topFrame.PauseCurrency);
            Assert.Equal(before + new Gridvale.Server.Amounts(Pc: 60), player.Server.Stage.LatestPlayer.Balance);
            // The number is compared as shown, with group separators: in an English culture, 1000
            // before the claim would read 1,060 after it.
            player.WaitFor(() => topFrame.PremiumCurrencyText.Text == $"{before.Pc + 60:N0}");
        });
    }

    [Fact]
    public void EachMessageThatMovesUpAfterACollectCanBeCollectedInItsTurn()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account
                .SendMessage("A word from support", "Sorry about the wait.", new Gridvale.Server.Amounts(Sc: 40))
                .SendMessage("Another word", "And for the lag.", new Gridvale.Server.Amounts(Sc: 30)));
            player.Open("InboxSettings");
            player.WaitForText("From the boosters");
            var before = player.Server.Stage.LatestPlayer.Balance;

            // The welcome gift, then each support message, slides into the first row as the one before is collected.
            for (int left = 3; left > 0; left--)
            {
                player.Click("Messages/Claim");
                player.WaitFor(() => AppManager.InboxManager.GetInboxMessages().Count(message => message.Message is not null
                    && message.MessageType != ZTInboxMessageType.PinnedMessage) == left - 1, what: "the collect");
            }

            var welcome = new Gridvale.Server.Amounts(Pc: 60, Sc: 1000, Tp: 40);
            Assert.Equal(before + welcome + new Gridvale.Server.Amounts(Sc: 70), player.Server.Stage.LatestPlayer.Balance);
        });
    }

    [Fact]
    public void TheDailyGiftOpensOnceAndThenCountsDownToTheNext()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            var before = player.Server.Stage.LatestPlayer.Balance;
            player.Click("Gifts");
            player.WaitForText("Pick one");
            // The currency is read from the wrapped box before it is pressed, so the later
            // comparison proves that the box held what it showed.
            var shown = ShownCurrency(player, box: 1);
            player.Click("Gift1");
            player.Click("Continue");
            var gift = AppManager.DailyGiftManager.GetLastGiftClaimed()!;
            Assert.Equal(1, AppManager.DailyGiftManager.NumPrizesClaimed());
            Assert.Equal(before + Paid(gift), player.Server.Stage.LatestPlayer.Balance);
            Assert.Equal(shown, gift.Type);

            // The second needs a video first, so another press opens nothing.
            player.Click("Gift0");
            // The count must still be 1 after a pause, since a gift that opened wrongly could be
            // counted a moment later.
            player.Wait(1);
            Assert.Equal(1, AppManager.DailyGiftManager.NumPrizesClaimed());
            Assert.True(player.Sees("New gifts in") && gift.Claimed);

            // Opened again, the store shows the gift in the box that was pressed.
            player.Click("Close");
            player.WaitFor(() => !AppManager.TransitionManager.IsPopupVisible, what: "the store to close");
            player.Click("Gifts");
            player.WaitForText("Watch a sponsor video");
            // The boxes are listed in order, so the single true in the middle is box 1, the one
            // pressed as Gift1.
            Assert.Equal(
                [false, true, false],
                player.Find<UiDailyGiftManager>().PossiblePrizes.Select(box => box.ReceivedState.ActiveSelf));

            // Watched, the boxes invite the second pick, which opens; then the button waits for the next gifts.
            var afterFirst = player.Server.Stage.LatestPlayer.Balance;
            var popup = player.Find<UiDailyGiftManager>();
            player.Click("WatchVideo");
            player.WaitFor(() => popup.PrizeAnimator.CurrentState == "Invite", 60);
            Assert.True(player.Sees("Pick another gift"));
            shown = ShownCurrency(player, box: 0);
            player.Click("Gift0");
            player.Click("Continue");
            var second = AppManager.DailyGiftManager.GetLastGiftClaimed()!;
            Assert.Equal(2, AppManager.DailyGiftManager.NumPrizesClaimed());
            // Were the second pick not recorded, the last claimed gift would still be the first
            // object, and the checks on type and amount would be repeating the first gift's.
            Assert.NotSame(gift, second);
            Assert.Equal((shown, afterFirst + Paid(second)), (second.Type, player.Server.Stage.LatestPlayer.Balance));
            Assert.True(player.Find<UiStorePopupTabManager>().Node.Require<UiCampusGiftButtonManager>().Wait.ActiveSelf);
        });

        // A wrapped box shows the icon of its gift's currency, one child for each currency.
        static CurrencyType ShownCurrency(Player player, int box) => (CurrencyType)player.Find<UiDailyGiftManager>()
            .PossiblePrizes[box].ActiveIconParent.Children.Index().Single(icon => icon.Item.ActiveSelf).Index;

        // Turns a gift into the balance change it should cause: a Soft gift of 500 becomes Sc 500
        // with the rest left at their defaults. A type not named here falls through to Ntt, so a
        // currency added later needs its own arm or the balance checks will compare the wrong
        // amount.
        static Gridvale.Server.Amounts Paid(DailyGift gift) => gift.Type switch
        {
            CurrencyType.Premium => new(Pc: gift.Amount),
            CurrencyType.Soft => new(Sc: gift.Amount),
            CurrencyType.TrainingPoints => new(Tp: gift.Amount),
            CurrencyType.RecruitPoints => new(Rp: gift.Amount),
            CurrencyType.PremiumScoutTokens => new(Gt1: gift.Amount),
            _ => new(Ntt: gift.Amount),
        };
    }

    [Fact]
    public void AReachedTierIsCollectedOnceAndTheBadgeClears()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            // A progress of 4 is enough to reach the first tier, so there is something to collect
            // at once. Collecting keeps that progress and moves the goal, which is why the row
            // ends at 4 / 15.
            player.StartAtCampus(account => account.SetAchievement(0, 4));
            var before = player.Server.Stage.LatestPlayer.Balance;
            player.Click("Records");
            player.Click("AchievementsTab");
            var view = player.Find<UiRecordsAchievementsManager>();
            Assert.True(view.DefaultAchievementNotification.Node.ActiveSelf);
            player.Click("Collect");
            player.WaitFor(() => !view.DefaultAchievementNotification.Node.ActiveSelf);
            Assert.Equal(before + new Gridvale.Server.Amounts(Pc: 10), player.Server.Stage.LatestPlayer.Balance);
            Assert.True(player.Sees("4 / 15"));
        });
    }

    [Fact]
    public void TheCampusMedalsOpenTheAchievementsListEvenAfterTheRecordsWereLastShown()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetAchievement(0, 4));
            player.Click("Records");
            // Leaving from the records tab sets up the case: reopening on the tab last shown would
            // land there, while the medals must select the achievements.
            player.Click("RecordsTab");
            player.Press(KeyCode.Back);
            player.WaitForScreen("Campus");

            player.Click("Medals");
            player.WaitForScreen("RecordsAchievements");
            var view = player.Find<UiRecordsAchievementsManager>();
            Assert.True(view.AchievementsTab.Selected);
            player.WaitFor(() => player.CanClick("Collect"), what: "the reached tier's Collect");
            Assert.False(AppManager.TransitionManager.IsPopupVisible);
        });
    }

    [Fact]
    public void MatchesFillTheAchievementsAndTheRecordsCountThemThisMonthAndAllTime()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.EnterCampaignMatch();
            player.PlayOutMatch();
            // The first match is played out, so its score is not known in advance. It is read
            // before leaving the match, and the totals below are worked out from it.
            var (scored, conceded) = ((int)AppManager.CurrentMatchMeta.UserScore, (int)AppManager.CurrentMatchMeta.OpponentScore);
            player.LeavePostMatch();
            player.EnterCampaignMatch();
            player.FinishMatch(21, 0);
            player.LeavePostMatch();

            // The third is next month's first.
            player.Clock.Advance(TimeSpan.FromDays(26));
            player.EnterCampaignMatch();
            player.FinishMatch(21, 0);
            player.LeavePostMatch();
            // The two matches finished at 21 to 0 add two wins, two shutouts and 42 points to
            // whatever the first gave. A first match won 14 to 10 makes 3 wins, 2 shutouts and 56
            // points; a tie counts as neither a win nor a shutout.
            int wins = (scored > conceded ? 1 : 0) + 2;
            int shutouts = (scored > conceded && conceded == 0 ? 1 : 0) + 2;
            int points = scored + 42;

            player.GoTo("Campus");
            player.Click("Records");
            player.Click("RecordsTab");
            // The month holds just the match played after the clock moved, hence 1/1 and 21.0,
            // while the overall column covers all three. With 56 points in total that column reads
            // 18.7.
            Assert.Equal(("1/1", $"{wins}/3"), Record("StatsRecord_WinRecord"));
            Assert.Equal((PerGame(21, 1), PerGame(points, 3)), Record("StatsRecord_PointsScored"));

            player.Click("AchievementsTab");
            var winner = Progress("Achievement_Winner_Name");
            // A first match that was lost or tied leaves 2 / 3 showing. With three wins the goal
            // is reached, so the row is checked for a Collect that can be pressed instead.
            Assert.True(wins < 3 ? winner.ProgressText.Text == $"{wins} / 3" : player.CanClick(winner.Node.Find("Collect")!));

            // Points count play by play, and only the first match was played out.
            Assert.Equal($"{scored} / {(scored < 75 ? 75 : 400)}", Progress("Achievement_Points_Name").ProgressText.Text);

            // Two shutouts reach the first tier: collected, it pays once and the next tier starts from there.
            var before = player.Server.Stage.LatestPlayer.Balance;
            // The row is kept so that the click lands on this achievement's own Collect, as the
            // winner's row may offer one too.
            var row = Progress("Achievement_Shutouts_Name");
            player.Click(row.Node.Find("Collect")!);
            player.WaitFor(() => row.ProgressText.Text == $"{shutouts} / 6");
            player.Wait(1);
            Assert.Equal(before + new Gridvale.Server.Amounts(Pc: 10), player.Server.Stage.LatestPlayer.Balance);
        });

        // The cast keeps the fraction, since 56 / 3 in whole numbers would give 18 and not 18.7.
        // The culture is that of the game's texts, so the decimal sign matches the screen.
        static string PerGame(int points, int games) => (points / (float)games).ToString("0.0", Texts.Database.CultureInfo);

        // Finds a row by its text key, so the language does not matter, and returns the monthly
        // text first, then the overall one. Single fails the test if the row is missing or appears
        // twice.
        static (string, string) Record(string key) => Scenes.FindAll<UiStatRecordPopulator>()
            .Where(row => row.StatNameLocalised.Key == key)
            .Select(row => (row.MonthlyStat.Text, row.OverallStat.Text)).Single();

        // The title is matched as displayed text, so the key is translated first.
        static UiAchievementPopulator Progress(string key) =>
            Scenes.FindAll<UiAchievementPopulator>().Single(row => row.TitleText.Text == Texts.Get(key));
    }
}
