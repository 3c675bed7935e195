namespace Gridvale.Server;

/// <summary>What the game server tells of an alliance tournament: the alliances' table and the members' part in it.</summary>
internal static class AllianceTournamentEndpoints
{
    private const int c_shownRows = 50;

    public static void Map(Routes routes)
    {
        routes.Get("/zt/alliance_tourn/lb", Leaderboard);
        routes.Get("/zt/alliance_tourn/contributions", Contributions);
    }

    private static AllianceTournament Find(Call call) =>
        AllianceTournament.Find(call.Content, call.Arguments.Int("event_id"), call.Now)
        ?? throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "There is no such alliance tournament.");

    private static object Leaderboard(Call call)
    {
        var tournament = Find(call);
        var own = Membership.Of(call.Database, call.AccountId)?.Alliance;
        var rows = tournament.Standings(call);
        var shown = rows.Where(row => row.Rank <= c_shownRows || row.Alliance == own);
        return new { AllianceLeaderboard = new { EventId = tournament.Id, Scores = shown.Select(row => Describe(call, row)) } };
    }

    private static object Contributions(Call call)
    {
        var tournament = Find(call);
        var member = Membership.Of(call.Database, call.AccountId)
            ?? throw new RefusedException(AllianceError.NotInAlliance, "This team is in no alliance.");
        var scores = tournament.Contributions(call, member.Alliance)
            .Select(row => new { UserId = row.Account, row.Score, row.Rank });
        return new { AllianceContributions = new { EventId = tournament.Id, Scores = scores } };
    }

    private static object Describe(Call call, (int Alliance, long Score, int Rank) row)
    {
        var alliance = Alliance.Find(call.Database, row.Alliance);
        return new
        {
            AllianceId = row.Alliance,
            row.Score,
            row.Rank,
            AllianceName = Uri.EscapeDataString(alliance?.Name ?? ""),
            AllianceLogo = alliance?.Logo ?? 0,
            AllianceColour = alliance?.Colour ?? 0,
        };
    }
}
