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

            var before = player.Server.Stage.LatestPlayer.Balance;
            player.Click("Messages/Claim");
            player.WaitFor(() => !player.Sees("From the boosters"));
            var paid = player.Server.Stage.LatestPlayer.Balance;
            Assert.Equal(before + new Gridvale.Server.Amounts(Pc: 60, Sc: 1000, Tp: 40), paid);
            Assert.Equal(paid.Pc, AppManager.User.Wallet.PremiumCurrency);

            // Asked again, the server pays nothing more.
            AppManager.InboxManager.ClaimMessage("welcome-gift");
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
            player.Line.Break("/zt/store/purchase", Fault.DropReply);
            player.Click("Confirm");
            player.WaitForScene("GenericErrorPopup", 90);
            player.Line.Repair();
            player.Click("Retry");
            player.WaitFor(() => AppManager.User.Wallet.PremiumCurrency == before.Pc + 550);
            player.Wait(1);
            Assert.Equal(before + new Gridvale.Server.Amounts(Pc: 550), player.Server.Stage.LatestPlayer.Balance);
            Assert.Equal(1, StoreManager.Instance.Catalogue["gold_2"]!.PurchaseCount);
        });
    }

    [Fact]
    public void AVipCollectsItsDailyGoldOnceAndSeesTheCountdownToTheNext()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus(account => account.SetVip(true));
            var before = player.Server.Stage.LatestPlayer.Balance;
            player.Click("Store");
            player.Click("VipTab");
            player.WaitForText("1 day of rewards");
            player.Click("Collect");
            player.WaitForText("Next in");
            player.WaitFor(() => !AppManager.HUD.TopFramePopulator.PauseCurrency);
            Assert.Equal(before + new Gridvale.Server.Amounts(Pc: 60), player.Server.Stage.LatestPlayer.Balance);
            Assert.False(player.CanClick("Collect"));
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
            player.Click("Gift1");
            player.Click("Continue");
            var gift = AppManager.DailyGiftManager.GetLastGiftClaimed()!;
            Assert.Equal(1, AppManager.DailyGiftManager.NumPrizesClaimed());
            Assert.NotEqual(before, player.Server.Stage.LatestPlayer.Balance);

            // The second needs a video first, so another press opens nothing.
            player.Click("Gift0");
            player.Wait(1);
            Assert.Equal(1, AppManager.DailyGiftManager.NumPrizesClaimed());
            Assert.True(player.Sees("New gifts in") && gift.Claimed);
        });
    }

    [Fact]
    public void AReachedTierIsCollectedOnceAndTheBadgeClears()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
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
}
