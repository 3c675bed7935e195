namespace Gridvale.Server;

/// <summary>A player's daily knockout: sixteen teams, four rounds, one bracket a day.</summary>
internal sealed class Bracket
{
    public const int Rounds = 4;

    /// <summary>Counted from 0; -1 before the first.</summary>
    public int Number { get; init; } = -1;

    public long EndTime { get; init; }

    public int Round { get; set; }

    public bool CanContinue { get; set; }

    /// <summary>
    /// The team ids still in the bracket: the player's opponent, then the others in the pairs that meet.
    /// </summary>
    public List<int> Opponents { get; set; } = [];

    public MatchTicket? Match { get; set; }

    public bool HasUsedVideoRetry { get; set; }

    public bool HasGivenUp { get; set; }

    public bool IsRunning() => CanContinue && Round < Rounds;

    public Bracket Next(Call call) => new()
    {
        Number = Number + 1,
        EndTime = Periods.NextEnd(call.Now, call.Content.Settings.DailyBracket.ResetHour),
        CanContinue = true,
        Opponents = BracketDraw.For(TeamRating.Of(call.Player, call.Content.League), call.Content, call.Random),
    };

    public void OpenMatch(long now) => Match = new MatchTicket { Stage = Round, StartedAt = now };

    /// <summary>The player goes through, and so does the second team of each pair.</summary>
    public void Advance()
    {
        Round++;
        Opponents = [.. Opponents.Skip(1).Chunk(2).Select(pair => pair[^1])];
    }

    public object Describe(League league)
    {
        var opponents = Opponents.Select(id => OpponentView.Of(league.Teams[id], league)).ToList();
        return new
        {
            Bracket = Number,
            EndTime,
            Round,
            CanContinue,
            Opponents = opponents,
            CurrentOpponent = opponents.FirstOrDefault(),
        };
    }
}
