/*
 * Takes scores for the boards named in the settings and reads them back, with all players in one
 * division. Both requests carry their arguments in a "leaderboards" object, and a name outside the
 * settings is refused before any score is touched. Leaderboards stores and ranks; a read then
 * picks rows from the whole ranked list and dresses them for the client.
 */
namespace Gridvale.Server;

/// <summary>The backend's standing leaderboards, which have one division and never reset.</summary>
internal static class LeaderboardEndpoints
{
    private const int c_division = 1;
    private const int c_mostRows = 200;

    public static void Map(Routes routes)
    {
        routes.Backend("/leaderboards/post", Post);
        routes.Backend("/leaderboards/get", Read);
    }

    private static string Board(Call call, Arguments request) =>
        request.Text("name") is var name && call.Content.Settings.Platform.Leaderboards.Contains(name)
            ? name
            : throw new RefusedException(BackendError.LeaderboardInvalid, "There is no such leaderboard.");

    private static object Post(Call call)
    {
        var request = call.Arguments.Object("leaderboards");
        // A standing board keeps each player's best match.
        var mostPoints = call.Content.Settings.DivisionTournament.MostPoints;
        return Leaderboards.Submit(call, Board(call, request), c_division, request, mostPoints);
    }

    private static object Read(Call call)
    {
        var request = call.Arguments.Object("leaderboards");
        var (withStates, withMetadata) = (request.Flag("with_states"), request.Flag("score_metadata"));
        var rows = Choose(call, request, Leaderboards.Rows(call, Board(call, request), c_division)).Select(row => new
        {
            UserId = row.AccountId,
            row.Score,
            row.Rank,
            Alias = Accounts.Alias(call, row.AccountId),
            Partition = row.Division,
            PublicState = withStates ? Accounts.PublicState(call, row.AccountId) : null,
            ScoreMetadata = withMetadata ? row.Metadata : null,
        });
        return new { Leaderboard = rows, Meta = new { NumPartition = 1 }, UserPartition = c_division };
    }

    /// <summary>
    /// The caller is added so that their own row stands among their friends'.
    /// </summary>
    private static IEnumerable<long> Circle(Call call) =>
        SocialNetwork.Friends(call).Select(friend => friend.AccountId).Append(call.AccountId);

    private static IEnumerable<Leaderboards.Row> Choose(Call call, Arguments request, List<Leaderboards.Row> rows)
    {
        var type = request.Text("type");
        if (type == "ranks")
        {
            // Rows come in rank order, not the order asked; ranks past the end match nothing, and
            // max_results is not read.
            return rows.IntersectBy(request.Ids("ranks"), row => row.Rank);
        }

        var count = Math.Min(request.Int("max_results", min: 0), c_mostRows);
        var own = rows.FindIndex(row => row.AccountId == call.AccountId);
        // For "all", the window is centred on the caller: own 10 and count 5 of 100 rows skip
        // min(8, 95) = 8 and show ranks 9 to 13. Near the end it slides back to stay full, and a
        // negative skip, as when the caller has no row and own is -1, starts at the top.
        return type switch
        {
            "all_top" => rows.Take(count),
            "all" => rows.Skip(Math.Min(own - (count / 2), rows.Count - count)).Take(count),
            "user_and_friends" => rows.IntersectBy(Circle(call), row => row.AccountId).Take(count),
            _ => throw new RefusedException(BackendError.LeaderboardInvalid, "The kind of read is unknown."),
        };
    }
}
