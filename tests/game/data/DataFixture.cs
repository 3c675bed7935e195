/*
 * Gives the data tests a known set of tables and, on request, a logged-in user. The constructor
 * creates the root object and feeds JSON rows to its tables through Load; a test then calls LogIn
 * to fill a user's athletes, plays, team, profile and wallet. Because the data passes through the
 * same loading methods as JSON rows, these are exercised as well. Many expected results rest on
 * the numbers here, so changing one can break tests elsewhere.
 */
namespace Gridvale.Game.Tests;

/// <summary>
/// The root object before start-up, with small tables of round numbers. Athlete n plays position n, has two stars,
/// power 20 to 80, and stats of 1, 0.75, 0.5 and 0.25. Athlete 10 is a three-star quarterback.
/// </summary>
public abstract class DataFixture : GameFixture
{
    protected DataFixture()
    {
        // Must come first, since Tables and User are reached through AppManager.
        AppManager.Create();
        // The rarity index is one less than the number of stars: 1 gives two stars and 2 gives
        // three. Athlete 10 shares position 0 with athlete 0.
        Load(Tables.AthleteDatabase, [.. Enumerable.Range(0, 10).Select(id => Athlete(id, id, 1)), Athlete(10, 0, 2)]);
        Load(
            Tables.PlayDatabase,
            [
                .. Enumerable.Range(0, 9).Select(id => Play(id, id < 6 ? AthleteStyle.InsideRun : AthleteStyle.ShortPass)),
                Play(9, AthleteStyle.OnePointKick), Play(10, AthleteStyle.FieldGoal),
                Play(11, AthleteStyle.Punt), Play(12, AthleteStyle.Kneel),
            ]);
        // The row for id 4 has a single column, so the loader must manage without the others.
        Load(
            Tables.CostDatabase,
            """
            {"id":0,"training_base":10,"training_per_level":2.5,"evo_up_1":100,"evo_up_2":300,"evo_up_4":1,
             "dupes_req_for_evo_0":2,"dupes_req_for_evo_1":3,"pp_req_per_lvl_mult":3,"play_knw_req_per_lvl_mult":2,
             "athlete_rarity_0":100,"athlete_rarity_1":25,"athlete_rarity_2":15}
            """,
            """{"id":4,"pp_req_per_lvl_mult":10}""");
        Load(
            Tables.CampusUpgradeDatabase,
            """{"id":0,"type":1,"level":1,"effect":5000,"cost":0}""",
            """{"id":1,"type":1,"level":2,"effect":9000,"cost":400,"prestige_required":4}""",
            """{"id":2,"type":2,"level":1,"effect":4,"prestige_required":3}""");
    }

    protected static DatabaseManager Tables => AppManager.DatabaseManager;

    protected static ZTUser User => AppManager.User;

    /// <summary>
    /// The cast throws at once when a test's JSON is malformed or of another kind.
    /// </summary>
    protected static JsonObject Parse(string json) => (JsonObject)JSON.Deserialise(json)!;

    protected static JsonArray ParseList(string json) => (JsonArray)JSON.Deserialise(json)!;

    /// <summary>
    /// Wraps the rows in the form a table loads, as a list under its own DataKey beside a version.
    /// With no rows the list is empty.
    /// </summary>
    protected static void Load(ISerializableDatabase table, params string[] rows) =>
        table.LoadFromData(Parse($$"""{"version":7,"{{table.DataKey}}":[{{string.Join(',', rows)}}]}"""));

    /// <summary>Level 10 throughout; the quarterback has a complete dream, and athlete 10 is a benched legend.</summary>
    protected static void LogIn(ZTUser user)
    {
        // The last two rows are odd on purpose: 99 is in no athlete table, and the other has no
        // id. Loading has to get past both.
        user.LoadAthleteCollectionFromData(ParseList($$"""
            [{"id":0,"level":10,"dream_progress":1},
             {{string.Join(',', Enumerable.Range(1, 9).Select(id => $$"""{"id":{{id}},"level":10,"num_dupes":2}"""))}},
             {"id":10,"level":30,"is_legend":true}, {"id":99}, {"level":3}]
            """));
        // Plays 0 to 8 are owned, play 5 at level 5 and the others at level 1. The playbook below
        // takes the first eight, which leaves play 8 owned but unused.
        user.LoadPlaysFromData(ParseList(
            $"[{string.Join(',', Enumerable.Range(0, 9).Select(id => $$"""{"id":{{id}},"level":{{(id == 5 ? 5 : 1)}}}"""))}]"));
        user.LoadPlayBookFromData(ParseList("[0,1,2,3,4,5,6,7]"));
        user.LoadTeamFromData(ParseList("[0,1,2,3,4,5,6,7,8,9]"));
        // The team name arrives percent-encoded, and nuf_progress is JSON held in a string, so it
        // needs a second parse.
        user.LoadFromData(Parse("""
            {"qorbit_id":28,"team_name":"NIGHT%20OWLS","prestige_level":4,"stadium_level":1,"uniform_level":1,
             "price_id":0,"nuf_step":-1,"nuf_progress":"{\"cn\":8192}","fans":3000}
            """));
        // The scog amount of 5000000000 does not fit in 32 bits.
        user.LoadWalletFromData(Parse("""{"pc":50,"sc":400,"scog":5000000000,"tp":460,"pt3":2}"""));
    }

    private static string Athlete(int id, int position, int rarity) => $$"""
        {"id":{{id}},"position_id":{{position}},"rarity_id":{{rarity}},"power_range_min":20,"power_range_max":80,
         "inside_run":1,"outside_run":0.75,"short_pass":0.5,"long_pass":0.25,"skill_1":"4|7"}
        """;

    /// <summary>Runs use the quarterback and running back, passes the quarterback and receiver. Yards fall with id.</summary>
    private static string Play(int id, AthleteStyle style) => $$"""
        {"id":{{id}},"category":{{(int)style}},"success_yards_min":{{9 - id}},"success_yards_max":{{11 - id}},
         "success_yardage_per_level":1,"off_athlete_1":0,"off_athlete_2":{{(style == AthleteStyle.InsideRun ? 1 : 2)}}}
        """;
}
