/*
 * Covers what a player builds up over time: trained athletes, campus levels, the line-up, the
 * team's look and the tutorial step. Most tests set up an account through Staged, act through the
 * game's own requests, and then read the model again to see what was kept. Expected prices come
 * from the tables that the client itself receives, so the tests compare what is shown with what is
 * charged.
 */
namespace Gridvale.Server.Tests;

public class ProgressionTests : ServerFixture
{
    /// <summary>
    /// An athlete's id, not a count. The next id, 7, stands for an athlete that the tests never
    /// grant.
    /// </summary>
    private const int c_twoStar = 6;

    [Fact]
    public void ANewAccountCanAffordEveryStepOfTheTutorial()
    {
        var client = NewPlayer();
        var start = Staged(client).Balance;
        Assert.Equal(-1, client.Post("/zt/2/daily_bracket/reset", new { bracket = 0, can_continue = false })
            .Int("daily_bracket.bracket"));

        // The wallet must equal the starting one, so the tutorial's first campus upgrade is free.
        Assert.Equal(start, client.Post("/zt/campus/upgrade", new { type = 0 }).Amounts("campus_upgrade.wallet"));
        // In the tutorial two requests do the whole work: the first takes athlete 60 to level 10,
        // the second makes it a legend.
        Assert.Equal(10, Train(client, 60).Int("train_athlete.athlete.level"));
        var legend = Train(client, 60);
        var beforeDraws = legend.Amounts("wallet");
        client.Draw("statewide_search").Ok();
        var afterDraws = client.Draw("local_search").Amounts("recruit.wallet");

        Assert.True(legend.Bool("train_athlete.athlete.is_legend"));
        Assert.Equal(2, legend.Int("train_athlete.athlete.num_dupes"));
        Assert.Equal(2, legend.Int("user.prestige_level"));
        // The reply's user must not carry the tutorial step, which the client keeps track of by
        // its own request.
        Assert.Null(legend.At("user")["nuf_step"]);
        // Both draws leave Pc and Sc as they were and use up Gt1, so a new account can finish them
        // without spending its money.
        Assert.Equal((beforeDraws.Pc, beforeDraws.Sc, 0), (afterDraws.Pc, afterDraws.Sc, afterDraws.Gt1));
    }

    [Fact]
    public void EachStepToLegendCostsWhatItsButtonShows()
    {
        var client = NewPlayer();
        var prices = client.Prices();
        var player =
            Staged(client).GrantAthlete(c_twoStar, copies: 4).SetPrestige(1).Grant(new Amounts(Sc: 9999, Tp: 999));
        // The price per level is a fraction. The loop multiplies it by the new level as a float
        // and cuts off the decimals, and must do so exactly as the server does for the costs to
        // agree.
        var (basePoints, perLevel) = (prices.Int("training_base"), (float)prices.At("training_per_level"));
        var rewards = 0;

        // Level and stars hold the expected state, and the increments inside the price expression
        // move it on, so each price is that of the step being bought. Levels 2 to 10 cost points,
        // star 1 silver, levels 11 to 20 points and star 2 silver: 21 requests, ending at level
        // 20.
        for (var (level, stars) = (1, 0); stars < 2;)
        {
            var isStarUp = level == 10 * (stars + 1);
            var shown = isStarUp
                ? new Amounts(Sc: prices.Int($"evo_up_{++stars}"))
                : new Amounts(Tp: basePoints + (int)(perLevel * ++level));
            var before = player.Balance;

            var reply = Train(client, c_twoStar);

            var trained = reply.At("train_athlete");
            // Most steps bring no reward, and a missing one counts as zero in the wallet sum.
            var reward = trained["reward"] is null ? default : trained.Amounts("reward");
            rewards += trained["reward"] is null ? 0 : 1;
            Assert.Equal(shown, trained.Amounts("cost"));
            Assert.Equal(before - shown + reward, reply.Amounts("wallet"));
            Assert.Equal((level, stars), (trained.Int("athlete.level"), trained.Int("athlete.evo_level")));
            Assert.Equal(stars == 2, trained.Bool("athlete.is_legend"));
        }

        Assert.Equal(10145, Train(client, c_twoStar).ErrorCode());
        Assert.Equal(2, rewards);
        Assert.Equal(3, client.Model().Int("user.prestige_level"));
    }

    /// <summary>
    /// The staged balance is 1 silver and 1 point. Level 5 lacks points, level 10 with two copies
    /// lacks silver, and level 10 with one copy lacks the copy. That row is short of silver too, so
    /// the missing copy is reported first.
    /// </summary>
    [Theory]
    [InlineData(c_twoStar, 5, 1, 10082)]
    [InlineData(c_twoStar, 10, 2, 10080)]
    [InlineData(c_twoStar, 10, 1, 1003)]
    [InlineData(c_twoStar + 1, 5, 1, 1003)]
    public void TrainingIsRefusedWithoutPointsSilverCopiesOrTheAthlete(int trained, int level, int copies, int code)
    {
        var client = NewPlayer();
        Staged(client).GrantAthlete(c_twoStar, level, copies).SetBalance(new Amounts(Sc: 1, Tp: 1));
        // Comparing the whole model shows that a refusal changes nothing at all, not just the
        // wallet.
        var before = client.Model().ToJsonString();

        Assert.Equal(code, Train(client, trained).ErrorCode());
        Assert.Equal(before, client.Model().ToJsonString());
    }

