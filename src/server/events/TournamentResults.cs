namespace Gridvale.Server;

/// <summary>
/// The end of a tournament. Each player who scored in it gets a prize message tied to it; the client lists the finished
/// tournament while that message waits, reads where the player finished, and claims the prize, which deletes it.
/// </summary>
internal static class TournamentResults
{
    private const int c_podium = 3;

    /// <summary>Sends the messages of the tournaments that have ended since the player last looked.</summary>
    public static void Deliver(Call call)
    {
        var (play, current) = (call.Player.Tournament, Tournament.At(call.Now).Id);
        if (play.SettledThrough >= current - 1)
        {
            return;
        }

        var boards = call.Database.Query(
            $"SELECT board FROM scores WHERE account = {call.AccountId} AND board LIKE 'division_%'",
            row => row.GetString(0));
        var lifetime = call.Content.Settings.DivisionTournament.ResultLifetime;
        foreach (var id in boards.Select(Id).Where(id => id > play.SettledThrough && id < current).Order())
        {
            var ended = new Tournament(id);
            var left = ended.End + lifetime - call.Now;
            if (left > 0)
            {
                var data = Wire.ToText(new { EventId = id });
                Inbox.Send(call, call.AccountId, (int)MessageType.TournamentReward, data, left);
            }
        }

        play.SettledThrough = current - 1;
    }

    public static object Detail(Call call)
    {
        var tournament = Finished(call);
        var own = Standings.Own(call, tournament)
            ?? throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "This team did not take part.");
        var podium = Standings.Of(call, tournament, own.Division).Rows.Take(c_podium);
        return new
        {
            TournamentResult = new
            {
                EventId = tournament.Id,
                Scores = podium.Select(row => row.Describe(call)),
                UserScore = own.Describe(call),
            },
        };
    }

    /// <summary>Pays the prize of the tier reached, once, and deletes its message.</summary>
    public static object Claim(Call call)
    {
        var tournament = Finished(call);
        var messageId = call.Arguments.Long("msg_id");
        return StoredReplies.Once(call, $"tournament-prize:{tournament.Id}", () =>
        {
            var deleted = call.Database.Execute(
                $"""
                DELETE FROM messages WHERE id = {messageId} AND account = {call.AccountId}
                AND type = {(int)MessageType.TournamentReward} AND json_extract(data, '$.event_id') = {tournament.Id}
                """);
            var own = Standings.Own(call, tournament);
            if (deleted == 0 || own is null)
            {
                throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "There is no prize to claim.");
            }

            var prize = call.Content.TournamentPrizes.FirstOrDefault(tier => tier.Covers(own.Division, own.Rank));
            call.PaidFor = new RewardSource(0, tournament.Id, messageId);
            call.Player.Wallet.Add(prize?.Amounts ?? default);
            var cards = new Haul();
            var signed = new List<object>();
            foreach (var athlete in prize?.Athletes ?? [])
            {
                cards.TakeAthlete(call.Player, athlete, call.Content);
                var card = cards.Athletes[^1];
                signed.Add(new { card.Id, card.Tp, card.Rp, NumDupes = call.Player.FindAthlete(athlete)!.Copies });
            }

            // The athletes signed come as a draw's do, for the client to add to its roster and reveal. Each says how
            // many copies the roster held once it was signed, so that a client answered with this reply a second time
            // knows the card is already on its roster.
            return new
            {
                Wallet = PlayerView.Wallet(call),
                DivisionTournament = signed.Count > 0 ? new { PrizeAthletes = signed } : null,
            };
        });
    }

    private static Tournament Finished(Call call) =>
        TournamentEndpoints.Find(call) is var tournament && !tournament.IsRunning(call.Now)
            ? tournament
            : throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "That tournament is still running.");

    private static int Id(string board) => int.TryParse(board["division_".Length..], out var id) ? id : 0;
}
