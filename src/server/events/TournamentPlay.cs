namespace Gridvale.Server;

/// <summary>A player's part in the division tournaments: the challenger slots, today's games and the open match.</summary>
internal sealed class TournamentPlay
{
    public const int Slots = 3;

    /// <summary>The tournament that the slots belong to. A new tournament finds them all ready.</summary>
    public int EventId { get; set; }

    public List<ChallengerSlot> Challengers { get; init; } = [];

    /// <summary>When the day of <see cref="GamesPlayed"/> ends.</summary>
    public long DayEnd { get; set; }

    /// <summary>Results of this day, whichever tournament they were for.</summary>
    public int GamesPlayed { get; set; }

    public TournamentMatch? Match { get; set; }

    /// <summary>Every tournament up to this one has had its result delivered.</summary>
    public int SettledThrough { get; set; }

    /// <summary>Brings the slots to the running tournament and the count of games to the current day.</summary>
    public TournamentPlay Renew(Tournament tournament, long now)
    {
        if (EventId != tournament.Id || Challengers.Count != Slots)
        {
            EventId = tournament.Id;
            Challengers.Clear();
            Challengers.AddRange(Enumerable.Range(0, Slots).Select(_ => new ChallengerSlot()));
        }

        if (now >= DayEnd)
        {
            DayEnd = Periods.NextEnd(now, resetHour: 0);
            GamesPlayed = 0;
            Challengers.ForEach(slot => slot.Refreshes = 0);
        }

        return this;
    }

    /// <summary>A tester's fresh start: every slot ready, with new challengers and no rest ended early.</summary>
    public void ResetChallengers() => Challengers.ForEach(slot =>
    {
        (slot.RestsUntil, slot.Refreshes) = (0, 0);
        slot.Offered.Clear();
    });

    public int GamesLeft(Tournament tournament, GameContent content) =>
        Math.Max(0, tournament.DailyGames(content) - GamesPlayed);
}

/// <summary>One of the three places from which a player challenges. After a match is started from it, it rests.</summary>
internal sealed class ChallengerSlot
{
    public long RestsUntil { get; set; }

    /// <summary>Rests ended early today, each of which makes the next dearer.</summary>
    public int Refreshes { get; set; }

    /// <summary>The challengers on offer, kept until one of them is played so that asking again offers the same.</summary>
    public List<Challenger> Offered { get; init; } = [];
}

/// <summary>A team on offer, and the tournament points that beating it earns.</summary>
internal sealed record Challenger(long Id, int Reward);

/// <summary>A tournament match: the ticket that scores it once, and whom it is against.</summary>
internal sealed class TournamentMatch
{
    public required MatchTicket Ticket { get; set; }

    public int EventId { get; init; }

    public int Slot { get; init; }

    public int Index { get; init; }

    public required Challenger Opponent { get; init; }

    public bool HasUsedVideoRetry { get; set; }
}
