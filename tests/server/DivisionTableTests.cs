namespace Gridvale.Server.Tests;

public class DivisionTableTests
{
    [Fact]
    public void AKeptTableRanksAsOneSortedAfreshWhateverScoresMoveAndTimePasses()
    {
        var random = new Random(11);
        var rivals = Enumerable.Range(0, 24).Select(team => Rival(random, team)).ToList();
        var players = Enumerable.Range(1, 200).ToDictionary(
            id => (long)id, id => new DivisionTable.Entry(id, random.Next(0, 3000), random.Next(0, 1000)));
        var table = new DivisionTable(3, players.Values, rivals);

        for (var (step, time) = (0, 0L); step < 400; step++)
        {
            if (random.Next(4) == 0)
            {
                time += random.Next(0, 400);
            }
            else
            {
                // A new player as often as a known one, and ties on score, since ties are where an order goes wrong.
                var id = random.Next(1, 260);
                var score = players.GetValueOrDefault(id).Score + (random.Next(3) * 100);
                players[id] = new DivisionTable.Entry(id, score, time);
                table.At(time).Move(players[id]);
            }

            var expected = players.Values.Concat(rivals.Select(rival => rival.At(time).Entry))
                .OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Time).ThenBy(entry => entry.Id)
                .Select((entry, index) => new Standings.Row(entry.Id, entry.Score, index + 1, 3));
            var kept = table.At(time);
            Assert.Equal(expected, kept.Rows);
            Assert.All(expected, row => Assert.Equal(row.Rank - 1, kept.IndexOf(row.Id)));
        }
    }

    [Fact]
    public void ATableFollowsTheMovesAfterItsLastAndIsReadAgainOnceSomeAreNoLongerKept()
    {
        var moves = new ScoreMoves();
        var (board, other) = (("bracket", 1), ("bracket", 2));
        moves.Add(other, new DivisionTable.Entry(9, 50, 0));
        for (var score = 1; score <= 2050; score++)
        {
            moves.Add(board, new DivisionTable.Entry(7, score, score));
        }

        // Of 2,050 moves, the first 1,024 have been let go.
        Assert.Equal(2051, moves.Last);
        Assert.Equal([2049, 2050], moves.Since(board, 2049)!.Value.Entries.Select(entry => entry.Score));
        Assert.Equal(2051, moves.Since(board, 2049)!.Value.Last);
        Assert.Equal(Enumerable.Range(1025, 1026), moves.Since(board, 1025)!.Value.Entries.Select(entry => (int)entry.Score));
        Assert.Null(moves.Since(board, 1024));
        Assert.Empty(moves.Since(board, 2051)!.Value.Entries);
        Assert.Equal([50], moves.Since(other, 0)!.Value.Entries.Select(entry => entry.Score));
        Assert.Empty(moves.Since(("bracket", 3), 0)!.Value.Entries);

        // A new table past the last that are kept lets go of the one that moved longest ago, and a table read before
        // its last move is read again; one read after it has seen them all.
        for (var division = 3; division < 66; division++)
        {
            moves.Add(("bracket", division), new DivisionTable.Entry(8, division, 0));
        }

        Assert.Null(moves.Since(other, 0));
        Assert.Empty(moves.Since(other, 1)!.Value.Entries);
        Assert.Equal(2050, moves.Since(board, 2050)!.Value.Entries.Single().Score);
    }

    private static Rivals.Record Rival(Random random, int team)
    {
        List<(long Time, long Score)> wins = [];
        for (var (time, score) = (random.Next(50), 100L); time < 10_000; time += random.Next(1, 300))
        {
            wins.Add((time, score += random.Next(0, 2) * 100));
        }

        return new Rivals.Record(Rivals.FirstId + team, 0, 100, wins);
    }
}
