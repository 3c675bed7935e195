namespace Gridvale.Server;

/// <summary>
/// The division tournament on the game server: challengers, matches, retries, standings, the daily limit and prizes.
/// </summary>
internal static class TournamentEndpoints
{
    private const int c_podium = 3;
    private const int c_allRows = 2;
    private const int c_neighbours = 30;
    private const int c_nearNeighbours = 15;

    public static void Map(Routes routes)
    {
        routes.Post("/zt/2/div_tourn/get_matches", FindChallengers);
        routes.Post("/zt/div_tourn/buy_challenger", RefreshSlot, once: true);
        routes.Post("/zt/div_tourn/get_retry_costs", call => new { DivisionTournament = State(call, Renewed(call)) });
        routes.Post("/zt/div_tourn/claim", TournamentResults.Claim, once: true);
        routes.Post("/zt/2/div_tourn/start_match", StartMatch, once: true);
        routes.Post("/zt/4/div_tourn/complete_match", CompleteMatch, once: true);
        routes.Post("/zt/div_tourn/retry_match", RetryMatch, once: true);
        routes.Post("/zt/2/div_tourn/claim_video", ClaimVideo, once: true);
        routes.Get("/zt/div_tourn/lb", Leaderboard, reads: true);
        routes.Get("/zt/div_tourn/result_detail", TournamentResults.Detail, reads: true);
        routes.Get("/zt/div_tourn/limit_games_detail", DailyLimit);
    }

