/*
 * Runs service requests through a logged-in session and checks how calls are queued, merged,
 * repeated and routed. Replies are scripted per path, the requests run as routines, and the tests
 * then compare what the server received with what the user, the services and the error popup show.
 * The constructor logs in first, so the login calls are already in the server's history when a
 * test begins.
 */
namespace Gridvale.Game.Tests;

public sealed class ServiceCallTests : OnlineFixture
{
    private const string c_draw = "/zt/3/gacha/gacha_pack";

    public ServiceCallTests() => LogIn();

    private static ZTWallet Wallet => AppManager.User.Wallet;

    [Fact]
    public void ADifferentCallWaitsItsTurnAndReportsItsOwnOutcome()
    {
        // Keeps the first call open, so the claim has to wait behind it; the three frames below
        // would be enough to expose an early send.
        var release = Server.Hold("/zt/free_gift/get");
        Server.Refuse("/zt/free_gift/claim", 1003);
        var gifts = Session.GetZTService<DailyGiftService>();
        var (update, claim) = (gifts.UpdateGifts(), gifts.ClaimGift());
        Step(3);
        Assert.Empty(Server.CallsTo("/zt/free_gift/claim"));

        release("{}");
        StepUntil(() => claim.IsComplete);

        // The claim is refused with 1003, and that must not spill over to the update before it.
        Assert.Equal((true, false), (update.IsSuccessful, claim.IsSuccessful));
    }

    [Fact]
    public void GoingBackToAnEarlierChoiceIsNotTakenForARepeat()
    {
        var knockout = Session.GetZTService<DailyBracketService>();
        knockout.Reset(1, false);
        knockout.Reset(2, false);
        // It equals the first reset, but another choice lies between them, so it must be sent and
        // not merged with the earlier one.
        var last = knockout.Reset(1, false);
        StepUntil(() => last.IsComplete);

        var sent = Server.CallsTo("/zt/2/daily_bracket/reset").Select(call => call.Arguments.GetInt("bracket"));
        Assert.Equal([1, 2, 1], sent);
    }

    [Fact]
    public void ADoubleClickAndItsRetriesAreOnePurchase()
    {
        Server.Drop(c_draw);
        // Both requests start before either has an answer, so they share a single call and its id.
        var (first, second) = (new RecruitRequest(), new RecruitRequest());
        Start(first.Run("starter", 0));
        Assert.False(Succeeds(second, "starter", 0));
        var id = Assert.Single(Server.CallsTo(c_draw)).Arguments["gacha_guid"];
        Assert.Equal(id, AppManager.RecruitmentManager.GachaID);

        // The path still drops its calls. Running the same request again repeats the id, while the
        // fresh request on the next line gets a new one.
        Succeeds(second, "starter", 0);
        Succeeds(new RecruitRequest(), "starter", 0);

        var ids = Server.CallsTo(c_draw).Select(call => call.Arguments["gacha_guid"]);
        Assert.Equal([true, true, false], ids.Select(sent => Equals(sent, id)));
    }

    [Fact]
    public void AFailedCallRoutesNothing()
    {
        var before = Wallet.SoftCurrency;
        // The reply carries an error and a wallet together; the error must keep the 987 from
        // reaching the user.
        Server.Answer("/zt/campus/upgrade", """{"error":{"code":10080},"wallet":{"sc":987}}""");

        Assert.False(Succeeds(new CampusUpgradeRequest(), CampusUpgradeType.Stadium));
        Assert.Equal(before, Wallet.SoftCurrency);
        Assert.Equal(("ErrorPopup_10080", false), (ShownError!.MessageKey, ShownError.ShowErrorCode));
    }

    [Fact]
    public void KeysAreRoutedInTheirOwnOrderAndMistypedOnesSkipped()
    {
        // In document order the outer wallet would come last and leave 9. The expected 5 shows
        // that it is applied first and then overwritten by the one in "campus_upgrade", while pc
        // keeps its 3. The number under "athletes" is skipped.
        Server.Answer(
            "/zt/campus/upgrade", """{"campus_upgrade":{"wallet":{"sc":5}},"athletes":7,"wallet":{"sc":9,"pc":3}}""");

        Assert.True(Succeeds(new CampusUpgradeRequest(), CampusUpgradeType.Stadium));
        Assert.Equal((5, 3), (Wallet.SoftCurrency, Wallet.PremiumCurrency));
    }

    [Fact]
    public void RequestsThatAchievedNothingSaySo()
    {
        Server.Refuse("/zt/update_nuf", 1001);

        Assert.False(Succeeds(new PushContextualNufAndResetSlotsRequest()));
        // Nothing is scripted for this request, so any call it makes gets an empty object, which
        // must not pass for success.
        Assert.False(Succeeds(new UpdateDatabasesRequest()));
    }

    [Fact]
    public void AVipClaimTellsWhatItPaidAndWhatIsLeft()
    {
        // The reply does not state the amount paid, so the 40 has to come from comparing the
        // wallet before and after. With no days pending, the time to the next delivery is -1.
        Server.Answer(
            "/zt/subs/claim_reward",
            $$$"""{"wallet":{"pc":{{{Wallet.PremiumCurrency + 40}}}},"details":{"days_pending":0}}""");

        Assert.True(Succeeds(new ClaimSubscriptionRewardRequest()));
        var state = Session.GetZTService<SubscriptionService>().RewardState;
        Assert.Equal((40, 0, -1L), (state.LastRewardAmount, state.DaysPending, state.SecondsToNextDelivery));
    }

    [Fact]
    public void NothingReplacesAForcedUpgrade()
    {
        Server.Refuse("/zt/free_gift/get", 1150);
        // This error would normally show its own popup, as 10080 does for the campus upgrade, but
        // the earlier 1150 has to stay on screen.
        Server.Refuse("/zt/free_gift/claim", 10080);

        Succeeds(new UpdateDailyGiftsRequest());
        Succeeds(new ClaimDailyGiftRequest());

        Assert.Equal(("FORCE_UPGRADE_BODY", false), (ShownError!.MessageKey, ShownError.ShowButton1));
    }
}
