/*
 * Covers tournaments from the event data to the screen: choosing the current event, dividing and
 * reordering leaderboards, pricing, results and prizes. Most tests call List to install events and
 * LoadLeaderboard to give the current one its rows, in that order, then apply a match result with
 * LoadFromData and read the standings. An alliance tournament goes through the same steps with its
 * own manager. The prize tests stand apart and build rewards directly from JSON.
 */
namespace Gridvale.Game.Tests;

public sealed class TournamentTests : ManagersFixture
{
    /// <summary>
    /// The x is not a number, so this prize reads as athletes 12 and 7.
    /// </summary>
    private static readonly string s_athletePrize = Quoted("{'AthleteCards': '12,x,7'}");

    private static MultiplayerManager Tournaments => AppManager.MultiplayerManager;

    [Fact]
    public void An_event_gives_its_prizes_rules_and_boosts()
    {
        var tournament = new TournamentEvent();

        // Both play limits at 0 still count as a run-only or pass-only event. Of the boosts just
        // '12' survives: 'x' is no athlete id and '13' has two values instead of four. The '1'
        // given as text is read as a number.
        Assert.True(tournament.ParseQorbitEvent(Event(1, 100, """
            {'rules': {'plays_max_amount_IR': 0, 'plays_max_amount_OR': 0},
             'athlete_boosts': {'12': [1.5, '1', 1, 2], 'x': [1, 1, 1, 1], '13': [1, 2]}}
            """)));

        Assert.Equal("Tournament_Title_Weekday", tournament.LeaderboardName);
        Assert.True(tournament.IsOnlyRunOrOnlyPass);
        Assert.Equal(new(12, new(1.5f, 1, 1, 2)), Assert.Single(tournament.AthleteStatsBoostData));
        Assert.Equal([12, 7], tournament.GetTierForRank(1, 3)!.Reward!.AthleteIDs);
        // Rank 1 is in the first tier and 4 in the second. Both 5000, beyond the last MaxRank of
        // 1000, and -1 fall to the last tier.
        Assert.Equal([1, 2, 2, 2], new[] { 1, 4, 5000, -1 }.Select(rank => tournament.GetTierForRank(0, rank)!.ID));
    }

    [Fact]
    public void The_event_that_ends_last_is_current_and_keeps_the_standing_until_it_expires()
    {
        // Event 1 has ended already. Events 2 and 4 tie for the latest end, and the one listed
        // first is taken.
        List(Event(1, -5), Event(2, 300), Event(3, 200), Event(4, 300));
        LoadLeaderboard(2, (UserId, 4, 50));
        // Listing clears the events first, so this shows that the rank of 4 survives a refresh
        // which brings the same event back.
        List(Event(2, 300));
        Assert.Equal((2, 4, true), (Tournaments.EventID, Tournaments.CurrentRank, Tournaments.HasLeaderboards));

        Pass(305);

        Assert.Equal((-1, -1, false), (Tournaments.EventID, Tournaments.CurrentRank, Tournaments.HasLeaderboards));
    }

    /// <summary>
    /// The first two lists place the user's prestige between 10 and 20: below all five limits it
    /// gives division 5, above one of them 4. Above all three limits in the last case it gives
    /// division 1, which the UI shows as 3, moved by the two divisions that are missing from five.
    /// </summary>
    [Theory]
    [InlineData("[20, 30, 40, 80, 150]", 5, 5)]
    [InlineData("[10, 20, 40, 80, 150]", 4, 4)]
    [InlineData("[1, 2, 3]", 1, 3)]
    public void Prestige_decides_the_division(string brackets, int division, int shown)
    {
        List(Event(1, 100, $"{{'divisions': {brackets}}}"));

        Assert.Equal((division, shown), (Tournaments.CurrentDivision, Tournaments.CurrentDivisionForUi));
    }

