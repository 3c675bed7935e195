/*
 * Runs the daily knockout on the Bracket kept in call.Player.Knockout. StartBracket draws one,
 * StartRound opens a match ticket in it, and SetResult closes the ticket and either advances the
 * bracket or stops it. After a defeat the player may pay for a retry, which opens a new ticket, or
 * give up and take the consolation. A bracket that is neither running nor past its EndTime blocks
 * a new one.
 */
namespace Gridvale.Server;

/// <summary>The daily knockout: entering, playing a round, retrying it and giving up.</summary>
internal static class KnockoutEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Post("/zt/2/daily_bracket/start_bracket", StartBracket);
        routes.Post("/zt/2/daily_bracket/reset", Reset);
        routes.Post("/zt/daily_bracket/start_round", StartRound);
        routes.Post("/zt/4/daily_bracket/set_result", SetResult);
        routes.Post("/zt/daily_bracket/retry_round", Retry, once: true);
        routes.Post("/zt/2/daily_bracket/claim_video", ClaimVideo, once: true);
        routes.Post("/zt/daily_bracket/claim_consolation", GiveUp, once: true);
    }

    private static object Describe(Call call) => call.Player.Knockout.Describe(call.Content.League);

    private static object Reply(Call call) => new { DailyBracket = Describe(call) };

    private static object WithWallet(Call call) => Wire.Merge(Describe(call), new { Wallet = PlayerView.Wallet(call) });

    private static object StartBracket(Call call)
    {
        var last = call.Player.Knockout;
        // A running bracket is returned unchanged, so asking again does not redraw the opponents.
        if (last.IsRunning())
        {
            return Reply(call);
        }

        RequireUnplayedDay(call);
        call.Player.Knockout = last.Next(call);
        return Reply(call);
    }

    /// <summary>Makes the given number the next bracket's. It cannot win a second bracket in one day.</summary>
    private static object Reset(Call call)
    {
        // The player may go at most one past the current number; -1, the number before the first
        // bracket, allows only 0.
        var number = call.Arguments.Int("bracket", min: 0, max: call.Player.Knockout.Number + 1);
        RequireUnplayedDay(call);
        // Next adds one, so the number before is stored: asking for 5 stores 4, and StartBracket
        // then makes bracket 5. The blank bracket is not running and has EndTime 0, so the day
        // check in StartBracket lets it through.
        call.Player.Knockout = new Bracket { Number = number - 1 };
        return call.Arguments.Bool("can_continue") ? StartBracket(call) : Reply(call);
    }

    private static void RequireUnplayedDay(Call call) =>
        RefusedException.Unless(call.Now >= call.Player.Knockout.EndTime, "Today's knockout has been entered.");

    private static object StartRound(Call call)
    {
        var bracket = call.Player.Knockout;
        RefusedException.Unless(bracket.IsRunning(), "No knockout is running.");
        bracket.HasUsedVideoRetry = false;
        bracket.OpenMatch(call.Now);
        return Wire.Empty;
    }

    private static object SetResult(Call call)
    {
        var isWin = call.Arguments.Int("is_win", min: 0, max: 1) == 1;
        var points = call.Arguments.Int("points_scored", min: -1);
        // Points of -1 mean a forfeit and outrank is_win.
        var outcome = points < 0 ? MatchOutcome.Forfeited : isWin ? MatchOutcome.Won : MatchOutcome.Lost;

        return MatchTicket.Close(call, call.Player.Knockout.Match, $"{isWin}:{points}", match =>
        {
            var (player, bracket) = (call.Player, call.Player.Knockout);
            // After a win the bonus waits for ClaimVideo, after a defeat for GiveUp. A forfeit has
            // a share of 0, so its bonus is empty.
            match.Bonus = match.Decide(player, outcome, call.Content);
            bracket.CanContinue = outcome == MatchOutcome.Won;
            if (bracket.CanContinue)
            {
                // Pc is added to the wallet's copy alone, so a video doubles Sc and Tp but not the
                // round's prize. The prize is looked up before Advance raises Round.
                player.Wallet.Add(match.Bonus with { Pc = LiveEvents.Costs(call).KnockoutPrize(bracket.Round) });
                // The opponents left go from 15 to 7, 3, 1 and none; after the fourth win Round is
                // 4 and the bracket no longer runs.
                bracket.Advance();
            }

            return new { User = PlayerView.User(call), DailyBracket = WithWallet(call) };
        });
    }

    private static object Retry(Call call)
    {
        var (bracket, isVideo) = (call.Player.Knockout, call.Arguments.Bool("ivi"));

        // An open match means that this retry has been paid for already and its reply was lost.
        if (bracket.Match?.Outcome != MatchOutcome.Open)
        {
            RequireDefeat(bracket);
            RefusedException.Unless(!bracket.HasGivenUp, "The team has gone home.");
            RefusedException.Unless(!(isVideo && bracket.HasUsedVideoRetry), "A video pays for one retry a round.");

            // Spending comes before the bracket changes, so a refused payment leaves the defeat as
            // it was.
            call.Player.Wallet.Spend(new Amounts(Pc: isVideo ? 0 : LiveEvents.Costs(call).KnockoutRetry));
            bracket.HasUsedVideoRetry |= isVideo;
            bracket.CanContinue = true;
            // The new ticket replaces the lost one together with its bonus, so a retry gives up
            // the consolation for that defeat.
            bracket.OpenMatch(call.Now);
        }

        return new { DailyBracket = WithWallet(call) };
    }

    private static object ClaimVideo(Call call)
    {
        // Advance leaves the ticket in place, so the winnings can be doubled until StartRound
        // opens the next match.
        var match = call.Player.Knockout.Match;
        RefusedException.Unless(match is { Outcome: MatchOutcome.Won }, "There are no winnings to double.");
        call.Player.Wallet.Add(match.TakeBonus());
        return new { DailyBracket = WithWallet(call) };
    }

    private static object GiveUp(Call call)
    {
        var bracket = call.Player.Knockout;
        // TakeBonus empties the bonus, so giving up again adds nothing, though the ticket still
        // counts as a defeat.
        call.Player.Wallet.Add(RequireDefeat(bracket).TakeBonus());
        bracket.HasGivenUp = true;
        return new { DailyBracket = WithWallet(call) };
    }

    private static MatchTicket RequireDefeat(Bracket bracket) =>
        bracket.Match is { Outcome: MatchOutcome.Lost or MatchOutcome.Forfeited } match
            ? match
            : throw new RefusedException("No round has been lost.");
}
