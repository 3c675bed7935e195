/*
 * Checks what the player model makes of server data: team, play book, rating, wallet, evolution,
 * dreams and statistics. The constructor logs the user in, and the tests then load further data
 * over that state and read the derived values. Expected figures follow from the level 10 team of
 * the login, so a change to that data moves many of them. BookOf turns a play book into ids for
 * comparison, here and in the storage tests.
 */
namespace Gridvale.Game.Tests;

public sealed class UserTests : DataFixture
{
    public UserTests() => LogIn(User);

    [Fact]
    public void ALoginBuildsTheTeamAndItsRating()
    {
        // Power is 50 at level 10 of 20. The quarterback has 6% for the legend and 10% for the dream: 58.
        var quarterback = User.Team.GetAthlete(AthletePosition.QB)!;
        Assert.Equal(11, User.AthleteCollection.Count);
        Assert.Equal(58, quarterback.GetPowerForLevel(-1), 0.001);
        // The four stats are 100, 75, 50 and 25 percent of the power, cut to whole numbers: 43.5
        // gives 43 and 14.5 gives 14.
        Assert.Equal(
            (58, 43, 29, 14),
            (quarterback.InsideRun, quarterback.OutsideRun, quarterback.ShortPass, quarterback.LongPass));

        // Defence: (50 + 37 + 25 + 12) / 4 = 31. Attack: (6 x (58 + 50) + 2 x (29 + 25)) / 16 = 47.25.
        Assert.Equal(39.125f, User.TeamRating);
        // The two halves average to (31 + 47.25) / 2 = 39.125 above, and 108 is the 58 + 50 of the
        // larger pair.
        Assert.Equal(108, User.TeamRatingManager.MaxPlayTotalContributionStat);
    }

    [Fact]
    public void ALoginBuildsThePlayBookProfileAndWallet()
    {
        // Play n averages 10 - n yards, but four extra levels lift play 5 to the 9 of play 1.
        Assert.Equal([7, 6, 4, 3, 2, 1, 5, 0, 12, 11, 10, 9], BookOf(User));
        // Play 8 is the one play of the collection that has no slot in the book.
        Assert.Equal([8], User.PlayCollection.Where(play => play.IsNew).Select(play => play.Definition.Id));

        Assert.Equal(("NIGHT OWLS", "32", 3000), (User.Name, User.ShareCode, User.Fans));
        Assert.True(User.ContextNUF[ContextNUF.TeamDecks]);
        Assert.True(User.NextStadiumUpgrade!.CanPurchase());
        Assert.True(User.HasNewUniformStyleUnlocks);
        User.SetUniformStyleUnlockedSeen(4);
        Assert.False(User.HasNewUniformStyleUnlocks);

        // The total gained is beyond the range of an int, so it has to stay a long all the way.
        User.Wallet.GetOveralls(CurrencyType.Soft, out long gained, out _);
        Assert.Equal(
            (50, 400, 2, 5_000_000_000),
            (User.Wallet.PremiumCurrency, User.Wallet.SoftCurrency, User.Wallet.PepTalks(3), gained));
    }

    [Fact]
    public void APartialWalletChangesOnlyWhatItNames()
    {
        var delta = User.Wallet.LoadFromDataWithDelta(Parse("""{"pc":80,"pt3":1}"""));

        // Premium goes from 50 to 80 and pep talk 3 from 2 to 1. Soft currency is not named, so
        // its change is 0 and the 400 remain.
        Assert.Equal((30, 0, -1), (delta.PremiumCurrency, delta.SoftCurrency, delta.PepTalks(3)));
        Assert.True(User.Wallet.CanAfford(400, CurrencyType.Soft));
        Assert.False(User.Wallet.CanAfford(401, CurrencyType.Soft));
        // END is no real currency, so even a price of 0 is refused.
        Assert.False(User.Wallet.CanAfford(0, CurrencyType.END));
    }