    /// <summary>
    /// The first three rows go to the podium and are cut from the rest. A user at rank 50 gets 15
    /// rows on either side, 35 to 65. Without the user in the table the first 30 rows after the
    /// podium remain, 4 to 33, and a table of 20 is shown to its end.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 35, 65)]
    [InlineData(100, 0, 4, 33)]
    [InlineData(20, 4, 4, 20)]
    public void A_long_leaderboard_is_cut_around_the_user(int rows, int userRank, int first, int last)
    {
        List(Event(1, 100));
        var ranks = Enumerable.Range(1, rows);

        LoadLeaderboard(1, [.. ranks.Select(rank => (rank == userRank ? UserId : 1000 + rank, rank, 999 - rank))]);

        Assert.Equal([1, 2, 3], Tournaments.TopScores.Select(row => row!.Rank));
        Assert.Equal(Enumerable.Range(first, last - first + 1), Tournaments.LeaderboardScores.Select(row => row.Rank));
    }

    /// <summary>
    /// At rank 5 there is room for four rows above the user, but five have more than 95 points. The
    /// nearest, 6, takes rank 4, the podium stays, and row 4 drops out; row 8 closes up to 6. At
    /// rank 2 with 250 points the user fits between 300 and 200, and the rows below are numbered on
    /// from 3 without gaps.
    /// </summary>
    [Theory]
    [InlineData(5, 95, "1:1 2:2 3:3 6:4 77:5 8:6")]
    [InlineData(2, 250, "1:1 77:2 2:3 3:4 4:5 6:6 8:7")]
    public void A_match_moves_the_other_rows_around_the_user(int rank, int score, string expected)
    {
        List(Event(1, 100));
        LoadLeaderboard(1, (1, 1, 300), (2, 2, 200), (3, 3, 150), (4, 4, 120), (6, 6, 100), (8, 8, 60), (UserId, 9, 5));

        Tournaments.LoadFromData(Json($"{{'rank': {rank}, 'score': {score}}}"));

        var rows = Tournaments.TopScores.Concat(Tournaments.LeaderboardScores);
        Assert.Equal(expected, string.Join(' ', rows.Select(row => $"{row!.UserID}:{row.Rank}")));
    }

    [Fact]
    public void A_refresh_between_the_result_and_the_tab_keeps_the_rank_that_the_match_climbed_from()
    {
        List(Event(1, 100));
        LoadLeaderboard(1, (1, 1, 300), (UserId, 9, 5));

        Tournaments.LoadFromData(Json("{'rank': 5, 'score': 95}"));
        // The refresh repeats the rank the match has already given. Since the rank does not
        // change, the previous one must stay 9 and not become 5.
        LoadLeaderboard(1, (1, 1, 300), (UserId, 5, 95));
        Assert.Equal((9, 5), (Tournaments.PreviousRank, Tournaments.CurrentRank));

        // Here the rank does change, from 5 to 4, so the previous rank moves on to 5.
        LoadLeaderboard(1, (1, 1, 300), (UserId, 4, 95));
        Assert.Equal((5, 4), (Tournaments.PreviousRank, Tournaments.CurrentRank));
    }

    [Fact]
    public void A_table_of_fewer_than_three_shows_its_places_without_a_spinner()
    {
        List(Event(1, 100));
        LoadLeaderboard(1, (1, 1, 300), (UserId, 2, 100));
        // Set before the popup is loaded, because the popup has to open on the rankings.
        AppManager.AppState.TournamentInfoLaunchTab = AppState.TournamentInfoLaunchTabs.Rankings;

        var popup = Scenes.Load("TournamentInfoPopup", onTop: true);
        Step(3);

        var rankings = popup.Root.GetInChildren<UiTournamentInfoRankingsPopulator>()!;
        // With two rows the third place can never fill, so the spinner must stop once the table is
        // known rather than wait for three entries.
        Assert.False(rankings.Top3RanksLoadingSpinner.ActiveSelf);
        Assert.Equal([true, true, false], rankings.Top3Ranks.Select(entry => entry.Node.ActiveSelf));
        Assert.Equal("#2", rankings.Top3Ranks[1].RankText.Text);
    }

