namespace Gridvale.Server;

/// <summary>
/// The alliance tournament. One always runs, a week at a time; the division matches of an alliance's members add to
/// its score. Its ids lie far above the division tournaments', so the backend's event look-ups tell them apart.
/// </summary>
internal readonly record struct AllianceTournament(int Id)
{
    public const int FirstId = 1_000_000;
    private const int c_allianceEvent = 257;

    public long Start(GameContent content) => (long)(Id - FirstId) * content.Alliances.TournamentSeconds;

    public long End(GameContent content) => new AllianceTournament(Id + 1).Start(content);

    public static AllianceTournament At(GameContent content, long time) =>
        new(FirstId + (int)(time / content.Alliances.TournamentSeconds));

    /// <summary>The alliance tournament with that id, if it has started.</summary>
    public static AllianceTournament? Find(GameContent content, long id, long now) =>
        id >= FirstId && id <= At(content, now).Id ? new AllianceTournament((int)id) : null;

    public string Hash(GameContent content) => Hashing.Of(Wire.ToBytes(Body(content)))[..16];

    public object Describe(GameContent content) => Wire.Merge(Body(content), new { Hash = Hash(content) });

    /// <summary>Adds a member's division match to the alliance's score, and gives the standing that it made.</summary>
    public static object? RecordScore(Call call, long points, int cupsAgo = 0)
    {
        if (Membership.Of(call.Database, call.AccountId) is not { } member)
        {
            return null;
        }

        var tournament = new AllianceTournament(At(call.Content, call.Now).Id - cupsAgo);
        call.Database.Execute(
            $"""
            INSERT INTO alliance_scores VALUES ({tournament.Id}, {member.Alliance}, {call.AccountId}, {Math.Max(0, points)}, {call.Now})
            ON CONFLICT DO UPDATE SET score = score + excluded.score, time = excluded.time
            """);
        var alliance = tournament.Standings(call).Find(row => row.Alliance == member.Alliance);
        var own = tournament.Contributions(call, member.Alliance).Find(row => row.Account == call.AccountId);
        return new
        {
            AllianceRank = alliance.Rank,
            AllianceScore = alliance.Score,
            UserRank = own.Rank,
            UserScore = own.Score,
        };
    }

    /// <summary>
    /// Every alliance with a score, best first. The computer-run alliances gather points at their own pace through
    /// the week, on top of what their human members add.
    /// </summary>
    public List<(int Alliance, long Score, int Rank)> Standings(Call call)
    {
        var content = call.Content;
        var scores = call.Database.Query(
            $"""
            SELECT alliance, sum(score), max(time) FROM alliance_scores
            WHERE event = {Id} AND alliance IN (SELECT id FROM alliances) GROUP BY alliance
            """,
            row => (Alliance: (int)row.GetInt64(0), Score: row.GetInt64(1), Time: row.GetInt64(2)))
            .ToDictionary(row => row.Alliance, row => (row.Score, row.Time));
        var hours = Math.Clamp(call.Now - Start(content), 0, End(content) - Start(content)) / 3600;
        foreach (var computer in ComputerAlliances.Ids(call.Database))
        {
            var (score, time) = scores.GetValueOrDefault(computer, (0, Start(content)));
            scores[computer] = (score + (hours * content.Alliances.ComputerCupPace(computer, Id)), time);
        }

        return
        [
            .. scores.Where(each => each.Value.Score > 0)
                .OrderByDescending(each => each.Value.Score).ThenBy(each => each.Value.Time).ThenBy(each => each.Key)
                .Select((each, index) => (each.Key, each.Value.Score, index + 1)),
        ];
    }

    public List<(long Account, long Score, int Rank)> Contributions(Call call, int alliance) =>
    [
        .. call.Database.Query(
            $"""
            SELECT account, score FROM alliance_scores WHERE event = {Id} AND alliance = {alliance}
            ORDER BY score DESC, time, account
            """,
            row => (row.GetInt64(0), row.GetInt64(1))).Select((row, index) => (row.Item1, row.Item2, index + 1)),
    ];

    private object Body(GameContent content) => new
    {
        Id,
        Type = c_allianceEvent,
        StartTime = Start(content),
        EndTime = End(content),
        Data = new { Tournament = new { Name = "AllianceTournament_Title" } },
        Leaderboards = new[] { new { Id, Name = $"alliance_{Id}" } },
        Rewards = content.TournamentPrizes.Where(prize => prize.Division == 1).Select(prize => prize.Describe()),
    };
}
