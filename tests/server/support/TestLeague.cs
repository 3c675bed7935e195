/*
 * Builds the JSON text of a small league's tables in memory, keyed by table path. Table turns ids
 * counted from zero into rows whose values follow from the id, so a test can work out a card from
 * its number. The tables refer to one another by those ids: a team's athletes are 0, 20 and so on
 * to 180, the first of each position, so a changed row count or formula must still suit the tables
 * that point at it.
 */
namespace Gridvale.Server.Tests;

/// <summary>A regular league in which an id tells what a card is. The economy under test is the real one.</summary>
internal static class TestLeague
{
    /// <summary>
    /// In position 0 and, as 19 reaches all four thresholds in Rarity, of the top rarity. Its row
    /// alone has gacha_version 99.
    /// </summary>
    public const int LockedAthlete = 19;
    /// <summary>
    /// The last of the 25 plays. The formula id % 4 would give it category 0, so 7 is set apart
    /// from the 0 to 3 of the others.
    /// </summary>
    public const int SpecialPlay = 24;

    /// <summary>Every level of the league's two seasons, which a tester's campaign list may name.</summary>
    public const int CampaignLevels = 2 * CampaignProgress.LevelsInSeason;

    /// <summary>
    /// Athlete 47, for example, is in position 47 / 20 = 2; its remainder 7 reaches only the
    /// threshold 6, so its rarity is 1 and its power range 80 to 160.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Files { get; } = new Dictionary<string, string>
    {
        ["tables/athletes.json"] = Table(200, id => new
        {
            id,
            rarity_id = Rarity(id),
            position_id = id / 20,
            inside_run = 0.5,
            outside_run = 0.5,
            short_pass = 0.5,
            long_pass = 0.5,
            power_range_min = 80,
            power_range_max = 120 + (40 * Rarity(id)),
            gacha_version = id == LockedAthlete ? 99 : 0,
        }),
        ["tables/plays.json"] = Table(25, id => new
        {
            id,
            category = id == SpecialPlay ? 7 : id % 4,
            rarity = id / 8 % 3,
            off_athlete_1 = 0,
            off_athlete_2 = 1 + (id % 3),
            off_athlete_3 = 4,
        }),
        ["tables/dailybracketdata/DailyBracketSchoolDatabase.json"] =
            Table(30, id => new { id, name = $"School {id}" }),
        ["tables/dailybracketdata/DailyBracketTeamDatabase.json"] = Table(240, id => new
        {
            id,
            school_id = id % 30,
            team_rating = 20 + (id / 4.0),
            athletes = Enumerable.Range(0, 10).Select(position => position * 20),
            athlete_levels = Enumerable.Repeat(5, 10),
            legend_bonuses = Enumerable.Repeat(6, 10),
            plays = Enumerable.Range(0, 8),
            play_levels = Enumerable.Repeat(1, 8),
        }),
        ["tables/dailybracketdata/CampaignSeasonDatabase.json"] =
            Table(CampaignLevels / CampaignProgress.LevelsInSeason, id => new { id, cup_requirement = 20, prestige_requirement = id + 1 }),
        ["tables/athletedata/AthleteColorMap.json"] = JsonSerializer.Serialize(new
        {
            team_designs = Enumerable.Range(0, 12).Select(design => new { is_vip_only = design >= 10 }),
            palettes = Enumerable.Repeat(new { }, 30),
            team_logos = Enumerable.Repeat("Logo", 52),
        }),
    };

    /// <summary>In each position: six one-stars, five two-stars, then four, three and two.</summary>
    public static int Rarity(int athleteId) => new[] { 6, 11, 15, 18 }.Count(first => athleteId % 20 >= first);

    /// <summary>
    /// Rows are typed as object so that anonymous types fit; the serializer writes each by its
    /// runtime type, with property names as spelled.
    /// </summary>
    private static string Table(int rows, Func<int, object> row) =>
        JsonSerializer.Serialize(Enumerable.Range(0, rows).Select(row));
}