    [Fact]
    public void Challengers_and_their_slots_are_priced()
    {
        Tournaments.ParseOpponents(JsonList("[{'score': 25000}, {'score': 25000}, {'score': 25000}, {'reward': 7}]"));
        Tournaments.ParseRetryCosts(JsonList("""
            [{'currency_type': 'NewTalentTokens'},
             {'currency_type': 'Soft', 'base_expiry_cost': 10, 'cost_increment': 5, 'num_retries': 2, 'max_cost': 30}]
            """));

        // Equal scores earn less the further down the challenger stands, and a reward given in the
        // data is used unchanged.
        Assert.Equal([2600, 2000, 1000, 7], Tournaments.Opponents.Select(challenger => challenger.Reward));
        // The NewTalentTokens rule makes no slot, which Single confirms. The price for 36000 stops
        // at the max_cost of 30, and for 0 it is nothing, despite the base cost of 10.
        Assert.Equal([25, 30, 0], new[] { 5400, 36000, 0 }.Select(Assert.Single(Tournaments.RetryCostSlots).GetPrice));
    }

    /// <summary>
    /// Enum.TryParse alone would accept "1" and the comma list, so these cases hold the parser to
    /// one exact, case-sensitive name. PremiumScoutTokens is such a name, yet it still makes no
    /// retry slot.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("Premium, Soft")]
    [InlineData("soft")]
    [InlineData("PremiumScoutTokens")]
    public void A_price_rule_names_its_currency_by_name_alone(string currency)
    {
        Tournaments.ParseRetryCosts(JsonList($$"""
            [{'currency_type': '{{currency}}', 'base_expiry_cost': 99},
             {'currency_type': 'TrainingPoints', 'base_expiry_cost': 10, 'max_cost': 30}]
            """));
        // Filled beforehand so that a rejected currency can be seen to leave RecruitPoints in
        // place while the cost is still updated to 5.
        var stored = new RetryCost(CurrencyType.RecruitPoints, 1, 2, 3, 4);
        bool named = currency == "PremiumScoutTokens";

        stored.LoadFromDictionary(Json($"{{'currency_type': '{currency}', 'base_expiry_cost': 5}}"));

        var slot = Assert.Single(Tournaments.RetryCostSlots);
        Assert.Equal((CurrencyType.TrainingPoints, 10), (slot.Currency, slot.BaseExpiryCost));
        var kept = named ? CurrencyType.PremiumScoutTokens : CurrencyType.RecruitPoints;
        Assert.Equal((kept, 5), (stored.Currency, stored.BaseExpiryCost));
        // One message at most, from loading the stored cost; the list parser skips the same bad
        // name silently.
        Assert.Equal(named ? [] : ["Couldn't parse RetryCost CurrencyType: " + currency], Errors);
        Errors.Clear();
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(-1, false)]
    public void A_result_is_ready_once_the_user_has_a_rank(int rank, bool ready)
    {
        // The event has ended, yet it is still found in TournamentEvents below, as a pending
        // result needs it.
        List(Event(1, -100));
        Tournaments.PendingResults.Add(new TeamTournamentResult(Tournaments.TournamentEvents[0], messageId: 5));

        // A rank of -1 means the user is not placed yet, so the result has to wait.
        Tournaments.ParseResults(Json($"{{'event_id': 1, 'scores': [], 'user_score': {Row((UserId, rank, 0))}}}"));

        Assert.Equal(ready, Tournaments.ResultReady);
    }

    [Fact]
    public void An_alliance_that_climbs_onto_the_podium_pushes_the_others_down()
    {
        var alliances = AppManager.AllianceMultiplayerManager;
        // The user's own alliance must be known for its row, fifth with 10 points, to be the one
        // that moves.
        AppManager.AllianceManager.Alliance.SetId(5);
        alliances.AddTournamentEvent(Event(1, 100));
        alliances.RefreshTournamentEvents();
        var rows = Enumerable.Range(1, 5)
            .Select(id => $"{{'alliance_id': {id}, 'rank': {id}, 'score': {60 - id * 10}}}");
        alliances.ParseAllianceLeaderboards(Json($"{{'event_id': 1, 'scores': [{string.Join(',', rows)}]}}"));

        // With 45 points alliance 5 goes between 50 and 40. Alliance 3 leaves the podium and heads
        // the remaining rows, and rank 2 lies in the first tier, ranks 1 to 3.
        alliances.LoadFromData(Json("{'alliance_result': {'alliance_rank': 2, 'alliance_score': 45}}"));

        Assert.Equal([1, 5, 2], alliances.TopAllianceScores.Select(row => row!.AllianceID));
        Assert.Equal([3, 4], alliances.AllianceLeaderboardScores.Select(row => row.AllianceID));
        Assert.Equal((5, 1), (alliances.PreviousRank, alliances.CurrentTier));
    }

