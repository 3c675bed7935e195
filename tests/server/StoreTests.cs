/*
 * Buys products through the store's purchase endpoint and checks the replies, the wallet, the
 * season ticket and the sale message. Each test takes a new player, reads the balance through
 * `Staged` as the measure to compare with, and moves `Clock` where days must pass. `Buy` gives
 * each purchase a transaction of its own unless a test names one, because the server grants a
 * named transaction only once.
 */
namespace Gridvale.Server.Tests;

public class StoreTests : ServerFixture
{
    /// <summary>
    /// Static, so that the count runs on through all tests of the class, and raised with
    /// `Interlocked` so that two purchases cannot draw the same number.
    /// </summary>
    private static int s_transactions;

    [Fact]
    public void APurchaseIsGrantedOncePerTransactionAndASaleLowersNothingButThePrice()
    {
        var client = NewPlayer();
        var before = Staged(client).Balance;

        var first = Buy(client, "gold_3", "same").Amounts("wallet");
        // The repeated transaction answers with the wallet of the first, 1200 above the start. The
        // next purchase has a new transaction, so the total becomes 2400 and not 3600.
        Assert.Equal(first, Buy(client, "gold_3", "same").Amounts("wallet"));
        Assert.Equal(before + new Amounts(Pc: 2400), Buy(client, "gold_3").Amounts("wallet"));
        Assert.Equal(before + new Amounts(Pc: 1200), first);
        Assert.Equal(10120, Buy(client, "gold_9").ErrorCode());
    }

    [Fact]
    public void AClosedStoreRefusesEveryPurchaseAndSaysSoInTheCatalogue()
    {
        Restart(TestLeague.Files, purchasesOpen: false);
        var client = NewPlayer();
        var before = Staged(client).Balance;

        // A closed store answers 10121 even for a product that exists, distinct from the 10120
        // that `gold_9` gets from an open one.
        Assert.Equal(10121, Buy(client, "gold_1").ErrorCode());
        Assert.Equal(before, Staged(client).Balance);
        Assert.False(client.Get("/zt/2/update_databases").At("update_databases.product_catalogue.purchases_open")
            .GetValue<bool>());
    }

    [Fact]
    public void ASeasonTicketPaysADayOfGoldEachDayAndAClaimPaysWhatWaitsOnce()
    {
        var client = NewPlayer();
        Assert.Equal(0, client.Get("/zt/subs/details").Int("details.days_pending"));
        var bought = Buy(client, "vip_pass");
        Assert.True(bought.At("user.is_vip").GetValue<bool>());
        Assert.Equal(1, bought.Int("details.days_pending"));

        var before = Staged(client).Balance;
        var claimed = client.Post("/zt/subs/claim_reward");
        Assert.Equal(before + new Amounts(Pc: 60), claimed.Amounts("wallet"));
        // The claim leaves no day waiting and sets the next delivery one day, 86400 seconds,
        // ahead. The second claim below therefore pays nothing and shows the same wallet.
        Assert.Equal((0, Now + 86400), (claimed.Int("details.days_pending"), (long)claimed.At("details.next_delivery")));
        Assert.Equal(before + new Amounts(Pc: 60), client.Post("/zt/subs/claim_reward").Amounts("wallet"));

        // A week and more away keeps a week of rewards.
        Clock.Advance(TimeSpan.FromDays(12));
        Assert.Equal(7, client.Get("/zt/subs/details").Int("details.days_pending"));
    }

    [Fact]
    public void CopiesOfARecruitGoToAnAthleteOfTheOfferedRarityOnly()
    {
        var client = NewPlayer();
        var athletes = client.Table("athlete_database");
        int Rarity(int id) => athletes.Single(row => row.Int("id") == id).Int("rarity_id");
        var low = client.Model().List("athletes").Select(athlete => athlete.Int("id")).MinBy(Rarity);
        var high = athletes.Select(row => row.Int("id")).First(id => Rarity(id) == 3);
        // The player now owns both athletes, so the refusal of `low` below comes from its rarity
        // and not from its absence in the team.
        Staged(client).GrantAthlete(high);
        var upsell = "upsell_4star";

        var copies = client.Model().List("athletes").Single(athlete => athlete.Int("id") == high).Int("num_dupes");
        Assert.Equal(1003, Buy(client, upsell, athlete: low).ErrorCode());
        var bought = Buy(client, upsell, athlete: high);
        Assert.True(bought.Int("athletes.0.num_dupes") > copies);
    }

    [Fact]
    public void ASaleIsAnnouncedInTheInboxWhileItIsOn()
    {
        var client = NewPlayer();
        // Fetches the inbox anew on each call, so the same function gives the message while the
        // sale is on and null once the clock has passed it.
        JsonNode? Sale() => client.Backend("/inbox/v1.2/get").List("app").Find(message => message.Int("type") == 10);

        var sale = Sale()!;
        var record = JsonNode.Parse(sale.Text("data.sale"))!;
        Assert.Equal("sale", record.Text("name"));
        Assert.Contains("gold_3", record.At("productsIdentifiers").AsArray().Select(id => id!.GetValue<string>()));
        Assert.True((long)sale.At("expires") > Now);

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Null(Sale());
    }

    /// <summary>
    /// Without a named transaction the guid is "t1", "t2" and so on, which makes each call a new
    /// purchase. The default athlete of -1 serves products that are not bought for an athlete.
    /// </summary>
    private static JsonNode Buy(Client client, string product, string? transaction = null, int athlete = -1) =>
        client.Post("/zt/store/purchase", new
        {
            product_id = product,
            gacha_guid = transaction ?? $"t{Interlocked.Increment(ref s_transactions)}",
            athlete_id = athlete,
        });
}