    [Theory]
    [InlineData(0, "training_level")]
    [InlineData(1, "stadium_level")]
    public void ACampusTrackClimbsAtItsListedPricesAndPrestige(int type, string levelKey)
    {
        var client = NewPlayer();
        var player = Staged(client);
        // Level 0 is where a track starts and cannot be bought. The remaining rows must come in
        // rising level, since each upgrade goes one step up.
        var rows =
            client.Table("campus_upgrade_database").Where(row => row.Int("type") == type && row.Int("level") > 0);
        JsonNode Upgrade() => client.Post("/zt/campus/upgrade", new { type });

        foreach (var row in rows)
        {
            // The money is exactly enough and only the prestige is one short. The same money then
            // has to pay for the upgrade and leave 0, so the refusal cannot have charged it.
            player.SetBalance(new Amounts(Sc: row.Int("cost"))).SetPrestige(row.Int("prestige_required") - 1);
            Assert.Equal(1003, Upgrade().ErrorCode());

            player.SetPrestige(row.Int("prestige_required"));
            var upgrade = Upgrade().At("campus_upgrade");
            Assert.Equal((0, row.Int("level")), (upgrade.Int("wallet.sc"), upgrade.Int($"user.{levelKey}")));
        }

        Assert.Equal(1003, Upgrade().ErrorCode());
    }

    /// <summary>
    /// Athlete 6 and play 8 are granted, so the first row holds. The others use an athlete not
    /// owned, put 6 in the second position, use play 9, which is not owned, or name play 8 twice.
    /// In the fourth row the athletes are fine, yet they are not kept either: a request is taken
    /// whole or not at all.
    /// </summary>
    [Theory]
    [InlineData("[6,20,41,60,81,103,120,141,161,181]", "[8,1,2,3,4,5,6,7]", true)]
    [InlineData("[7,20,41,60,81,103,120,141,161,181]", "", false)]
    [InlineData("[0,6,41,60,81,103,120,141,161,181]", "", false)]
    [InlineData("[6,20,41,60,81,103,120,141,161,181]", "[9,1,2,3,4,5,6,7]", false)]
    [InlineData("", "[8,8,2,3,4,5,6,7]", false)]
    public void ALineUpHoldsOwnedCardsInTheirPositions(string athlete_team, string playbook, bool isKept)
    {
        var client = NewPlayer();
        Staged(client).GrantAthlete(6).GrantPlay(8);

        var reply = client.Post("/zt/change_team", new { athlete_team, playbook, team_rating = 50.5 });

        var model = client.Model();
        Assert.Equal(
            isKept ? (0, 6, 8) : (1003, 0, 0),
            (reply.ErrorCode(), model.Int("athlete_team.0"), model.Int("playbook.0")));
    }

    /// <summary>
    /// Colour 29 and logo 51 are the last that exist. Strip 4 opens at prestige 4, while strip 11
    /// is open from prestige 1, so a higher number does not mean a later unlock.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 29, 51, true)]
    [InlineData(3, 4, 1, 1, false)]
    [InlineData(4, 4, 1, 1, true)]
    [InlineData(1, 11, 1, 1, true)]
    [InlineData(1, 1, 30, 1, false)]
    [InlineData(1, 1, 1, 52, false)]
    public void ALookMustExistAndBeUnlocked(int prestige, int team_strip, int team_colour, int team_logo, bool isKept)
    {
        var client = NewPlayer();
        Staged(client).SetPrestige(prestige);

        client.Post("/zt/design_change", new { team_strip, team_colour, team_logo });

        var user = client.Model().At("user");
        // A refused look leaves the new account's own, which is 0 for all three, even when just
        // one part was wrong.
        Assert.Equal(
            isKept ? (team_strip, team_colour, team_logo) : default,
            (user.Int("team_strip"), user.Int("team_colour"), user.Int("team_logo")));
    }

    [Fact]
    public void TheTutorialStepMayJumpAndComesBackAtLogin()
    {
        var client = NewPlayer();

        // The step may be negative, and the progress is kept as the text it came in, not parsed.
        client.Post("/zt/update_nuf", new { nuf_step = -1, nuf_progress = """{"cn":5}""" }).Ok();

        var user = client.Model().At("user");
        Assert.Equal((-1, """{"cn":5}"""), (user.Int("nuf_step"), user.Text("nuf_progress")));
    }

    private static JsonNode Train(Client client, int athlete_id) =>
        client.Post("/zt/2/train_athlete", new { athlete_id });
}
