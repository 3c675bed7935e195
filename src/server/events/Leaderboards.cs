/*
 * Keeps one row per account on a board and computes ranks at each read, so none are stored. Submit
 * writes the score only if it beats the stored one, then reads the caller's row back through
 * OwnRow, which finds the division and ranks it through Rows.
 */
namespace Gridvale.Server;

/// <summary>Each player's best score on each board, ranked within a division. The earlier of two ties leads.</summary>
internal static class Leaderboards
{
    /// <param name="mostPoints">The most that the board's score can be: what no match, or tournament, can pass.</param>
    public static object Submit(Call call, string board, int division, Arguments score, long mostPoints)
    {
        var (points, metadata) = (score.Long("score"), score.OptionalText("score_metadata"));
        RefusedException.Unless(points >= 0 && points <= mostPoints, $"A score is 0 to {mostPoints}.");
        // A tie or lower score changes no row, so Execute gives 0 and the earlier time, which
        // breaks ties, stands. A better one leaves the stored division as it was.
        var isBest = call.Database.Execute(
            $"""
            INSERT INTO scores VALUES ({board}, {call.AccountId}, {division}, {points}, {metadata}, {call.Now})
            ON CONFLICT DO UPDATE SET score = excluded.score, metadata = excluded.metadata, time = excluded.time
            WHERE excluded.score > score
            """) > 0;

        var own = OwnRow(call, board)!;
        var submission = new { Name = board, own.Rank, Highscore = isBest, own.Score, Partition = own.Division };
        return new { Submissions = new[] { submission } };
    }

    public static List<Row> Rows(Call call, string board, int division) => call.Database.Query(
        $"""
        SELECT account, score, ROW_NUMBER() OVER (ORDER BY score DESC, time, account), metadata FROM scores
        WHERE board = {board} AND division = {division} ORDER BY 3
        """,
        row => new Row(row.GetInt64(0), row.GetInt64(1), row.GetInt32(2), division, row.GetValue(3) as string));

    /// <summary>
    /// The division is the one stored with the score, which need not be the player's division now.
    /// </summary>
    public static Row? OwnRow(Call call, string board)
    {
        var own = call.AccountId;
        return call.Database.Number($"SELECT division FROM scores WHERE board = {board} AND account = {own}") is { } at
            ? Rows(call, board, (int)at).First(row => row.AccountId == own)
            : null;
    }

    internal sealed record Row(long AccountId, long Score, int Rank, int Division, string? Metadata);
}
