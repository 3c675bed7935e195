/*
 * Serves division tournaments, and alliance tournaments where an id is no division one, to clients
 * as events. Clients fetch descriptions by id and check cached ones by hash. Scores that they
 * submit go to a board of their own beside the tournament's, and the ranked reward is worked out
 * from the rank on that same board.
 */
namespace Gridvale.Server;

/// <summary>The backend's limited-time events, which are the division tournaments.</summary>
internal static class EventEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Backend("/event/v1/ids/get", Fetch, reads: true);
        routes.Backend("/event/v1/hashes/valid", Revalidate, reads: true);
        routes.Backend("/event/v1/submit_score", SubmitScore);
        routes.Backend("/event/v1/get_ranked_reward", RankedReward);
    }

    private static RefusedException NotFound() => new(BackendError.EventNotFound, "There is no such event.");

    // The tournament tab shows only what the game server has scored, so scores that clients post rank apart.
    private static string PostedScores(Tournament tournament) => $"{tournament.Board}_posted";

    /// <summary>
    /// An id that neither kind of tournament knows gives null, which OfType drops, so the client
    /// gets fewer events and no error.
    /// </summary>
    private static object Fetch(Call call) => new
    {
        Events = call.Arguments.Ids("ids")
            .Distinct()
            .Select(id => Tournament.Find(id, call.Now)?.Describe(call.Content, call.Now)
                ?? AllianceTournament.Find(call.Content, id, call.Now)?.Describe(call.Content))
            .OfType<object>(),
    };

    private static object Revalidate(Call call)
    {
        var hashes = call.Arguments.Object("hashes");
        var changed = new List<int>();
        foreach (var cached in hashes.Element.EnumerateObject())
        {
            RefusedException.Unless(int.TryParse(cached.Name, out var id), "An event id must be a number.");
            var hash = Tournament.Find(id, call.Now)?.Hash(call.Content, call.Now)
                ?? AllianceTournament.Find(call.Content, id, call.Now)?.Hash(call.Content);
            // An id that no tournament has gives a null hash, which differs from the text sent, so
            // it is reported as changed too.
            if (hash != hashes.Text(cached.Name))
            {
                changed.Add(id);
            }
        }

        return new { ChangedHashes = changed };
    }

    private static object SubmitScore(Call call)
    {
        // Only the tournament running now takes scores; the id of any other is refused as not
        // found.
        var tournament = Tournament.At(call.Now);
        var division = Tournament.DivisionOf(call.Player, call.Content.Costs);
        return call.Arguments.Int("event_id") == tournament.Id
            ? Leaderboards.Submit(call, PostedScores(tournament), division, call.Arguments, MostPoints(call, tournament))
            : throw NotFound();
    }

    /// <summary>What the whole tournament can bring: every game of every day won against the most valuable challenger.</summary>
    private static long MostPoints(Call call, Tournament tournament)
    {
        // Rounded up, so a part of a day counts as a whole one: 90,000 seconds give (90,000 +
        // 86,399) / 86,400 = 2 days.
        var days = (tournament.End - tournament.Start + (24 * 3600) - 1) / (24 * 3600);
        var mostForAWin = call.Content.Settings.DivisionTournament.ChallengerRewardCaps.Max();
        return days * tournament.DailyGames(call.Content) * mostForAWin;
    }

    private static object RankedReward(Call call)
    {
        var tournament = Tournament.Find(call.Arguments.Int("event_id"), call.Now) ?? throw NotFound();
        var own = Leaderboards.OwnRow(call, PostedScores(tournament))
            ?? throw new RefusedException(BackendError.RewardNotValid, "This account has no score in the event.");
        // The first tier that covers the division and rank wins; when none does, Reward is null
        // and the rank still goes back.
        var prize = call.Content.TournamentPrizes.FirstOrDefault(tier => tier.Covers(own.Division, own.Rank));
        return new { own.Score, own.Rank, Partition = own.Division, Meta = own.Metadata, Reward = prize?.Describe() };
    }
}
