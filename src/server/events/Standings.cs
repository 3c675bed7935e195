namespace Gridvale.Server;

/// <summary>
/// A division's table in a tournament: the players who have scored in it, ranked among the computer's rivals. The
/// higher score leads, and of two equal ones the earlier.
/// </summary>
internal static class Standings
{
    /// <summary>The table as it stands at the call's time, or at the tournament's end once it is over.</summary>
    public static DivisionTable Of(Call call, Tournament tournament, int division) =>
        call.Database.Tables.Open(call, tournament, division).At(Math.Min(call.Now, tournament.End));

    /// <summary>A player plays the whole tournament in the division of their first score.</summary>
    public static int DivisionOf(Call call, Tournament tournament) =>
        (int?)call.Database.Number(
            $"SELECT division FROM scores WHERE board = {tournament.Board} AND account = {call.AccountId}")
        ?? Tournament.DivisionOf(call.Player, call.Content.Costs);

    public static bool HasPlayed(Call call, Tournament tournament) => call.Database.Number(
        $"SELECT 1 FROM scores WHERE board = {tournament.Board} AND account = {call.AccountId}") is not null;

    /// <summary>The player's row, or none before their first result.</summary>
    public static Row? Own(Call call, Tournament tournament) => HasPlayed(call, tournament)
        ? Of(call, tournament, DivisionOf(call, tournament)).Find(call.AccountId)
        : null;

    public static void Add(Call call, Tournament tournament, long points)
    {
        var division = DivisionOf(call, tournament);
        call.Database.Execute(
            $"""
            INSERT INTO scores VALUES ({tournament.Board}, {call.AccountId}, {division}, {points}, NULL, {call.Now})
            ON CONFLICT DO UPDATE SET score = score + excluded.score,
                time = CASE WHEN excluded.score > 0 THEN excluded.time ELSE time END
            """);
        var (score, time) = call.Database.Query(
            $"SELECT score, time FROM scores WHERE board = {tournament.Board} AND account = {call.AccountId}",
            row => (row.GetInt64(0), row.GetInt64(1)))[0];
        call.Database.Tables.Moved(call, tournament, division, new DivisionTable.Entry(call.AccountId, score, time));
    }

    /// <summary>One place in the table, as the leaderboards describe it.</summary>
    internal sealed record Row(long Id, long Score, int Rank, int Division)
    {
        /// <remarks>
        /// A player's looks are read out of the stored document, and kept beside the writer until the player's next save,
        /// so that a board of sixty rows does not parse sixty documents each time; its name and alliance take one query.
        /// </remarks>
        public object Describe(Call call)
        {
            if (Rivals.Team(call.Content, Id) is { } team)
            {
                var school = call.Content.League.Schools[team.SchoolId];
                return new
                {
                    UserId = Id,
                    Score,
                    Rank,
                    Partition = Division,
                    Alias = school.Name,
                    TeamStrip = school.Design,
                    TeamColour = school.Color,
                    TeamLogo = school.Logo,
                    IsVip = false,
                };
            }

            var looks = call.Database.Kept.LooksOf(call, Id, () => call.Database.Query(
                $"""
                SELECT ifnull(json_extract(progress, '$.team_strip'), 0), ifnull(json_extract(progress, '$.team_colour'), 0),
                    ifnull(json_extract(progress, '$.team_logo'), 0), ifnull(json_extract(progress, '$.is_vip'), 0)
                FROM players WHERE account = {Id}
                """,
                row => new KeptViews.Looks(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetBoolean(3)))
                .Single());
            var (alias, alliance) = call.Database.Query(
                $"""
                SELECT (SELECT alias FROM accounts WHERE id = {Id}), alliances.name, alliances.logo, alliances.colour
                FROM (SELECT {Id} AS account) AS asked
                LEFT JOIN alliance_members ON alliance_members.account = asked.account
                LEFT JOIN alliances ON alliances.id = alliance_members.alliance
                """,
                row => (
                    Alias: row.IsDBNull(0) ? TeamNames.Default(Id) : row.GetString(0),
                    Alliance: row.IsDBNull(1)
                        ? null
                        : new { Name = row.GetString(1), Logo = (int)row.GetInt64(2), Colour = (int)row.GetInt64(3) }))
                .Single();

            // One object either way, with the alliance's members last, as the boards have always spelt it.
            return alliance is null
                ? new
                {
                    UserId = Id,
                    Score,
                    Rank,
                    Partition = Division,
                    Alias = alias,
                    TeamStrip = looks.Strip,
                    TeamColour = looks.Colour,
                    TeamLogo = looks.Logo,
                    looks.IsVip,
                }
                : new
                {
                    UserId = Id,
                    Score,
                    Rank,
                    Partition = Division,
                    Alias = alias,
                    TeamStrip = looks.Strip,
                    TeamColour = looks.Colour,
                    TeamLogo = looks.Logo,
                    looks.IsVip,
                    AllianceName = Uri.EscapeDataString(alliance.Name),
                    AllianceLogo = alliance.Logo,
                    AllianceColour = alliance.Colour,
                };
        }
    }
}
