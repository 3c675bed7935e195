namespace Gridvale.Server;

/// <summary>
/// A division's table in a tournament: the players who have scored in it, ranked among the computer's rivals. The
/// higher score leads, and of two equal ones the earlier.
/// </summary>
internal static class Standings
{
    public static List<Row> Of(Call call, Tournament tournament, int division)
    {
        var time = Math.Min(call.Now, tournament.End);
        var players = call.Database.Query(
            $"SELECT account, score, time FROM scores WHERE board = {tournament.Board} AND division = {division}",
            row => (Id: row.GetInt64(0), Score: row.GetInt64(1), Time: row.GetInt64(2)));
        return
        [
            .. players.Concat(Rivals.Of(call.Content, tournament, division, time))
                .OrderByDescending(row => row.Score).ThenBy(row => row.Time).ThenBy(row => row.Id)
                .Select((row, index) => new Row(row.Id, row.Score, index + 1, division)),
        ];
    }

    /// <summary>A player plays the whole tournament in the division of their first score.</summary>
    public static int DivisionOf(Call call, Tournament tournament) =>
        (int?)call.Database.Number(
            $"SELECT division FROM scores WHERE board = {tournament.Board} AND account = {call.AccountId}")
        ?? Tournament.DivisionOf(call.Player, call.Content.Costs);

    public static bool HasPlayed(Call call, Tournament tournament) => call.Database.Number(
        $"SELECT 1 FROM scores WHERE board = {tournament.Board} AND account = {call.AccountId}") is not null;

    /// <summary>The player's row, or none before their first result.</summary>
    public static Row? Own(Call call, Tournament tournament) => HasPlayed(call, tournament)
        ? Of(call, tournament, DivisionOf(call, tournament)).Find(row => row.Id == call.AccountId)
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
    }

    /// <summary>One place in the table, as the leaderboards describe it.</summary>
    internal sealed record Row(long Id, long Score, int Rank, int Division)
    {
        public object Describe(Call call)
        {
            if (Rivals.Team(call.Content, Id) is { } team)
            {
                var school = call.Content.League.Schools[team.SchoolId];
                return Wire.Merge(Place(), new
                {
                    Alias = school.Name,
                    TeamStrip = school.Design,
                    TeamColour = school.Color,
                    TeamLogo = school.Logo,
                    IsVip = false,
                });
            }

            var player = PlayerRecord.Load(call.Database, Id).Player;
            var alliance = Membership.Of(call.Database, Id) is { } member
                ? Alliance.Find(call.Database, member.Alliance)
                : null;
            return Wire.Merge(
                Place(),
                new
                {
                    Alias = Accounts.Alias(call, Id),
                    player.TeamStrip,
                    player.TeamColour,
                    player.TeamLogo,
                    player.IsVip,
                },
                alliance is null ? (object)new { } : new
                {
                    AllianceName = Uri.EscapeDataString(alliance.Name),
                    AllianceLogo = alliance.Logo,
                    AllianceColour = alliance.Colour,
                });
        }

        private object Place() => new { UserId = Id, Score, Rank, Partition = Division };
    }
}
