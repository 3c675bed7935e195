namespace Gridvale.Game.Tests;

public sealed class StoreTests : ManagersFixture
{
    public StoreTests()
    {
        Step();
        Catalogue.Load(Definition("gold", "bundle"));
    }

    private static StoreManager Store => StoreManager.Instance;

    private static ProductCatalogue Catalogue => Store.Catalogue;

    private static string? GoldPrice => Catalogue["gold"]!.PurchaseInformation?.Name;

    [Fact]
    public void Products_and_their_purchases_outlast_a_restart_and_being_withdrawn()
    {
        Catalogue["bundle"]!.OnPurchased();
        Catalogue.Load(Definition("gold"));
        Assert.False(Catalogue.Load(Json("{'version': 3, 'products': []}")));

        Restart();
        Step();

        Assert.Equal(CatalogueState.Cached, Catalogue.State);
        Assert.Equal((true, "regular"), (Catalogue["gold"]!.Enabled, GoldPrice));
        Assert.Equal((false, 1), (Catalogue["bundle"]!.Enabled, Catalogue["bundle"]!.PurchaseCount));
    }

    [Fact]
    public void The_best_sale_wins_survives_an_update_and_gives_way_when_it_expires()
    {
        Store.EnableSale(Sale("spring", priority: 3, secondsLeft: 100, "gold"));
        Store.EnableSale(Sale("summer", priority: 5, secondsLeft: 30, "gold"));
        Catalogue.Load(Definition("gold"));
        Assert.Equal("summer", GoldPrice);

        Time.Scale = 200;
        Pass(61);
        Assert.Equal("spring", GoldPrice);
        Pass(61);
        Assert.Equal("regular", GoldPrice);
    }

    [Fact]
    public void A_sale_that_another_of_its_name_replaces_leaves_its_products()
    {
        Store.EnableSale(Sale("summer", priority: 0, secondsLeft: 100, "gold"));
        Store.EnableSale(Sale("summer", priority: 0, secondsLeft: 100, "bundle"));

        Assert.Equal((false, true), (Catalogue["gold"]!.OnSale, Catalogue["bundle"]!.OnSale));
    }

    [Fact]
    public void A_sale_that_arrives_expired_does_not_stop_later_ones_from_ending()
    {
        Store.EnableSale(Sale("spring", priority: 0, secondsLeft: -1, "gold"));
        Assert.Equal("regular", GoldPrice);

        Store.EnableSale(Sale("summer", priority: 0, secondsLeft: 30, "gold"));
        Time.Scale = 200;
        Pass(61);
        Assert.Equal("regular", GoldPrice);
    }

    [Fact]
    public void Timed_offers_run_one_after_another_with_a_last_chance()
    {
        var offers = LoadOffers();
        Assert.Null(offers.CurrentActiveTimedOffer);

        AppManager.TrackingManager.Storage.SetInt(TrackingStorage.NumMatchesFinished, 2);
        offers.PostMatchUpdate();
        Assert.Equal(("first", OfferState.NewActive), Current());
        offers.OnCurrentTimedActiveOfferMissed();
        Assert.Equal(("first", OfferState.Active), Current());

        Pass(3600);
        offers.Initialise();
        Assert.Equal(("first", OfferState.LastChance), Current());
        offers.OnCurrentTimedActiveOfferMissed();
        offers.OnEnteringStoreScene();
        Assert.Null(offers.CurrentActiveTimedOffer);

        Pass(7200);
        offers.OnEnteringStoreScene();
        Assert.Equal(("second", OfferState.NewActive), Current());

        (string, OfferState) Current() =>
            (offers.CurrentActiveTimedOffer!.OfferName, offers.CurrentActiveTimedOffer.CurrentState);
    }

    // A draw's three-star recruit who already had copies is offered more only where the cost switch allows it, and
    // never where the row in force rules out offers for copies.
    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(2, false, false, false)]
    [InlineData(2, true, false, true)]
    [InlineData(2, true, true, false)]
    public void A_three_star_recruit_with_earlier_copies_is_offered_more_only_with_the_cost_switch_on(
        int copies, bool switchedOn, bool rowForbids, bool offered)
    {
        var tables = AppManager.DatabaseManager;
        tables.AthleteDatabase.LoadAsset(JsonList($"[{{'id': 0, 'rarity_id': {(int)AthleteRarity.ThreeStar}}}]"));
        tables.CostDatabase.LoadAsset(JsonList(
            $"[{{'id': 0, 'dupes_req_for_evo_0': 2, 'dupes_req_for_evo_1': 4, 'dupes_req_for_evo_2': 6, " +
            $"'no_upsell_for_dupes': {(rowForbids ? "true" : "false")}}}]"));
        var athlete = AppManager.User.AthleteCollection.SyncAthlete(0, 5, 0, 0, false, copies)!;
        AppManager.RecruitmentManager.SetResult(
            [new AthleteRecruitData(athlete, athlete.Definition, 10, 0, copies > 1, false, false, false)], []);

        CostRowDefinition.EnableUpsellFor3StarDupes = switchedOn;
        try
        {
            Assert.Equal(offered ? athlete : null, AthleteRecruiterOffer.FindBestOneTimeOffer(AthleteRarity.ThreeStar));
        }
        finally
        {
            CostRowDefinition.EnableUpsellFor3StarDupes = false;
        }
    }

    private static OffersManager LoadOffers()
    {
        AppManager.TrackingManager.Storage.Initialise();
        AppManager.OffersManager.LoadOffers(Json("""
            {'timed': [{'offer_name': 'first', 'track': 'MatchesPlayed', 'track_value': 2, 'availability_hours': 1},
                       {'offer_name': 'second', 'track': 'Hours', 'track_value': 2, 'availability_hours': 1,
                        'trigger_after_offer': 'first'}]}
            """));
        AppManager.OffersManager.Initialise();
        return AppManager.OffersManager;
    }

    private static JsonObject Definition(params string[] identifiers) => new()
    {
        ["products"] = new JsonArray(identifiers.Select(identifier => Json($$"""
            {'identifier': '{{identifier}}', 'category': '', 'description': '', 'consumable': true,
             'purchaseInformation': [{'name': 'regular'}, {'name': 'spring'}, {'name': 'summer'}],
             'defaultPurchasing': 'regular'}
            """))),
    };

    private static SaleInformation Sale(string name, int priority, int secondsLeft, string product) => new()
    {
        Name = name,
        Priority = priority,
        Expires = Time.UtcNow.AddSeconds(secondsLeft),
        ProductsIdentifiers = [product],
    };
}
