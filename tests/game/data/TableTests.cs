/*
 * Checks the game-data tables and the values the game takes from them: merged updates, cache
 * files, costs, stat overrides and server settings. The tests start from the tables that
 * DataFixture has set up. A restart is played by building a second DatabaseManager or table, which
 * must find its rows and version on disk. Version -1 with no rows stands for a table without a
 * usable cache, and it is also what the server is told while a cache may not be relied on.
 */
namespace Gridvale.Game.Tests;

public sealed class TableTests : DataFixture
{
    [Fact]
    public void UpdatesMergeInPlaceAndSurviveARestart()
    {
        // Fetched before the update, so that the later check on it shows the merge changed this
        // very object and did not swap in a new one.
        var row = Tables.AthleteDatabase[10]!;
        // Row 11 is new and row 10 names two fields. The number and the empty object must add no
        // row, which leaves ids 0 to 11.
        Load(Tables.AthleteDatabase, """{"id":11}""", """{"id":10,"rarity_id":2,"number":12}""", "3", "{}");

        var restarted = new DatabaseManager().AthleteDatabase;

        Assert.Equal(7, restarted.Version);
        Assert.Equal(Enumerable.Range(0, 12), restarted.Select(athlete => athlete.Id));
        Assert.All([row, restarted[10]!], athlete =>
        {
            Assert.Equal((12, AthletePosition.END), (athlete.Number, athlete.Position));
            // The update names neither position nor skills, so both must keep their earlier
            // values.
            Assert.Equal([4, 7, -1, -1], athlete.Skill1Array);
        });
    }

    [Fact]
    public void ADamagedCacheCountsAsAbsent()
    {
        string path = Tables.CostDatabase.Path;
        foreach (byte[] damaged in Mutations.Of(File.ReadAllBytes(path), 50).Append([]).ToList())
        {
            File.WriteAllBytes(path, damaged);
            var table = new CostDatabase();
            table.LoadVersion();
            Assert.Equal((-1, 0), (table.Version, table.Count));
        }
    }

    [Fact]
    public void TablesReadAheadLoadAsTheyWouldInPlaceAndADamagedOneStillCountsAsAbsent()
    {
        // The damage must be on disk before ReadAhead runs, or the read-ahead would pick up the
        // good file.
        File.WriteAllBytes(Tables.CostDatabase.Path, [1, 2, 3]);
        DatabaseManager.ReadAhead();
        var restarted = new DatabaseManager();

        Assert.Equal((7, 11), (restarted.AthleteDatabase.Version, restarted.AthleteDatabase.Count));
        Assert.Equal((7, 13), (restarted.PlayDatabase.Version, restarted.PlayDatabase.Count));
        Assert.Equal((-1, 0), (restarted.CostDatabase.Version, restarted.CostDatabase.Count));
    }

    [Fact]
    public void CachesAreTrustedOnlyOnceThisVersionOfTheGameHasHadItsAnswer()
    {
        Assert.Equal(-1, AskedVersion());
        // Asked twice because building the arguments must not by itself make the cache count as
        // confirmed.
        Assert.Equal(-1, AskedVersion());

        // An empty update is still an answer, and it is enough for version 7 to be sent.
        Tables.ApplyUpdate([]);
        Assert.Equal(7, AskedVersion());

        Parameters.Platform = new() { AppVersion = "9.9.9" };
        Assert.Equal(-1, AskedVersion());

        static int AskedVersion() => Tables.BuildUpdateArguments().GetInt("play_database");
    }

    [Fact]
    public void TheFirstCostRowServesUntilTheUsersIsKnown()
    {
        var costs = CostRowDefinition.Current;
        Assert.Equal(
            [150, 40, 20, 0, 0, 0],
            Enum.GetValues<AthleteRarity>().Select(rarity => costs.GetCostForAthleteRarity(rarity, 1)));
        // Evolutions 2 and 3 cost 0, since there are prices for the first two steps alone.
        Assert.Equal([100, 300, 0, 0], Enumerable.Range(0, 4).Select(costs.StarUpCostForEvo));
        Assert.Equal(17, costs.TrainingCostForLevel(3));

        User.LoadFromData(Parse("""{"team_name":"A","price_id":4}"""));

        Assert.Equal(49, ZTUtilities.CalculatePrestigePointsForLevel(4));
    }

    [Theory]
    [InlineData(5, 0.75f)]
    [InlineData(-1, 1.5f)]
    public void TournamentBoostsWaitForTheTutorial(int step, float outsideRun)
    {
        var athlete = Tables.AthleteDatabase[0]!;
        User.NufStep = step;

        // The override of 2 comes out as 0.75 at step 5 and as 1.5 at step -1, while 1 and 0.5
        // pass unchanged at both.
        athlete.SetStatOverrides(1, 2, 0.5f, 1);

        Assert.Equal((1, outsideRun, 0.5f), (athlete.InsideRun, athlete.OutsideRun, athlete.ShortPass));
    }

    [Fact]
    public void ServerSettingsLoadWhatTheySave()
    {
        var settings = new ServerAppSettings();
        // Three values against the one loaded below: the list is overwritten from the front, so
        // [1, 1, 3] becomes [2, 1, 3].
        settings.DivisionTournament.ScoreDivisionMultipliers = [1, 1, 3];
        settings.LoadFromDictionary(Parse("""
            {"gacha":{"play_free_weights":[1,2]},"starting_values":{"s_plays":[3,4]},
             "division_tournament":{"score_rank_wight":0.5,"score_div_multipliers":[2],"match_making_slots":[{}]}}
            """));

        var reloaded = new ServerAppSettings();
        // Going through text proves that saving writes the keys loading reads, among them
        // score_rank_wight, which must stay spelled that way.
        reloaded.LoadFromDictionary(Parse(JSON.Serialise(settings.SaveToDictionary())));

        Assert.Equal([1, 2, 0, 0], reloaded.Gacha.PlayFreeWeights);
        Assert.Equal([3, 4], reloaded.StartingValues.Plays);
        Assert.Equal([2, 1, 3], reloaded.DivisionTournament.ScoreDivisionMultipliers);
        Assert.Equal(0.5f, reloaded.DivisionTournament.ScoreRankWeight);
        Assert.Equal(1, Assert.Single(reloaded.DivisionTournament.MatchMakingSlots).MaxRangePercent);
    }
}
