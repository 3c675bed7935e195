namespace Gridvale.Server;

/// <summary>
/// The computer-run teams of each division. They are the league's teams, the weakest in the bottom division, and play
/// their own games as the tournament goes on. All of it follows from the tournament, the division and the time, so
/// every visit sees the same table, and a later one a table that has moved.
/// </summary>
internal static class Rivals
{
    /// <summary>
    /// Rivals' ids lie above every account's, and still within 32 bits, so that a client keeps them as it keeps any
    /// team's.
    /// </summary>
    public const long FirstId = 2_000_000_000;

    // Offers and open matches stored before rivals moved into 32 bits still name them from here.
    private const long c_formerFirstId = 1L << 32;

    private const long c_day = 24 * 3600;

    public static bool IsRival(long id) => id >= FirstId;

    public static League.Team? Team(GameContent content, long id) => IsRival(id)
        ? content.League.Teams.GetValueOrDefault((int)(id - (id >= c_formerFirstId ? c_formerFirstId : FirstId)))
        : null;

    /// <summary>Each rival of the division, with every score that it reaches in the tournament.</summary>
    public static List<Record> Of(GameContent content, Tournament tournament, int division) =>
        [.. Division(content, tournament, division).Select(team => Play(tournament, team.Id))];

    /// <summary>
    /// The bottom division, where every new team starts, holds the weakest teams of the league, so that a team of
    /// starters meets its match. The divisions above share the rest in bands of rising strength.
    /// </summary>
    private static IEnumerable<League.Team> Division(GameContent content, Tournament tournament, int division)
    {
        var divisions = Math.Max(1, content.Costs.DivisionBrackets.Count);
        var rivals = content.Settings.DivisionTournament.RivalsPerDivision;
        var teams = content.League.Teams.Values.OrderBy(team => team.TeamRating).ThenBy(team => team.Id).ToList();
        var fromTop = Math.Clamp(division, 1, divisions);
        if (fromTop == divisions || teams.Count <= rivals)
        {
            return teams.Take(rivals);
        }

        var above = teams.Skip(rivals).ToList();
        var band = above.Count / (divisions - 1);
        var shuffle = new Random((tournament.Id * 16) + division);
        return above.Skip((divisions - 1 - fromTop) * band).Take(band)
            .OrderBy(_ => shuffle.Next())
            .Take(rivals);
    }

    // A rival comes in with a few points, then plays a few games a day at its own pace and wins some of them.
    private static Record Play(Tournament tournament, int teamId)
    {
        var chance = new Random((tournament.Id * 7919) + teamId);
        var (gamesADay, winShare) = (3 + chance.Next(10), 0.35 + (0.4 * chance.NextDouble()));
        var gap = c_day / gamesADay;
        long first = 100 + chance.Next(400), score = first;
        List<(long Time, long Score)> wins = [];
        for (var game = tournament.Start + chance.Next((int)gap); game <= tournament.End;
            game += (long)(gap * (0.5 + chance.NextDouble())))
        {
            if (chance.NextDouble() < winShare)
            {
                score += 100 + chance.Next(200);
                wins.Add((game, score));
            }
        }

        return new Record(FirstId + teamId, tournament.Start, first, wins);
    }

    /// <summary>A rival's score through the tournament: what it came in with, and its score after each win.</summary>
    internal sealed record Record(long Id, long Start, long FirstScore, List<(long Time, long Score)> Wins)
    {
        /// <summary>The rival's row at a time, and the times between which that row holds.</summary>
        public (DivisionTable.Entry Entry, long From, long Until) At(long time)
        {
            // The number of wins by then: the first win that lies later.
            var (low, high) = (0, Wins.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                (low, high) = Wins[middle].Time <= time ? (middle + 1, high) : (low, middle);
            }

            var until = low < Wins.Count ? Wins[low].Time : long.MaxValue;
            return low == 0
                ? (new DivisionTable.Entry(Id, FirstScore, Start), long.MinValue, until)
                : (new DivisionTable.Entry(Id, Wins[low - 1].Score, Wins[low - 1].Time), Wins[low - 1].Time, until);
        }
    }
}