    [Fact]
    public void A_prize_lists_its_athletes_once_each_then_its_currencies_and_drops_what_does_not_fit()
    {
        var items = new List<UiPrizeItemPopulator>();
        var row = TournamentKit.PrizeItems(4, 180, items);
        var prize = new TournamentReward(Quoted("""
            {'AthleteCards': '7,7,3', 'PremiumCurrency': 500, 'DraftTokens': 2, 'SoftCurrency': 900, 'TrainingPoints': 5}
            """));

        UiPrizeItemPopulator.PopulateAll(items, prize);

        // Athlete 7 appears twice and becomes one slot marked x2. The four slots are then full, so
        // the soft currency and the training points are left out.
        Assert.Equal(["x2", "x1", "500", "2"], items.Select(item => item.m_amount.Text));
        Assert.Equal([true, true, false, false], items.Select(item => item.m_athlete.ActiveSelf));
        Assert.All(items, item => Assert.True(item.Node.ActiveSelf));

        // An empty prize must hide the slots that the previous one filled, since the same row is
        // reused.
        UiPrizeItemPopulator.PopulateAll(items, new TournamentReward("{}"));
        Assert.All(items, item => Assert.False(item.Node.ActiveSelf));
        row.Destroy();
    }

    [Fact]
    public void Reward_lines_name_each_currency_won_gold_first_with_no_line_break_at_the_end()
    {
        // Recruit points come first in the data, so gold leading the text shows that the order
        // does not follow the input.
        var prize = new TournamentReward(Quoted("{'RecruitPoints': 300, 'PremiumCurrency': 1200}"));

        string lines = UiTournamentPopupManager.GetPopulatedCurrencyText(prize);

        Assert.Equal(
            $"<s=0.8>{Texts.Get("Currency_PC")}</s> <img=gold_small/> 1,200\n<s=0.8>{Texts.Get("Currency_RP")}</s> <img=legend1/> 300",
            lines);
        // A reward without any data gives empty text instead of failing.
        Assert.Empty(UiTournamentPopupManager.GetPopulatedCurrencyText(new TournamentReward(null)));
    }

    /// <summary>
    /// The end counts from the fixed Now, so a negative secondsLeft makes an event that is already
    /// over. Ranks 1 to 3 win the athlete prize and 4 to 1000 the second reward.
    /// </summary>
    private static LimitedTimeEvent Event(int id, int secondsLeft, string tournament = "{}") => new()
    {
        ID = id,
        EndTimeRaw = Now + secondsLeft,
        Data = Json($"{{'tournament': {tournament}}}"),
        Leaderboards = [new(1, "board")],
        Rewards =
        [
            new() { Partition = 1, MinRank = 1, MaxRank = 3, Items = [new(0, 1, s_athletePrize)] },
            new() { Partition = 1, MinRank = 4, MaxRank = 1000, Items = [new(0, 1, "5")] },
        ],
    };

    private static void List(params LimitedTimeEvent[] events)
    {
        Tournaments.ClearEvents();
        Array.ForEach(events, Tournaments.AddTournamentEvent);
        Tournaments.RefreshTournamentEvents();
    }

    private static string Row((long Id, int Rank, int Score) row) =>
        $"{{'user_id': {row.Id}, 'alias': 'Team', 'rank': {row.Rank}, 'score': {row.Score}}}";

    /// <summary>
    /// The rows belong to the event named by eventId, so that event should have been listed first.
    /// </summary>
    private static void LoadLeaderboard(int eventId, params (long, int, int)[] rows) => Tournaments.ParseLeaderboards(
        Json($"{{'event_id': {eventId}, 'scores': [{string.Join(',', rows.Select(Row))}]}}"));
}
