/*
 * Checks that each kind of reward pays exactly what it showed, and pays it once. Most tests note
 * the balance and the offered amounts first, claim, and compare the sum with what the reply or the
 * stored player holds. They then claim again and expect either an error code or an unchanged
 * balance. Gifts, videos, achievements, messages, tips and the consent reward are covered, with
 * the clock moved by hand where a period or an expiry matters.
 */
namespace Gridvale.Server.Tests;

public class RewardTests : ServerFixture
{
    /// <summary>
    /// The gifts are noted two days before they are opened and must still be the same ones. Two
    /// claims succeed, the third gives 1003, and four hours later the list of claimed gifts is
    /// empty again.
    /// </summary>
    [Fact]
    public void TwoOfThreeGiftsOpenInAPeriodAndUnopenedOnesKeep()
    {
        var client = NewPlayer();
        var wrapped = client.Model().At("free_gift");
        Clock.Advance(TimeSpan.FromDays(2));

        // The free_gift object carries the player's balance beside the gifts, so it serves as the
        // starting sum.
        var expected = wrapped.Amounts();
        for (var claim = 0; claim < 2; claim++)
        {
            Assert.True(JsonNode.DeepEquals(wrapped["gifts"], client.Post("/zt/free_gift/get").At("free_gift.gifts")));
            var opened = client.Post("/zt/free_gift/claim").At("free_gift");
            // No box is named here, so the newest entry of claimed_ids tells which gift the server
            // opened.
            var gift = wrapped.At($"gifts.{opened.Ints("claimed_ids")[claim]}");
            // A gift's type is the name of its currency: type "pc" with amount 5 becomes {"pc":5},
            // which can be added to the balance.
            expected += new JsonObject { [gift.Text("type")] = gift.Int("amount") }.Amounts();
            Assert.Equal(expected, opened.Amounts());
        }

        Assert.Equal(1003, client.Post("/zt/free_gift/claim").ErrorCode());
        Assert.Equal(2, client.Post("/zt/free_gift/get").Ints("free_gift.claimed_ids").Distinct().Count());
        Clock.Advance(TimeSpan.FromHours(4));
        Assert.Empty(client.Post("/zt/free_gift/get").List("free_gift.claimed_ids"));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void TheGiftWhoseBoxWasPressedIsTheOneOpened(int first, int second)
    {
        var client = NewPlayer();
        var wrapped = client.Post("/zt/free_gift/get").At("free_gift");
        var expected = wrapped.Amounts();

        // Index pairs each box with its turn: for boxes 1 and 0 it gives (0, 1) and then (1, 0),
        // and the turn is the place in claimed_ids where that box must appear.
        foreach (var (claim, box) in new[] { first, second }.Index())
        {
            var opened = client.Post("/zt/free_gift/claim", new { gift_index = box }).At("free_gift");
            var gift = wrapped.At($"gifts.{box}");
            expected += new JsonObject { [gift.Text("type")] = gift.Int("amount") }.Amounts();
            Assert.Equal((box, expected), (opened.Ints("claimed_ids")[claim], opened.Amounts()));
        }
    }

    /// <summary>
    /// The video is refused with 10050 both before the first gift is open and after the second, and
    /// once it has opened the second an ordinary claim is refused too.
    /// </summary>
    [Fact]
    public void AVideoOpensTheSecondGiftOnlyAfterTheFirstAndOnlyOnce()
    {
        var client = NewPlayer();
        Assert.Equal(10050, client.Post("/zt/video/claim_reward").ErrorCode());

        var wrapped = client.Post("/zt/free_gift/claim").At("free_gift");
        var opened = client.Post("/zt/video/claim_reward");
        var second = wrapped.At($"gifts.{opened.Ints("free_gift.claimed_ids")[1]}");
        var expected = wrapped.Amounts() + new JsonObject { [second.Text("type")] = second.Int("amount") }.Amounts();
        // The reply's wallet and the stored balance are both compared, so neither can be right
        // alone.
        Assert.Equal((expected, expected), (opened.At("wallet").Amounts(), Staged(client).Balance));

        Assert.Equal(10050, client.Post("/zt/video/claim_reward").ErrorCode());
        Assert.Equal(1003, client.Post("/zt/free_gift/claim").ErrorCode());
        Assert.Equal(expected, Staged(client).Balance);
    }

    /// <summary>
    /// Progress is reported as the second tier's goal throughout, so tiers 0 and 1 can be collected
    /// and tier 2 gives 1003.
    /// </summary>
    [Fact]
    public void AnAchievementPaysEachReachedTierOnce()
    {
        var client = NewPlayer();
        // The rows are taken in table order, so a row's index serves as the tier number t.
        var tiers = client.Table("achievement_tier_database").Where(row => row.Int("achievement") == 0).ToList();
        var gold = Staged(client).Balance.Pc;
        JsonNode Collect(int t) => client.Post("/zt/achievement/complete", new
        {
            achievement = 0,
            achievements = JsonSerializer.Serialize(new[] { new { id = 0, t, p = tiers[1].Int("goal") } }),
        });

        Collect(0).Ok();
        var repeated = Collect(0).At("achievements");
        var second = Collect(1).At("achievements");

        // After tier 0 is collected twice, t reads 1 and the gold has grown by one reward only.
        Assert.Equal((1, gold + tiers[0].Int("reward")), (repeated.Int("achievements.0.t"), repeated.Int("wallet.pc")));
        Assert.Equal(repeated.Int("wallet.pc") + tiers[1].Int("reward"), second.Int("wallet.pc"));
        Assert.Equal(1003, Collect(2).ErrorCode());
    }

    [Fact]
    public void MessagesPayWhatTheyShowOnceAndThenLeaveTheInbox()
    {
        var client = NewPlayer();
        var player = Staged(client).SendMessage("Sorry", "For the delay.", new Amounts(Tp: 7, Gt1: 2));
        var (before, inbox) = (player.Balance, client.Backend("/inbox/v1.2/get"));
        var welcome = inbox.List("app").Single(message => message.Int("type") == 301);

        // The second round must succeed as well: claiming or reading a message again is no error,
        // it just pays nothing more.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            client.Post("/zt/support/claim", new { message_id = inbox.Int("user.0.id") }).Ok();
            client.Post("/zt/messaging/mark_read", new { guid = welcome.Text("guid") }).Ok();
        }

        Assert.Equal(before + new Amounts(Tp: 7, Gt1: 2) + welcome.Amounts("data"), player.Balance);
        var after = client.Backend("/inbox/v1.2/get");
        // App messages of types 4 and 10 are left out of the count; one other notice stays after
        // the welcome is read.
        var notices = after.List("app").Count(message => message.Int("type") is not (4 or 10));
        Assert.Equal((1, 0, 0), (notices, after.List("user").Count, after.List("alliance").Count));
        Assert.Equal(welcome.Text("guid"), client.Model().Text("read_messages.0"));
    }