    /// <summary>A tournament that has started, running or not.</summary>
    public static Tournament Find(Call call) => Tournament.Find(call.Arguments.Int("event_id"), call.Now)
        ?? throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "There is no such tournament.");

    private static Tournament Running(Call call) =>
        Find(call) is var tournament && tournament.IsRunning(call.Now)
            ? tournament
            : throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "That tournament is over.");

    private static TournamentPlay Renewed(Call call) =>
        call.Player.Tournament.Renew(Tournament.At(call.Now), call.Now);

    /// <summary>The slots' rests and prices, and today's games, as every tournament reply carries them.</summary>
    /// <param name="opponents">The challengers offered, for the reply that offers them.</param>
    /// <param name="matchResult">What a match just played earned, for the reply that scores it.</param>
    public static object State(Call call, TournamentPlay play, object? opponents = null, object? matchResult = null)
    {
        var rules = call.Content.Settings.DivisionTournament.RetryCostSlots;
        return new
        {
            TournamentTimestamps = play.Challengers.Select(slot => slot.RestsUntil),
            RetryCostSlots = rules.Zip(play.Challengers, (rule, slot) => new
            {
                rule.CurrencyType,
                rule.BaseExpiryCost,
                rule.CostIncrement,
                rule.MaxCost,
                NumRetries = slot.Refreshes,
            }),
            LimitGames = Limit(call, play),
            Opponents = opponents,
            MatchResult = matchResult,
        };
    }

    private static object Limit(Call call, TournamentPlay play) => new
    {
        GamesLeft = play.GamesLeft(Tournament.At(call.Now), call.Content),
        DayEndTimestamp = play.DayEnd,
    };

    private static ChallengerSlot Slot(Call call, TournamentPlay play) =>
        play.Challengers[call.Arguments.Int("button_index", min: 0, max: TournamentPlay.Slots - 1)];

    private static void RequireGameLeft(Call call, TournamentPlay play) => RefusedException.Unless(
        play.GamesLeft(Tournament.At(call.Now), call.Content) > 0, "Today's tournament games have been played.");

    /// <summary>A live event can ask a play book for fewer plays of a style; a book with more cannot enter.</summary>
    private static void RequireFittingTeam(Call call, Tournament tournament)
    {
        var turn = tournament.Turn(call.Content);
        var styles = call.Player.Playbook
            .Select(id => call.Content.League.Plays.GetValueOrDefault(id))
            .OfType<League.Play>()
            .Where(play => play.IsRegular)
            .CountBy(play => play.Category);
        if (styles.Any(style => style.Value > turn.MostPlaysOf(style.Key)))
        {
            throw new RefusedException(GameError.DivisionInvalidTeam, "The play book breaks this tournament's rules.");
        }
    }

    /// <summary>
    /// The tip that a player sees once all their slots are resting ends by readying them all: once an account, as the
    /// tip is shown once.
    /// </summary>
    public static void EndRestsAfterTip(Call call, long tipsSeenBefore)
    {
        const long slotsTip = 1L << 10;
        if ((tipsSeenBefore & slotsTip) == 0 && (call.Player.SeenTips & slotsTip) != 0)
        {
            Renewed(call).Challengers.ForEach(slot => slot.RestsUntil = Math.Min(slot.RestsUntil, call.Now));
        }
    }

    private static object FindChallengers(Call call)
    {
        var tournament = Running(call);
        var play = Renewed(call);
        var slot = Slot(call, play);
        RequireFittingTeam(call, tournament);
        RefusedException.Unless(slot.RestsUntil <= call.Now, "That slot is resting.");
        RequireGameLeft(call, play);

        var table = Standings.Of(call, tournament, Standings.DivisionOf(call, tournament));
        if (slot.Offered.Count == 0)
        {
            slot.Offered.AddRange(Challengers.Pick(call, table));
        }

        var opponents = slot.Offered.Select(offered => Challengers.Describe(call, offered, table));
        return new { DivisionTournament = State(call, play, opponents: opponents) };
    }

    /// <summary>Ends a slot's rest at the price that its rule gives now. A slot that is not resting costs nothing.</summary>
    private static object RefreshSlot(Call call)
    {
        var play = Renewed(call);
        var slot = Slot(call, play);
        var index = play.Challengers.IndexOf(slot);
        var rule = call.Content.Settings.DivisionTournament.RetryCostSlots[index];
        var hours = MathF.Ceiling(Math.Max(0, slot.RestsUntil - call.Now) / 3600f * rule.BaseExpiryCost);
        var price = hours > 0 ? Math.Min((int)hours + (slot.Refreshes * rule.CostIncrement), rule.MaxCost) : 0;
        if (price > 0)
        {
            RequireGameLeft(call, play);
            call.Player.Wallet.Spend(Amounts.Of(rule.CurrencyType, price));
            (slot.RestsUntil, slot.Refreshes) = (call.Now, slot.Refreshes + 1);
        }

        return new { Wallet = PlayerView.Wallet(call), DivisionTournament = State(call, play) };
    }

    private static object StartMatch(Call call)
    {
        var tournament = Running(call);
        var play = Renewed(call);
        var slot = Slot(call, play);
        var (index, slotIndex) = (call.Arguments.Int("match_index", min: 0), play.Challengers.IndexOf(slot));

        // The start of a match empties its slot's offer, so an open match from an empty slot is this very start.
        var isRepeat = play.Match is { Ticket.Outcome: MatchOutcome.Open } open
            && (open.EventId, open.Slot, open.Index) == (tournament.Id, slotIndex, index) && slot.Offered.Count == 0;
        if (!isRepeat)
        {
            RequireFittingTeam(call, tournament);
            RefusedException.Unless(slot.RestsUntil <= call.Now, "That slot is resting.");
            RefusedException.Unless(index < slot.Offered.Count, "No such challenger is on offer.");
            RequireGameLeft(call, play);

            play.Match = new TournamentMatch
            {
                Ticket = new MatchTicket { Stage = slotIndex, StartedAt = call.Now },
                EventId = tournament.Id,
                Slot = slotIndex,
                Index = index,
                Opponent = slot.Offered[index],
            };
            slot.RestsUntil = call.Now + call.Content.Settings.DivisionTournament.SlotCooldowns[slotIndex];
            slot.Offered.Clear();
        }

        return new { DivisionTournament = State(call, play) };
    }

    /// <summary>
    /// Scores the open match once. Its points count while its tournament runs; a result that comes in after the end
    /// still pays the gate.
    /// </summary>
    private static object CompleteMatch(Call call)
    {
        Find(call);
        var isWin = call.Arguments.Bool("is_win");
        var points = call.Arguments.Int(
            "points_scored", min: -1, max: call.Content.Settings.DivisionTournament.MostPoints);
        RefusedException.Unless(!isWin || points > 0, "A team that scored nothing cannot have won.");

        var match = call.Player.Tournament.Match;
        return MatchTicket.Close(call, match?.Ticket, $"{isWin}:{points}", ticket =>
        {
            var (player, tournament) = (call.Player, new Tournament(match!.EventId));
            var outcome = points < 0 ? MatchOutcome.Forfeited : isWin ? MatchOutcome.Won : MatchOutcome.Lost;
            var pay = ticket.Decide(player, outcome, call.Content);
            ticket.Bonus = outcome == MatchOutcome.Won ? pay : default;
            player.Wallet.Add(pay);

            var play = Renewed(call);
            play.GamesPlayed++;
            var delta = outcome == MatchOutcome.Won && tournament.IsRunning(call.Now) ? match.Opponent.Reward : 0;
            if (delta > 0)
            {
                Standings.Add(call, tournament, delta);
            }

            var own = Standings.Own(call, tournament);
            var result = new
            {
                Wallet = PlayerView.Wallet(call),
                Rank = own?.Rank ?? -1,
                Score = own?.Score ?? 0,
                DeltaScore = delta,
                AllianceResult = ForAlliance(call, delta),
            };
            return new
            {
                User = PlayerView.User(call),
                DivisionTournament = State(call, play, matchResult: result),
            };
        });
    }

    /// <summary>
    /// The same points count for the player's alliance in its running cup, whether or not the game names it: one that
    /// has just joined may not know of the cup yet. The standing goes back only to a game that named the running cup.
    /// </summary>
    private static object? ForAlliance(Call call, int points)
    {
        var standing = AllianceTournament.RecordScore(call, points);
        return call.Arguments.Has("alliance_event_id")
            && call.Arguments.Long("alliance_event_id") == AllianceTournament.At(call.Content, call.Now).Id
                ? standing
                : null;
    }

    /// <summary>Plays a lost match again. An open match means that this retry was granted and its reply lost.</summary>
    private static object RetryMatch(Call call)
    {
        var (match, isVideo, play) = (call.Player.Tournament.Match, call.Arguments.Bool("ivi"), Renewed(call));
        if (match?.Ticket.Outcome != MatchOutcome.Open)
        {
            RefusedException.Unless(
                match?.Ticket.Outcome is MatchOutcome.Lost or MatchOutcome.Forfeited, "No match has been lost.");
            RefusedException.Unless(new Tournament(match.EventId).IsRunning(call.Now), "That tournament is over.");
            RefusedException.Unless(!(isVideo && match.HasUsedVideoRetry), "A video pays for one retry a match.");
            RequireGameLeft(call, play);

            call.Player.Wallet.Spend(new Amounts(Pc: isVideo ? 0 : LiveEvents.Costs(call).KnockoutRetry));
            match.HasUsedVideoRetry |= isVideo;
            match.Ticket = new MatchTicket { Stage = match.Slot, StartedAt = call.Now };
        }

        return new { Wallet = PlayerView.Wallet(call), DivisionTournament = State(call, play) };
    }

    private static object ClaimVideo(Call call)
    {
        var match = call.Player.Tournament.Match?.Ticket;
        RefusedException.Unless(match is { Outcome: MatchOutcome.Won }, "There are no winnings to double.");
        return StoredReplies.Once(call, $"video:{match.Key}", () =>
        {
            call.Player.Wallet.Add(match.TakeBonus());
            return new { Wallet = PlayerView.Wallet(call) };
        });
    }

    /// <summary>The podium, and the rows around the player: thirty each way, or fifteen for a near read.</summary>
    private static object Leaderboard(Call call)
    {
        var tournament = Find(call);
        var divisions = Math.Max(1, call.Content.Costs.DivisionBrackets.Count);
        var division = call.Arguments.Has("partition")
            ? call.Arguments.Int("partition", min: 1, max: divisions)
            : Standings.DivisionOf(call, tournament);
        var reach = call.Arguments.Has("lb_type") && call.Arguments.Int("lb_type") != c_allRows
            ? c_nearNeighbours
            : c_neighbours;

        var table = Standings.Of(call, tournament, division);
        var own = table.IndexOf(call.AccountId) is >= 0 and var at ? at : c_podium + reach - 1;
        var near = Math.Max(c_podium, own - reach);
        var shown = Enumerable.Range(0, Math.Min(c_podium, table.Count))
            .Concat(Enumerable.Range(near, Math.Max(0, Math.Min(table.Count, own + reach + 1) - near)))
            .Select(index => table[index]);
        return new { Leaderboard = new { EventId = tournament.Id, Scores = shown.Select(row => row.Describe(call)) } };
    }

    private static object DailyLimit(Call call)
    {
        Find(call);
        return new { DivisionTournament = new { LimitGames = Limit(call, Renewed(call)) } };
    }

    /// <summary>Choosing the three challengers of a slot, and describing them as opponents.</summary>
    private static class Challengers
    {
        /// <summary>A stronger team, one close to the player, and a weaker one, in that order.</summary>
        /// <remarks>Places are counted among the others, the player's own row left out.</remarks>
        public static IEnumerable<Challenger> Pick(Call call, DivisionTable table)
        {
            var own = table.IndexOf(call.AccountId);
            var count = own >= 0 ? table.Count - 1 : table.Count;
            Standings.Row Other(int place) => table[own >= 0 && place >= own ? place + 1 : place];

            var above = own >= 0 ? own : count;
            var chosen = new List<int>();
            foreach (var (from, to) in new[] { (above - 5, above), (above - 1, above + 2), (above + 2, above + 8) })
            {
                // A window that runs off the table takes the team nearest to it instead.
                var first = Math.Max(0, from);
                List<int> pool = [.. Enumerable.Range(first, Math.Max(0, Math.Min(to, count) - first))
                    .Where(place => !chosen.Contains(place))];
                if (pool.Count > 0)
                {
                    chosen.Add(call.Random.Pick(pool));
                }
                else if (Nearest(count, (from + to) / 2, chosen) is { } near)
                {
                    chosen.Add(near);
                }
            }

            var caps = call.Content.Settings.DivisionTournament.ChallengerRewardCaps;
            return chosen.Order().Select(Other).Select((row, position) => new Challenger(
                row.Id, Math.Min(((int)row.Score / 10) + 100, caps[Math.Min(position, caps.Length - 1)])));
        }

        /// <summary>The place nearest to a middle that is not taken yet; of two as near, the higher.</summary>
        private static int? Nearest(int count, int middle, List<int> taken)
        {
            int? nearest = null;
            for (var place = 0; place < count; place++)
            {
                if (!taken.Contains(place) && (nearest is not { } best || Math.Abs(place - middle) < Math.Abs(best - middle)))
                {
                    nearest = place;
                }
            }

            return nearest;
        }

        public static object Describe(Call call, Challenger challenger, DivisionTable table)
        {
            var row = table.Find(challenger.Id);
            var standing = new
            {
                Rank = row?.Rank ?? 0,
                Score = row?.Score ?? 0,
                challenger.Reward,
                VipOnly = false,
            };
            return Wire.Merge(Team(call, challenger.Id), standing);
        }

        private static object Team(Call call, long id)
        {
            var league = call.Content.League;
            if (Rivals.Team(call.Content, id) is { } team)
            {
                var (school, record) = (league.Schools[team.SchoolId], Wire.Merge(OpponentView.Of(team, league)));
                var asPlayer = new
                {
                    QorbitId = id,
                    TeamName = school.Name,
                    TeamStrip = school.Design,
                    TeamColour = school.Color,
                    TeamLogo = school.Logo,
                };
                foreach (var (key, value) in Wire.Merge(asPlayer))
                {
                    record[key] = value;
                }

                return record;
            }

            var player = PlayerRecord.Load(call.Database, id).Player;
            return new
            {
                QorbitId = id,
                TeamName = Accounts.Alias(call, id),
                player.TeamStrip,
                player.TeamColour,
                player.TeamLogo,
                player.PrestigeLevel,
                TeamRating = TeamRating.Of(player, league),
                player.IsVip,
                AthleteTeam = player.Team.Select(athlete => player.FindAthlete(athlete)?.Describe()).OfType<object>(),
                Playbook = player.Playbook.Select(play => player.FindPlay(play)).OfType<OwnedPlay>(),
            };
        }
    }
}
