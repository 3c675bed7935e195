namespace Gridvale.Server;

/// <summary>
/// The latest match of one mode. A start opens it, its first result closes it, and its bonus pays once.
/// </summary>
internal sealed class MatchTicket
{
    /// <summary>Tells this match's stored replies from those of any other.</summary>
    public string Key { get; init; } = Guid.NewGuid().ToString("N");

    /// <summary>The campaign level or the knockout round.</summary>
    public int Stage { get; init; }

    public long StartedAt { get; init; }

    public MatchOutcome Outcome { get; set; }

    /// <summary>What a video after a win, or giving up after a knockout defeat, still has to pay.</summary>
    public Amounts Bonus { get; set; }

    /// <summary>Results carry no id, so a repeat is known by saying exactly what the first one said.</summary>
    public static object Close(Call call, MatchTicket? match, string score, Func<MatchTicket, object> settle)
    {
        RefusedException.Unless(match is not null, "No match has been started.");
        var report = new MatchReport(call.Arguments);
        return StoredReplies.Once(call, $"result:{match.Key}:{Hashing.Of(score + report.Text)}", () =>
        {
            RefusedException.Unless(match.Outcome == MatchOutcome.Open, "The match already has a result.");
            report.ApplyTo(call.Player, call.Content);
            var reply = settle(match);
            if (match.Outcome == MatchOutcome.Won)
            {
                Treasury.RecordWin(call);
            }

            return reply;
        });
    }

    /// <summary>Records the outcome and gives what the campus earns by it.</summary>
    public Amounts Decide(Player player, MatchOutcome outcome, GameContent content)
    {
        var winnings = Campus.Winnings(player, content);
        var share = outcome switch
        {
            MatchOutcome.Won => 100,
            MatchOutcome.Lost => content.Settings.Match.LossPercent,
            _ => 0,
        };

        Outcome = outcome;
        player.MatchesPlayed++;
        player.MatchesWon += outcome == MatchOutcome.Won ? 1 : 0;
        return new Amounts(Sc: winnings.Sc * share / 100, Tp: winnings.Tp * share / 100);
    }

    public Amounts TakeBonus()
    {
        var bonus = Bonus;
        Bonus = default;
        return bonus;
    }
}

/// <summary>How a match stands. A tie counts as lost.</summary>
internal enum MatchOutcome
{
    Open,
    Won,
    Lost,
    Forfeited,
}
