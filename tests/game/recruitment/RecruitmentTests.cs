/*
 * Checks recruitment: pack odds, importing and writing back the pack data, the order of the
 * reveal, the timing of direct offers, and the alert for a missed draw. The tests load small
 * tables or scripted server replies and read the results from the managers. Athlete ids come from
 * AddAthletes, which numbers them by their place in the list.
 */
namespace Gridvale.Game.Tests;

public sealed class RecruitmentTests : ManagersFixture
{
    private const string c_offersPath = "/zt/store/get_offers";

    [Fact]
    public void Odds_weigh_each_bucket_by_the_rarities_in_it()
    {
        AddAthletes(4, 2, 2, 2, 1, 1);
        var packs = AppManager.RecruitmentManager.GachaDatabase;
        packs.LoadFromDictionary(Json("""
            {'athlete_buckets': [{'name': 'A', 'card_ids': [0, 1, 2, 3, 3]}, {'name': 'B', 'card_ids': [4, 5]},
                                 {'name': 'Empty', 'card_ids': []}, {'name': 'Half', 'card_ids': [0, 999]}]}
            """));

        // A later copy without buckets keeps the earlier ones.
        packs.LoadFromDictionary(Json("""
            {'gacha_packs': [{'gacha_pack_steps': [{
                'athlete_buckets': [{'bucket_name': 'A', 'weight': 3}, {'bucket_name': 'B'},
                                    {'bucket_name': 'Empty', 'weight': 9}, {'bucket_name': 'Half', 'weight': 0}],
                'athlete_buckets_vip': [{'bucket_name': 'Half'}]}]}]}
            """));

        var step = packs.GachaPacks[0].Steps[0];
        // A weighs 3 and B, which gives no weight, 1; the empty bucket's 9 is left out of the
        // total. A holds four different cards, as the repeated 3 counts once, so rarity 4 gets 3/4
        // × 1/4 = 0.1875 and rarity 2 gets 3/4 × 3/4 = 0.5625.
        Assert.Equal([0, 0.25f, 0.5625f, 0, 0.1875f], step.AthleteRarityChances);
        // The unknown card 999 still counts towards the bucket's size, so athlete 0 gets only
        // half, and the chances add up to less than 1.
        Assert.Equal([0, 0, 0, 0, 0.5f], step.AthleteRarityChancesVIP);
    }

    [Fact]
    public void An_imported_sheet_is_written_back_by_bucket_as_the_next_version()
    {
        var packs = new GachaDatabase();
        packs.LoadFromDictionary(Json("{'gacha_db_version': 4}"));

        // Two heading rows come first. The empty cell in Dive's row is skipped, and the broken row
        // is reported, with lines counted from 0, without stopping the import.
        packs.ImportGachaDatabaseFromCSV("id,1,buckets,2\r\nName,Play\r\nDive,7,A,,B\r\nbroken\r\nSweep,9,B");

        var written = packs.ToDict();
        Assert.Equal(5, written["gacha_db_version"]);
        Assert.Equal(
            Quoted("[{'name':'A','card_ids':[7]},{'name':'B','card_ids':[7,9]}]"),
            JSON.Serialise(written["play_buckets"]));
        Assert.Equal("Play with invalid ID found on line: 3. broken", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void The_reveal_shuffles_cards_but_keeps_the_copies_of_one_in_order()
    {
        AddAthletes(0, 0);
        var athletes = AppManager.DatabaseManager.AthleteDatabase;
        // The copy number tells the three cards of athlete 0 apart, which makes their order
        // visible after the shuffle.
        var cards = new[] { 0, 0, 1, 0 }
            .Select((id, copy) => new AthleteRecruitData(null, athletes[id]!, copy, 0, false, false, false, false))
            .ToList();
        var places = new HashSet<int>();

        for (int draw = 0; draw < 300; draw++)
        {
            AppManager.RecruitmentManager.SetResult(cards, []);
            var reveal = AppManager.RecruitmentManager.CombinedRecruitData;
            Assert.Equal([cards[0], cards[1], cards[3]], reveal.Where(card => card != cards[2]));
            places.Add(reveal.IndexOf(cards[2]));
        }

        // Over 300 draws the only card of athlete 1 must turn up in each of the four places, which
        // a reveal without a shuffle would fail.
        Assert.Equal([0, 1, 2, 3], places.Order());
    }

    [Fact]
    public void Offers_are_asked_for_again_ten_seconds_after_a_useless_reply_and_after_they_expire()
    {
        var offers = AppManager.DirectOfferManager;
        Server.Answer(c_offersPath, Quoted("{'get_offers': {'athletes': [], 'plays': []}}"));
        offers.UpdateDirectOffers();
        Settle();
        // No second request may go out in these 270 frames; the 40 frames further down complete
        // the ten-second wait and bring it.
        Step(270);
        Assert.Single(Server.CallsTo(c_offersPath));

        Server.Answer(c_offersPath, Quoted($"{{'get_offers': {{'plays': [1], 'timestamp': {Now + 60}}}}}"));
        Step(40);
        Settle();
        // The offers are still valid for about a minute, so asking again must not send a third
        // request.
        offers.UpdateDirectOffers();
        Assert.Equal([1], offers.DirectOfferPlays);
        Assert.Equal(2, Server.CallsTo(c_offersPath).Count);

        // This goes past the 60 seconds in the reply, and the third request follows without
        // another call to UpdateDirectOffers.
        Pass(65);
        Settle();
        Assert.Equal(3, Server.CallsTo(c_offersPath).Count);
    }

    [Fact]
    public void Only_the_first_draw_after_installation_is_passed_over_and_a_missed_one_alerts_once()
    {
        Assert.False(Report("first"));
        Assert.True(Report("second"));

        var alerts = AppManager.GenericAlertManager;
        alerts.Initialise(Bundle());
        Step(2);
        // The alert is taken away before the restart, and the same draw reported afterwards must
        // not count as missed again.
        alerts.RemoveAlert(Assert.IsType<MissedGachaGenericAlert>(alerts.NextAlert));

        Restart();
        Assert.False(Report("second"));

        static bool Report(string draw)
        {
            AppManager.MissedGachaManager.OnMissedLastGachaDataReceived(new JsonObject { ["gacha_guid"] = draw });
            return AppManager.MissedGachaManager.HasMissedLastGacha;
        }
    }

    private static void AddAthletes(params int[] rarities) => AppManager.DatabaseManager.AthleteDatabase.LoadAsset(
        new JsonArray(rarities.Select((rarity, id) => new JsonObject { ["id"] = id, ["rarity_id"] = rarity })));
}
