/*
 * Covers the two ways to gain cards: drawing from packs and buying the store's daily offers. The
 * tests stage a balance, call Draw or Buy, and check the reply's wallet and cards against the
 * prices, odds and quotes that the client was shown. Steps, waits and quotes are kept by the
 * server between requests, so the order of calls within a test matters, and the fixture's clock is
 * moved where time plays a part.
 */
namespace Gridvale.Server.Tests;

public class RecruitmentTests : ServerFixture
{
    /// <summary>
    /// Enough that no draw fails for lack of funds, and without tokens, which would pay in place of
    /// the listed price.
    /// </summary>
    private static readonly Amounts s_fortune = new(Pc: 1_000_000, Sc: 1_000_000, Rp: 1_000_000);

    [Fact]
    public void EveryStepOfEveryPackChargesItsPriceAndGivesItsCards()
    {
        var client = NewPlayer();
        var player = Staged(client).SetBalance(s_fortune);

        foreach (var pack in client.Model().List("gacha_database.gacha_packs"))
        {
            // Each draw moves the pack to its next step, so drawing once for each listed step
            // meets them in order.
            foreach (var step in pack.List("gacha_pack_steps"))
            {
                var before = player.Balance;
                // Read again before each draw, as the draws before it add cards.
                var owned = client.Model().List("athletes").Select(athlete => athlete.Int("id")).ToHashSet();

                var reply = client.Draw(pack.Text("pack_name"));

                var athletes = reply.List("recruit.athletes");
                var price = Amounts.Of(Enum.Parse<Currency>(step.Text("currency")), step.Int("price"));
                var paidBack =
                    new Amounts(Tp: athletes.Sum(card => card.Int("tp")), Rp: athletes.Sum(card => card.Int("rp")));
                Assert.Equal(["recruit"], reply.AsObject().Select(member => member.Key));
                Assert.Equal(before - price + paidBack, reply.Amounts("recruit.wallet"));
                Assert.Equal(step.Int("num_athlete_pulls"), athletes.Count);
                Assert.Equal(step.Int("num_play_pulls"), reply.List("recruit.plays").Count);
                // Add is true for a card not owned until now, which must pay back no tp, and false
                // for a duplicate, which must. As the set grows during the check, the second of
                // two equal new cards in one draw counts as a duplicate.
                Assert.All(athletes, card => Assert.Equal(owned.Add(card.Int("id")), card.Int("tp") == 0));
            }
        }

        var soldOut = client.Model().At("gacha_database");
        // Having run through its steps, this pack is back at step 0 with one repeat counted, and
        // it allows no second round.
        Assert.Equal((0, 1), (soldOut.Int("gacha_step_indices.signing_day"), soldOut.Int("gacha_repeats.signing_day")));
        Assert.Equal(10107, client.Draw("signing_day").ErrorCode());
        Assert.Equal(10102, client.Draw("no such pack").ErrorCode());
    }

    [Fact]
    public void DrawsMatchTheOddsThatTheTableShows()
    {
        const int draws = 600;
        var client = NewPlayer();
        Staged(client).SetBalance(s_fortune);
        var table = client.Model().At("gacha_database");
        var weights = table.List("gacha_packs").Single(pack => pack.Text("pack_name") == "national_combine")
            .List("gacha_pack_steps.0.athlete_buckets");

        // ToList draws once and keeps the results. They are read twice below, and a lazy query
        // would draw another 600 times.
        var hauls = Enumerable.Range(0, draws).Select(_ => client.Draw("national_combine").At("recruit")).ToList();

        var drawn = hauls.SelectMany(haul => haul.List("athletes")).Select(card => card.Int("id")).ToList();
        foreach (var weight in weights)
        {
            var bucket = table.List("athlete_buckets").Single(each => each.Text("name") == weight.Text("bucket_name"));
            var cards = bucket.Ints("card_ids");
            var chance = (double)weight.Int("weight") / weights.Sum(each => each.Int("weight"));
            // Four standard deviations of a binomial count, so chance alone rarely fails the test.
            // For 1800 cards at a chance of 0.5 that is 4 * sqrt(450), about 85 either way.
            var spread = 4 * Math.Sqrt(drawn.Count * chance * (1 - chance));
            Assert.InRange(drawn.Count(cards.Contains) - (drawn.Count * chance), -spread, spread);
            // Every card of a bucket must have turned up, so a card that can never be drawn is
            // noticed even when its bucket's share is right.
            Assert.Empty(cards.Except(drawn));
        }

        Assert.DoesNotContain(TestLeague.LockedAthlete, drawn);
        Assert.DoesNotContain(
            hauls.SelectMany(haul => haul.List("plays")), card => card.Int("id") == TestLeague.SpecialPlay);
    }

