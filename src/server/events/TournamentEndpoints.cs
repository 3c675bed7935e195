namespace Gridvale.Server;

/// <summary>What the game server tells of a division tournament: its table, its limits and its prices.</summary>
internal static class TournamentEndpoints
{
    private const int c_podium = 3;
    private const int c_neighbours = 30;

    public static void Map(Routes routes)
    {
        routes.Get("/zt/div_tourn/lb", Leaderboard);
        routes.Get("/zt/div_tourn/result_detail", Result);
        routes.Get("/zt/div_tourn/limit_games_detail", DailyLimit);
        routes.Post("/zt/div_tourn/get_retry_costs", call => new
        {
            DivisionTournament = new { call.Content.Settings.DivisionTournament.RetryCostSlots },
        });
    }

    private static Tournament Find(Call call) => Tournament.Find(call.Arguments.Int("event_id"), call.Now)
        ?? throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "There is no such tournament.");

    private static object Leaderboard(Call call)
    {
        var tournament = Find(call);
        var division = call.Arguments.OptionalInt("partition") ?? Leaderboards.Division(call, tournament);
        var rows = Leaderboards.Rows(call, tournament.Board, division);
        var ownRank = rows.Find(row => row.AccountId == call.AccountId)?.Rank ?? c_podium;
        var shown = rows.Where(row => row.Rank <= c_podium || Math.Abs(row.Rank - ownRank) <= c_neighbours);
        return new { Leaderboard = new { EventId = tournament.Id, Scores = shown.Select(row => Describe(call, row)) } };
    }

    private static object Result(Call call)
    {
        var tournament = Find(call);
        var own = Leaderboards.OwnRow(call, tournament.Board)
            ?? throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "This team did not take part.");
        var podium = Leaderboards.Rows(call, tournament.Board, own.Division).Take(c_podium);
        return new
        {
            TournamentResult = new
            {
                EventId = tournament.Id,
                Scores = podium.Select(row => Describe(call, row)),
                UserScore = Describe(call, own),
            },
        };
    }

    private static object DailyLimit(Call call)
    {
        var limit = new
        {
            GamesLeft = call.Content.Settings.DivisionTournament.DailyGames,
            DayEndTimestamp = Periods.NextEnd(call.Now, resetHour: 0),
        };
        return new { DivisionTournament = new { LimitGames = limit } };
    }

    private static object Describe(Call call, Leaderboards.Row row)
    {
        var player = PlayerRecord.Load(call.Database, row.AccountId).Player;
        return new
        {
            UserId = row.AccountId,
            row.Score,
            row.Rank,
            Partition = row.Division,
            Alias = Accounts.Alias(call, row.AccountId),
            player.TeamStrip,
            player.TeamColour,
            player.TeamLogo,
            player.IsVip,
        };
    }
}
