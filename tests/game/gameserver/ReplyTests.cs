/*
 * Feeds parsed replies straight into the game server's router, or runs requests that need no
 * reply, and checks the user, the wallet and the services afterwards. No transport or scripted
 * server is involved, so effects are visible as soon as the call returns. Each test starts from
 * the fixture's User, logged in by the constructor.
 */
namespace Gridvale.Game.Tests;

/// <summary>What replies, and the requests that stay on the device, do to the user.</summary>
public sealed class ReplyTests : DataFixture
{
    public ReplyTests() => LogIn(User);

    private static RecruitService Recruits => AppManager.OnlineServiceManager.GetZTService<RecruitService>();

    [Fact]
    public void ADrawIsAddedToTheCollectionAndRevealedBestLast()
    {
        // Athlete 1 is owned with two duplicates, so drawing it once more must give three.
        User.LoadAthleteCollectionFromData(ParseList("""[{"id":1,"level":10,"num_dupes":2}]"""));

        // Seven entries give five cards: the one without "tp" and the bare 7 are dropped. The
        // first athlete 3 is new and the second a duplicate, and athlete 2, sent first with "vip",
        // is revealed last.
        Route("""
            {"recruit":{"missed_athletes":[{"missed_athlete_id":4,"tp":0}],"athletes":[
            {"id":2,"tp":1,"vip":true},{"id":10,"tp":1},{"id":3,"tp":1},{"id":1,"tp":1},{"id":3,"tp":1},{"id":5},7]}}
            """);

        Assert.Equal(
            [(3, false), (3, true), (1, true), (10, false), (2, false)],
            Recruits.DraftedAthletes.Select(card => (card.AthleteDef.Id, card.IsDupe)));
        Assert.True(User.AthleteCollection.GetAthleteById(1) is { Level: 10, NumDupes: 3 });
        Assert.True(Assert.Single(Recruits.MissedAthletes) is { MissedAthlete: true, Athlete: null, AthleteDef.Id: 4 });
        Assert.Null(User.AthleteCollection.GetAthleteById(4));
    }

    [Fact]
    public void AMissedDrawIsNotCountedTwiceAndLeavesEarlierListsAlone()
    {
        Route("""{"recruit":{"play":{"id":5,"level":6,"knowledge":0}}}""");
        // Taken before the second draw, so the last assertion shows that the draw did not touch a
        // list already handed out.
        var shown = Recruits.DraftedPlays;

        Recruits.ProcessMissedGachaData(Parse("""{"athlete":{"id":1,"tp":3}}"""));

        Assert.Equal(2, Assert.Single(Recruits.DraftedAthletes).Athlete!.NumDupes);
        Assert.True(Assert.Single(shown) is { IsDupe: true, PreviousLevel: 5, LevelChange: 1, KnowledgeChange: 0 });
    }

    [Fact]
    public void TheTopBarKeepsASeasonsPrizeBackUntilItIsRevealed()
    {
        Route("""
            {"campaign":{"rewards":{"sc":100,"athlete":{"id":1,"tp":0}},"double_rewards":{"sc":100},
            "season_rewards":{"sc":1000,"athlete":{"id":2,"tp":0}},"wallet":{"sc":1601}}}
            """);

        var campaign = AppManager.OnlineServiceManager.GetZTService<CampaignService>();
        Assert.Equal(1601, User.Wallet.SoftCurrency);
        // Taking the prize of 1000 from 1601 would give 601, so the expected 600 shows that the
        // override is not simply the new wallet less the prize.
        Assert.Equal(600, AppManager.HUD.TopFramePopulator.GetOverrideWallet()!.SoftCurrency);
        // Only "rewards" counts here; adding "double_rewards" would give 200.
        Assert.Equal(100, AppManager.CurrentMatchMeta.SoftCurrencyReward);
        Assert.Equal((1000, 2), (campaign.SeasonCompleteReward!.SoftCurrency, campaign.DraftedAthletes.Count));
    }

    /// <summary>
    /// Skill 3 is in stock, so the gold stays at 50. Skill 4 is not: a price of 50 takes exactly
    /// all the gold, and 51 fails without taking any.
    /// </summary>
    [Theory]
    [InlineData(3, 50, true, 1, 50)]
    [InlineData(4, 50, true, 0, 0)]
    [InlineData(4, 51, false, 0, 50)]
    public void APepTalkComesFromStockElseFromGold(int skill, int price, bool paid, int stockLeft, int goldLeft)
    {
        Load(Tables.CostDatabase, $$"""{"id":0,"buy_pep_talk":{{price}}}""");
        var request = new ActivatePepTalkRequest();

        // No frame is stepped, so the request has to finish inside StartRoutine.
        AppManager.Instance.StartRoutine(request.Run(skill));

        Assert.Equal(paid, request.IsSuccessful);
        Assert.Equal((stockLeft, goldLeft), (User.Wallet.PepTalks(skill), User.Wallet.PremiumCurrency));
    }

    /// <summary>
    /// Step 12 is the last one, and -1 means ended, which a further advance leaves as it is.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(12, -1)]
    [InlineData(13, -1)]
    [InlineData(-1, -1)]
    public void TheTutorialEndsAfterItsLastStepAndStaysEnded(int step, int next)
    {
        User.NufStep = step;

        AppManager.Instance.StartRoutine(new AdvanceNufRequest().Run());

        Assert.Equal(next, User.NufStep);
        Errors.RemoveAll(error => error.Contains("created with no user"));
    }

    private static void Route(string reply) => AppManager.OnlineServiceManager.ZTServer.RouteResponseData(Parse(reply));
}