    [Fact]
    public void NewListsRepointTheTeamAndTheBook()
    {
        // Has to run before the new list arrives, as it notes which dreams are already complete.
        // Athlete 0 was complete at login, so the comparison afterwards reports athlete 1 alone.
        User.AthleteCollection.UpdateBeforeMatchDreamCompletion();

        User.LoadAthleteCollectionFromData(ParseList("""[{"id":0,"dream_progress":1},{"id":1,"dream_progress":1}]"""));
        User.LoadPlaysFromData(ParseList("""[{"id":7,"level":9},{"id":6,"level":1},{"id":0,"level":1}]"""));
        User.AthleteCollection.UpdateAfterMatchDreamCompletion();

        // The team must hold the collection's own object, or later changes to the athlete would
        // not reach it.
        Assert.Same(User.AthleteCollection.GetAthleteById(0), User.Team.GetAthlete(AthletePosition.QB));
        // Plays missing from the new list leave -1 in their slots. Play 7 at level 9 now outranges
        // play 6 and moves behind it, while the four special slots stay filled.
        Assert.Equal([6, 7, -1, -1, -1, -1, -1, 0, 12, 11, 10, 9], BookOf(User));
        Assert.Equal(1, Assert.Single(User.AthleteCollection.DreamCompletedAthletes).Definition.Id);
    }

    // Steps to levels 19 and 20 cost 57 and 60; the ten steps from level 10 to 20 cost 485.
    [Theory]
    [InlineData(10, 0, 2, 0, 100, true, false)]
    [InlineData(10, 0, 1, 0, 100, false, false)]
    [InlineData(18, 1, 3, 117, 300, true, false)]
    [InlineData(18, 1, 4, 116, 300, false, false)]
    [InlineData(10, 0, 4, 485, 400, true, true)]
    [InlineData(10, 0, 4, 484, 400, true, false)]
    [InlineData(10, 0, 4, 485, 399, true, false)]
    public void EvolvingNeedsDuplicatesTrainingAndSilver(
        int level, int evoLevel, int dupes, int points, int silver, bool canEvolve, bool canMakeLegend)
    {
        // The first evolution asks for 2 duplicates and 100 silver, the second for 3 and 300. A
        // legend from level 10 needs both steps at once: 4 duplicates, 485 points and 100 + 300 =
        // 400 silver. The rows sit exactly on these limits or one below.
        var athlete = User.AthleteCollection.SyncAthlete(1, level, evoLevel, 0, false, dupes)!;
        User.LoadWalletFromData(new JsonObject { ["tp"] = points, ["sc"] = silver });

        Assert.Equal((canEvolve, canMakeLegend), (athlete.CanEvolve(), athlete.CanMakeLegend()));
    }

    [Fact]
    public void EvolvingIsAffordableWithExactlyWhatTheTrainingButtonAsksOnTheWay()
    {
        int price = 0;
        for (int level = 15; level < 20; level++)
        {
            var step = User.AthleteCollection.SyncAthlete(1, level, 1, 0, false, 3)!;
            // Adds up the five offers from level 15 to 20, so the check in CanEvolve and the
            // button must round each step alike.
            price += TrainingOffer.For(step)!.Amount;
        }

        var athlete = User.AthleteCollection.SyncAthlete(1, 15, 1, 0, false, 3)!;
        User.LoadWalletFromData(new JsonObject { ["tp"] = price, ["sc"] = 300 });
        Assert.True(athlete.CanEvolve());
        // Silver is left out and so stays at 300, which makes the one missing point the sole
        // reason for the refusal.
        User.LoadWalletFromData(new JsonObject { ["tp"] = price - 1 });
        Assert.False(athlete.CanEvolve());
    }

