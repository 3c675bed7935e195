/*
 * Plays campaign matches through the server and checks what a result is worth, which match may
 * start, and what a repeated or worse result may change. A match is a start followed by an end
 * with a margin, and the server's Clock is moved between them where its length matters. Expected
 * pay is worked out from the client's own tables, not written as fixed sums.
 */
namespace Gridvale.Server.Tests;

public class CampaignTests : ServerFixture
{
    /// <summary>
    /// A margin of 12 earns three trophies, 11 two and 1 one. A draw or defeat still pays 40
    /// percent after 600 seconds, but nothing after 10, so quitting at once earns nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 600, 3, 100)]
    [InlineData(11, 600, 2, 100)]
    [InlineData(1, 600, 1, 100)]
    [InlineData(0, 600, 0, 40)]
    [InlineData(-1, 600, 0, 40)]
    [InlineData(-1, 10, 0, 0)]
    public void TheMarginDecidesTheTrophiesAndTheShareOfTheGate(int margin, int seconds, int trophies, int percent)
    {
        var client = NewPlayer();
        var before = client.Model();
        var gate = before.Int("user.fans") / client.Prices().Int("fans_reward_denominator");
        var points = client.Table("campus_upgrade_database")[0].Int("effect");
        client.StartMatch(0).Ok();
        Clock.Advance(TimeSpan.FromSeconds(seconds));

        var reply = client.EndMatch(0, margin);

        // Multiplied before dividing, in whole numbers: a gate of 107 at 40 percent is 4280 / 100
        // = 42. Dividing first would give 0.
        var pay = new Amounts(Sc: gate * percent / 100, Tp: points * percent / 100);
        Assert.Equal(["user", "campaign"], reply.AsObject().Select(member => member.Key));
        Assert.Equal([trophies], reply.Ints("campaign.trophies"));
        Assert.Equal(pay, reply.Amounts("campaign.rewards"));
        Assert.Equal(before.Amounts("wallet") + pay, reply.Amounts("campaign.wallet"));
        // Only a win opens the next match; 0 stands for no error.
        Assert.Equal(margin > 0 ? 0 : 1003, client.StartMatch(1).ErrorCode());
        Assert.Equal(margin > 0, client.Model().Int("user.fans") > before.Int("user.fans"));
    }

    /// <summary>
    /// With three matches won, 3 is next and 4 is too far. Match 12 also needs trophies: 12 in all
    /// are too few, 24 enough. Match 13 needs prestige 2, and 26 stays closed whatever has been
    /// won.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1, 3, true)]
    [InlineData(3, 3, 1, 4, false)]
    [InlineData(3, 3, 1, -1, false)]
    [InlineData(12, 1, 1, 12, false)]
    [InlineData(12, 2, 1, 12, true)]
    [InlineData(13, 3, 1, 13, false)]
    [InlineData(13, 3, 2, 13, true)]
    [InlineData(26, 3, 9, 26, false)]
    public void AMatchOpensByOrderCupsAndPrestige(int levelsWon, int trophies, int prestige, int level, bool isOpen)
    {
        var client = NewPlayer();
        Staged(client).SetCampaignProgress(levelsWon, trophies).SetPrestige(prestige);

        Assert.Equal(isOpen ? 0 : 1003, client.StartMatch(level).ErrorCode());
    }

    [Fact]
    public void EachSeasonRewardIsPaidOnceAndAWorseReplayLosesNothing()
    {
        var client = NewPlayer();
        var rows = client.Table("campaign_rewards_database");
        Staged(client).SetCampaignProgress(11);
        // One trophy here leaves the season short of perfect, so the replay with margin 20 is what
        // completes it and pays the season reward.
        client.PlayMatch(11, margin: 1);

        var bowl = client.PlayMatch(12, margin: 3);
        var bowlAgain = client.PlayMatch(12, margin: 20);
        var perfect = client.PlayMatch(11, margin: 20);
        var slip = client.PlayMatch(11, margin: -7);

        Assert.Equal((rows[0].Int("gt1"), 0), (bowl.Int("rewards.gt1"), bowlAgain.Int("rewards.gt1")));
        Assert.Equal(new Amounts(Pc: rows[1].Int("pc")), perfect.Amounts("season_rewards"));
        Assert.All([bowl, bowlAgain, slip], campaign => Assert.Null(campaign["season_rewards"]));
        // The defeat in the last replay must not lower the three trophies already earned.
        Assert.Equal(Enumerable.Repeat(3, 13), slip.Ints("trophies"));
    }

    [Fact]
    public void AMatchTakesOneResultAndOneVideo()
    {
        var client = NewPlayer();
        Assert.Equal(1003, client.EndMatch(0, 7).ErrorCode());
        client.StartMatch(0).Ok();
        Assert.Equal(1003, client.EndMatch(1, 7).ErrorCode());
        Assert.Equal(1003, client.Post("/zt/campaign/claim_video").ErrorCode());

        var first = client.EndMatch(0, 7).At("campaign");

        // The same result sent again gets the same answer, while a different score for the
        // finished match is refused.
        Assert.Equal(first.ToJsonString(), client.EndMatch(0, 7).At("campaign").ToJsonString());
        Assert.Equal(1003, client.EndMatch(0, 21).ErrorCode());
        client.Post("/zt/campaign/claim_video").Ok();
        Assert.Equal(
            first.Amounts("rewards"), client.Post("/zt/campaign/claim_video").Amounts("campaign.double_rewards"));
        // The video was claimed twice, but the rewards are added once.
        Assert.Equal(first.Amounts("wallet") + first.Amounts("rewards"), Staged(client).Balance);

        // The same score in a new match is a new result.
        Assert.Equal(Staged(client).Balance.Tp + first.Int("rewards.tp"), client.PlayMatch(0, 7).Int("wallet.tp"));
    }

    [Fact]
    public void AResultKeepsStatisticsDreamsAndAchievementProgressButNotTiers()
    {
        var client = NewPlayer();
        client.StartMatch(0).Ok();
        // The client claims tier 4 and an unknown achievement. The progress of 28 is kept, the
        // tier stays 0 and id 9999 is dropped.
        client.EndMatch(0, 7, achievements: """[{"id":1,"t":4,"p":28},{"id":9999,"t":0,"p":1}]""").Ok();
        client.StartMatch(0).Ok();
        // Lower values in a later match, 0.1 for the dream and 3 for the achievement, must not
        // replace 0.25 and 28.
        client.EndMatch(0, 7, Reports.Stats.Replace("0.25", "0.1"), """[{"id":1,"t":0,"p":3}]""").Ok();

        var model = client.Model();

        Assert.Equal(0.25, (double)model.At("athletes.0.dream_progress"));
        Assert.Equal("""{"fw":1}""", JsonNode.Parse(model.Text("user.stats"))!.Text("alltime"));
        Assert.Equal("""[{"id":1,"t":0,"p":28}]""", model.At("achievements.achievements").ToJsonString());
    }
}