    /// <summary>
    /// Three tips are sent, but the repeated text is stored once, which leaves two. Reading one
    /// leaves one, and the clock removes that.
    /// </summary>
    [Fact]
    public void ATipArrivesOnceAndLastsUntilItIsReadOrExpires()
    {
        var client = NewPlayer();
        foreach (var text in new[] { "Hint_1", "Hint_1", "Hint_2" })
        {
            // The data field is itself a JSON text inside the request, such as {"text": "Hint_1"}.
            client.Post(
                "/zt/messaging/send_self", new { type = 300, expire = 60, data = $$"""{"text": "{{text}}"}""" }).Ok();
        }

        var tips = client.Backend("/inbox/v1.1/get").List("user");
        Assert.Equal(2, tips.Count);

        client.Backend("/inbox/v1.1/set_read/user", new { id = tips[0].Int("id") }).Ok();
        Assert.Single(client.Backend("/inbox/get").List("messages"), message => message["msg_id"] is not null);
        // Exactly the 60 seconds given as expire, so a tip is already gone at the moment it
        // expires.
        Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Empty(client.Backend("/inbox/v1.2/get").List("user"));
    }

    /// <summary>
    /// Asking with GET shows the reward without paying it, so it can be added to the balance
    /// beforehand; after the claim the same question shows 0.
    /// </summary>
    [Fact]
    public void TheConsentRewardIsPaidOnce()
    {
        var client = NewPlayer();
        var expected = Staged(client).Balance + client.Get("/zt/user/idfa_consent").Amounts("reward");

        client.Post("/zt/user/idfa_consent").Ok();

        Assert.Equal(expected, client.Post("/zt/user/idfa_consent").Amounts("wallet"));
        Assert.Equal(0, client.Get("/zt/user/idfa_consent").Int("reward.pc"));
    }
}
