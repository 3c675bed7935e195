/*
 * Serves the cup's tables and pays its prizes through the inbox. DeliverPrizes looks at the cup
 * before the running one and puts the prize in a message; Result and Claim later find that message
 * through RewardMessage, from the message and event ids that the client sends. The message's data
 * ties the steps together, holding the cup and the alliance that won. Standings come from
 * AllianceTournament and are worked out anew for each request.
 */
namespace Gridvale.Server;

/// <summary>
/// What the game server tells of an alliance cup: the alliances' table, the members' part in it, and after it each
/// member's reward, paid once.
/// </summary>
internal static class AllianceTournamentEndpoints
{
    private const int c_shownRows = 50;
    private const int c_podium = 3;
    /// <summary>
    /// Marks the reward messages in the messages table. Stored rows carry the number, so changing
    /// it would hide unclaimed rewards and make DeliverPrizes send them again.
    /// </summary>
    private const int c_rewardMessage = 5;

    public static void Map(Routes routes)
    {
        routes.Get("/zt/alliance_tourn/lb", Leaderboard);
        routes.Get("/zt/alliance_tourn/contributions", Contributions);
        routes.Get("/zt/alliance_tourn/result", Result);
        routes.Post("/zt/alliance_tourn/claim", Claim, once: true);
    }

    /// <summary>Tells a member of an alliance that scored in the last cup what it won, once.</summary>
    public static void DeliverPrizes(Call call)
    {
        // Ids count up by one per cup, so while 1,000,005 runs, the cup that ended is 1,000,004.
        var ended = new AllianceTournament(AllianceTournament.At(call.Content, call.Now).Id - 1);
        // Find on a list of tuples gives an all-zero tuple when nothing matches. Real ranks start
        // at 1, so a rank above 0 proves that the alliance has a row.
        if (Membership.Of(call.Database, call.AccountId) is not { } member
            || ended.Standings(call).Find(row => row.Alliance == member.Alliance) is not { Rank: > 0 } standing)
        {
            return;
        }

        // This text is also the key by which a delivered prize is recognised, compared as a whole,
        // so its fields and their order must stay as they are. RewardMessage reads the same fields
        // as event_id and alliance_id.
        var data = Wire.ToText(new { EventId = ended.Id, AllianceId = member.Alliance });
        // Claimed and expired messages count too, so a member who has already taken the prize is
        // not sent another while the row remains.
        var isDelivered = call.Database.Number(
            $"SELECT 1 FROM messages WHERE account = {call.AccountId} AND type = {c_rewardMessage} AND data = {data}") is not null;
        // The prizes are those of division 1, the same that the tournament's own description
        // lists. A rank that no tier covers gets no message.
        var prize = call.Content.TournamentPrizes.FirstOrDefault(tier => tier.Covers(1, standing.Rank));
        if (!isDelivered && prize is not null)
        {
            Inbox.Send(call, call.AccountId, c_rewardMessage, data, Inbox.LongestLife, Prize(prize));
        }
    }

    private static Amounts Prize(PrizeTier tier)
    {
        // A currency that the tier does not name counts as 0: a prize of 500 SoftCurrency alone
        // becomes Pc 0, Sc 500, Gt1 0.
        int Of(string name) => tier.Prize.TryGetProperty(name, out var amount) ? amount.GetInt32() : 0;
        return new Amounts(Pc: Of("PremiumCurrency"), Sc: Of("SoftCurrency"), Gt1: Of("DraftTokens"));
    }

    /// <summary>
    /// Refuses ids below the alliance range and cups that have not started; the running cup and
    /// past ones pass.
    /// </summary>
    private static AllianceTournament Find(Call call) =>
        AllianceTournament.Find(call.Content, call.Arguments.Int("event_id"), call.Now)
        ?? throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "There is no such alliance tournament.");

    /// <summary>The caller's unclaimed reward message of that cup, and the alliance that won it.</summary>
    private static (long Id, int Alliance)? RewardMessage(Call call, AllianceTournament tournament) => call.Database.Query(
        $"""
        SELECT id, json_extract(data, '$.alliance_id') FROM messages
        WHERE account = {call.AccountId} AND type = {c_rewardMessage} AND id = {call.Arguments.Long("msg_id")}
        AND json_extract(data, '$.event_id') = {tournament.Id} AND NOT is_claimed AND expires > {call.Now}
        """,
        row => ((long Id, int Alliance)?)(row.GetInt64(0), (int)row.GetInt64(1))).FirstOrDefault();

    private static object Leaderboard(Call call)
    {
        var tournament = Find(call);
        var own = Membership.Of(call.Database, call.AccountId)?.Alliance;
        var rows = tournament.Standings(call);
        // The caller's alliance is added below the cut: at rank 73 it follows the first 50 as a
        // further row. Without an alliance, own is null and matches no row.
        var shown = rows.Where(row => row.Rank <= c_shownRows || row.Alliance == own);
        return new { AllianceLeaderboard = new { EventId = tournament.Id, Scores = shown.Select(row => Describe(call, row)) } };
    }

    private static object Contributions(Call call)
    {
        var tournament = Find(call);
        var member = Membership.Of(call.Database, call.AccountId)
            ?? throw new RefusedException(AllianceError.NotInAlliance, "This team is in no alliance.");
        // The alliance comes from the caller's membership and not from an argument, so the list
        // covers his present alliance.
        var scores = tournament.Contributions(call, member.Alliance)
            .Select(row => new { UserId = row.Account, row.Score, row.Rank });
        return new { AllianceContributions = new { EventId = tournament.Id, Scores = scores } };
    }

    /// <summary>The podium and the caller's alliance; a reward already claimed, or none, is told as no success.</summary>
    private static object Result(Call call)
    {
        var tournament = Find(call);
        var rows = tournament.Standings(call);
        // The row is looked up by the alliance named in the message, not by present membership, so
        // a player who has since moved still sees the alliance that won him the reward.
        if (RewardMessage(call, tournament) is not { } reward || rows.Find(row => row.Alliance == reward.Alliance) is not { Rank: > 0 } own)
        {
            return new { AllianceResult = new { Success = false, EventId = tournament.Id } };
        }

        return new
        {
            AllianceResult = new
            {
                Success = true,
                EventId = tournament.Id,
                Scores = rows.Take(c_podium).Select(row => Describe(call, row)),
                UserScore = Describe(call, own),
            },
        };
    }

    private static object Claim(Call call)
    {
        var tournament = Find(call);
        // The lookup passes over claimed and expired messages and ties the id to this account and
        // cup, so it must come before the payment; a second claim ends here with an error.
        var reward = RewardMessage(call, tournament)
            ?? throw new RefusedException(AllianceError.RewardNotFound, "There is no reward of that cup to claim.");
        // The amounts come from the message as it was sent, not from the standings or prize table
        // of today.
        call.Player.Wallet.Add(Inbox.Claim(call, reward.Id));
        Inbox.MarkRead(call, reward.Id);
        return new { Wallet = PlayerView.Wallet(call) };
    }

    private static object Describe(Call call, (int Alliance, long Score, int Rank) row)
    {
        // The alliance may not be found, and the row then goes out with an empty name and zeros
        // for logo and colour. Names are percent-encoded as in AllianceView, so "Red Hawks" is
        // sent as "Red%20Hawks".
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