    [Fact]
    public void TokensPayFirstAndTheFreeScoutCostsTheWaitThatIsLeft()
    {
        var client = NewPlayer();
        Staged(client).SetBalance(new Amounts(Pc: 121, Gt1: 1, Ntt: 1));
        (int, int, int) After(string pack) =>
            client.Draw(pack).Amounts("recruit.wallet") is var wallet ? (wallet.Pc, wallet.Gt1, wallet.Ntt) : default;

        // The Ntt token goes first, then Gt1, and only the third draw costs 100 Pc. The first
        // local search is free.
        Assert.Equal((121, 1, 0), After("statewide_search"));
        Assert.Equal((121, 0, 0), After("statewide_search"));
        Assert.Equal((21, 0, 0), After("statewide_search"));
        Assert.Equal((21, 0, 0), After("local_search"));
        // The full wait of 900 seconds would cost 30 at 120 an hour, more than the 21 left.
        Assert.Equal(10081, client.Draw("local_search").ErrorCode());

        // 601 seconds at 120 an hour rounds up to 21.
        Clock.Advance(TimeSpan.FromSeconds(299));
        Assert.Equal((0, 0, 0), After("local_search"));
        // Paying off the rest of the wait starts a new one of 900 seconds, counted from this draw.
        Assert.Equal(Now + 900, client.Model().Int("gacha_database.timestamp"));
    }

    [Fact]
    public void OffersChargeTheQuotedPriceUntilTheCardIsMaxed()
    {
        var client = NewPlayer();
        var player = Staged(client).SetBalance(s_fortune);
        var offers = client.Post("/zt/store/get_offers").At("get_offers");
        // Costs 0 to 2 belong to the athletes and 3 to 5 to the plays, and a purchase names its
        // offer by that index.
        var (athletes, costs) = (offers.Ints("athletes"), offers.Ints("costs"));
        Assert.Equal((3, 3, 6), (athletes.Distinct().Count(), offers.Ints("plays").Distinct().Count(), costs.Count));
        Assert.Contains(athletes[0], client.Model().Ints("athlete_team"));

        // A copy gained after the quote must not move the price.
        player.GrantAthlete(athletes[0], copies: 1).GrantAthlete(athletes[1], copies: 2);
        foreach (var index in new[] { 0, 1, 1, 2, 3, 3, 4, 5 })
        {
            var before = player.Balance;
            var reply = Buy(client, index);

            // Only athletes of a rarity below 2 are sold for Sc; the rarer ones and all plays cost
            // Pc.
            var isSoft = index < 3 && TestLeague.Rarity(athletes[index]) < 2;
            var paid = before - reply.Amounts("purchase_offer.wallet");
            Assert.Equal(isSoft ? (0, costs[index]) : (costs[index], 0), (paid.Pc, paid.Sc));
            // Each reply quotes afresh, and the next purchase is held to that quote, so the second
            // buy of offer 1 or 3 is checked against its new price.
            costs = reply.Ints("get_offers.costs");
            Assert.All(costs, cost => Assert.True(cost > 0));
        }

        // One copy was granted after the quote and one bought, which maxes this athlete. Index 6
        // is past the last offer and is refused with another code.
        Assert.Equal(10145, Buy(client, 0).ErrorCode());
        Assert.Equal(1003, Buy(client, 6).ErrorCode());
        Assert.Equal(athletes, client.Post("/zt/store/get_offers").Ints("get_offers.athletes"));
        // The offers last until their own timestamp, and a request at that very moment must
        // already bring a new set with a later one.
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(offers.Int("timestamp")));
        Assert.True(client.Post("/zt/store/get_offers").Int("get_offers.timestamp") > Now);
    }

    [Fact]
    public void ADuplicatePlayCarriesItsLevelAfterTheCardAndIsRememberedForLogin()
    {
        var client = NewPlayer();
        // The offers are fetched first, because the play to be granted has to be one that is on
        // sale.
        var id = client.Post("/zt/store/get_offers").Int("get_offers.plays.0");
        Staged(client).SetBalance(s_fortune).GrantPlay(id, level: 9, knowledge: 7);

        var cards = new[] { Buy(client, 3), Buy(client, 3) }.Select(reply => reply.At("purchase_offer")).ToList();

        // The play starts at level 9 with knowledge 7. The first copy makes it 8, the second
        // completes the level and gives level 10 with 0, and a third is refused.
        Assert.Equal(
            [(9, 8), (10, 0)], cards.Select(card => (card.Int("plays.0.level"), card.Int("plays.0.knowledge"))));
        Assert.Equal(10146, Buy(client, 3).ErrorCode());
        // The last accepted purchase is the one remembered; the refused third, sent with an id of
        // its own, does not replace it.
        Assert.Equal(cards[1].Text("gacha_guid"), client.Model().Text("last_gacha.gacha_guid"));
    }

    private static JsonNode Buy(Client client, int offer_index) =>
        client.Post("/zt/3/store/purchase_offer", new { offer_index, gacha_guid = Guid.NewGuid() });
}
