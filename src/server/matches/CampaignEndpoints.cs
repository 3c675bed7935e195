/*
 * Runs a campaign match from its start to its optional video bonus. Start opens a ticket on the
 * player's campaign, End closes it through MatchTicket.Close, and Settle turns the margin into
 * pay, trophies and season prizes. ClaimVideo then pays the bonus that a win left on the ticket.
 * Starting another match replaces the ticket and any bonus still on it.
 */
namespace Gridvale.Server;

/// <summary>Starting a campaign match, scoring it, and doubling its pay for a video.</summary>
internal static class CampaignEndpoints
{
    private const int c_widestMargin = 999;

    public static void Map(Routes routes)
    {
        routes.Post("/zt/campaign/start", Start);
        routes.Post("/zt/2/campaign/end", End);
        routes.Post("/zt/campaign/claim_video", ClaimVideo);
    }

    private static object Start(Call call)
    {
        var player = call.Player;
        player.Campaign.Start(call.Arguments.Int("match_index"), player.PrestigeLevel, call.Content.League, call.Now);
        return Wire.Empty;
    }

    private static object End(Call call)
    {
        var level = call.Arguments.Int("match_index");
        var margin = call.Arguments.Int("win_points_diff", -c_widestMargin, c_widestMargin);
        // Level and margin are part of the key of the stored reply, so the same result sent again
        // is recognised, and a different one for a decided match is refused.
        return MatchTicket.Close(call, call.Player.Campaign.Match, $"{level}:{margin}", match =>
        {
            RefusedException.Unless(match.Stage == level, "Another match was started.");
            return Settle(call, match, margin);
        });
    }

    private static object Settle(Call call, MatchTicket match, int margin)
    {
        var (player, content) = (call.Player, call.Content);
        // Decide sets match.Outcome, which the next line reads, so it has to run first.
        var pay = match.Decide(player, Outcome(call, match, margin), content);
        match.Bonus = match.Outcome == MatchOutcome.Won ? pay : default;

        // Each margin reached is worth one trophy, and the list holds just the season rewards that
        // this result newly earned.
        var earned = player.Campaign.Record(match.Stage, content.Costs.CupMargins.Count(needed => margin >= needed));
        var rewards = Grant(call, pay, Prize(SeasonRewardType.BowlWin));
        // A replay of an ordinary match can bring this too: with the bowl already won, it is
        // enough to raise the season's twelve other matches to 36 trophies.
        var seasonRewards = Prize(SeasonRewardType.SeasonComplete) is { } prize ? Grant(call, default, prize) : null;
        if (seasonRewards is not null)
        {
            Inbox.SendSeasonNote(call, match.Stage / CampaignProgress.LevelsInSeason);
        }
        return new
        {
            User = PlayerView.User(call),
            Campaign = new
            {
                player.Campaign.Trophies,
                Rewards = rewards,
                SeasonRewards = seasonRewards,
                Wallet = PlayerView.Wallet(call),
            },
        };

        // Levels count from 0 with 13 to a season, so level 25 is in season 25 / 13 = 1 and, with
        // remainder 12, is its bowl.
        SeasonReward? Prize(SeasonRewardType type) => content.SeasonRewards.FirstOrDefault(row =>
            earned.Contains(type)
            && row.RewardType == type
            && row.Season == match.Stage / CampaignProgress.LevelsInSeason);
    }

    // A forfeit is scored -1 to 0 and only the margin is sent, so time alone tells it from a one-point defeat.
    private static MatchOutcome Outcome(Call call, MatchTicket match, int margin) => margin switch
    {
        > 0 => MatchOutcome.Won,
        -1 when call.Now - match.StartedAt < call.Content.Settings.Match.ShortestMatch => MatchOutcome.Forfeited,
        _ => MatchOutcome.Lost,
    };

    private static object Grant(Call call, Amounts pay, SeasonReward? prize)
    {
        var amounts = pay + (prize?.Amounts ?? default);
        call.Player.Wallet.Add(amounts);
        return prize is null ? amounts : Wire.Merge(amounts, prize.TakeCards(call.Player, call.Content));
    }

    private static object ClaimVideo(Call call)
    {
        var match = call.Player.Campaign.Match;
        RefusedException.Unless(match is { Outcome: MatchOutcome.Won }, "There are no winnings to double.");
        // The ticket's key ties the stored reply to this match, so a repeat does not run the
        // payment again.
        return StoredReplies.Once(call, $"video:{match.Key}", () =>
        {
            var bonus = match.TakeBonus();
            call.Player.Wallet.Add(bonus);
            return new { Campaign = new { DoubleRewards = bonus, Wallet = PlayerView.Wallet(call) } };
        });
    }
}