    [Fact]
    public void ADreamIsCompleteAfterExactlyItsNumberOfEvents()
    {
        foreach (int goal in new[] { 3, 10, 41, 150, 999, 5000 })
        {
            // The definition must be in place before the athlete is created, so that its dream has
            // this goal.
            Tables.DreamDatabase.CreateDefinition(new JsonObject { ["id"] = 0, ["event_amount"] = goal }, 0);
            var athlete = AthleteInstance.Create(1)!;
            int events = 0;
            // The bound lets the loop go one event past the goal, so a dream that completes late
            // fails with goal + 1 instead of looping for ever.
            for (; !athlete.IsDreamComplete() && events <= goal; events++)
            {
                athlete.IncrementDreamProgress(1);
            }

            Assert.Equal(goal, events);
        }
    }

    [Fact]
    public void AnOpponentsShortBookIsMadeUpFromTheUsers()
    {
        var opponent = new ZTOpponent();
        string athletes = string.Join(',', Enumerable.Range(0, 10).Select(id => $$"""{"id":{{id}},"level":10}"""));

        // Id 99 is no known play and is dropped. Play 8 stays, and the remaining slots are filled
        // from the logged-in user's plays, with play 7 finding no room.
        opponent.LoadFromDictionary(
            Parse($$"""
                {"team_name":"melvon123","athlete_team":[{{athletes}}],"playbook":[{"id":8,"level":1},{"id":99}],
                 "legends":[[],[],[],[],[1,0,0,0,2],[],[],[],[],[]]}
                """),
            useTeamPrefix: true);

        // Defence 31. Attack: (6 x (50 + 50) + 2 x (25 + 25)) / 16 = 43.75.
        Assert.Equal(("ANNONYMOOSE", 37.375f), (opponent.Name, opponent.TeamRating));
        Assert.Equal([8, 6, 4, 3, 2, 1, 5, 0, 12, 11, 10, 9], BookOf(opponent));
        // The fifth legends list belongs to the centre, and its counts of 1 and 2 add up to 22
        // percent.
        Assert.Equal(22, opponent.Team.GetAthlete(AthletePosition.C)!.PercentageBoostFromLegendBonus);
    }

    [Fact]
    public void ABookHasItsSpecialSlotsEvenWhenThePlaysAreMissing()
    {
        var book = new PlayBook();
        book.LoadFromCollection(new PlayCollection());

        // Eight ordinary slots and four special ones, though the collection is empty.
        Assert.Equal(12, book.Count);
    }

    [Fact]
    public void StatisticsSurviveTheServerAndCountEachPlayOnce()
    {
        var match = new UserStatsRecord();
        match.Deserialize("""{"deslrh":1,"deslru":2,"ofssrt":2,"ofs1rs":2,"ofs1rf":1,"ofssrcs":1,"fw":1}""");
        User.AllTimeStats.AddTempStats(match);
        // Added twice on purpose: the totals below are double those of one match.
        User.AllTimeStats.AddTempStats(match);

        var other = new ZTUser();
        object? sent = Parse(User.SerialiseStatRecords())["user"];
        other.LoadFromData(new JsonObject { ["team_name"] = "B", ["stats"] = sent });
        // CachedRecord is a computed copy, so it has to be refreshed after the load and before it
        // is read.
        other.AllTimeStats.UpdateCachedRecords();

        var totals = other.AllTimeStats.CachedRecord;
        // An interception is also one successful defence, so a match has 1 success in 2 attempts,
        // not 2.
        Assert.Equal((2, 2, 4), (totals.Interceptions, totals.DefenseSuccessesAll, totals.DefenseAttemptsAll));
        // One match has 2 + 1 successful extra attempts and 1 failed, which makes 3 of 4 and
        // doubles to 6 of 8.
        Assert.Equal(
            (24, 8, 6, 8), (totals.PointsScoredPass, totals.PatPointsScored, totals.PatSuccesses, totals.PatAttempts));
    }

    /// <summary>
    /// Reads the ids slot by slot, in book order, with -1 for an empty slot so that positions still
    /// line up.
    /// </summary>
    internal static int[] BookOf(ZTPlayer player) =>
    [
        .. Enumerable.Range(0, player.PlayBook.Count).Select(i => player.PlayBook.GetPlay(i)?.Definition.Id ?? -1),
    ];
}
