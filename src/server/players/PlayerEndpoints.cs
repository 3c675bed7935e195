/*
 * Answers the game login with the player's whole state, and handles tutorial progress, account
 * comparison, renaming and the consent reward. Most handlers read or change call.Player directly
 * and build their reply from PlayerView and the other endpoint classes. Summarise is the
 * exception: it loads records by the ids in the request, for reading only. The consent reward is
 * shown by one route and paid by another, both through ConsentReward, so the two agree on the
 * amount.
 */
namespace Gridvale.Server;

/// <summary>The game login, the tutorial's progress, and the small requests about the player.</summary>
internal static class PlayerEndpoints
{
    private const int c_lastTutorialStep = 13;

    public static void Map(Routes routes)
    {
        routes.Post("/zt/4/user/login", LogIn, reads: true);
        routes.Post("/zt/update_nuf", UpdateTutorial);
        routes.Post("/zt/user/data", Summarise);
        routes.Get("/zt/change_name/", Rename);
        routes.Get("/zt/user/idfa_consent", call => new { Reward = ConsentReward(call) });
        routes.Post("/zt/user/idfa_consent", PayConsentReward, once: true);
    }

    // The "alias" argument is only an echo of the backend's, which both protocols share.
    private static object LogIn(Call call)
    {
        var player = call.Player;
        return new
        {
            Athletes = player.Athletes.Select(athlete => athlete.Describe()),
            player.Plays,
            player.Playbook,
            AthleteTeam = player.Team,
            User = PlayerView.UserAtLogin(call),
            Wallet = PlayerView.Wallet(call),
            GachaDatabase = PackEndpoints.Describe(call, withPacks: true),
            DailyBracket = player.Knockout.Describe(call.Content.League),
            Campaign = new { player.Campaign.Trophies },
            FreeGift = GiftEndpoints.Renew(call),
            player.ReadMessages,
            LastGacha = (object?)player.Recruiting.LastDraw ?? Wire.Empty,
            Achievements = new { Achievements = Achievements.Describe(player) },
            Alliance = AllianceEndpoints.OwnRecord(call),
            Details = Vip.Describe(call),
        };
    }

    private static object UpdateTutorial(Call call)
    {
        // Copied before this request's tips are merged in, because EndRestsAfterTip is handed the
        // tips as they stood earlier. With 5 stored and 2 sent, SeenTips becomes 7 while this
        // stays 5.
        var tipsSeenBefore = call.Player.SeenTips;
        call.Player.TutorialStep = call.Arguments.Int("nuf_step", min: -1, max: c_lastTutorialStep);
        // Bits are only added, so a client that sends fewer tips than are stored clears none of
        // them.
        call.Player.SeenTips |= call.Arguments.Decode("nuf_progress").Object("nuf_progress").Long("cn");
        // The kinds are tested first because EnumerateArray throws on anything but an array and
        // GetString throws on a number; a missing or odd "actions" is thus ignored.
        if (call.Arguments.Element.TryGetProperty("actions", out var actions) && actions.ValueKind == JsonValueKind.Array
            && actions.EnumerateArray().Any(action => action.ValueKind == JsonValueKind.String
                && action.GetString() == "reset_tournament_timers"))
        {
            TournamentEndpoints.EndRestsAfterTip(call, tipsSeenBefore);
        }
        return Wire.Empty;
    }

    /// <summary>
    /// Lets a player choose between this account and the one in their saved game. The request carries no proof of the
    /// other account, so it gives only the four figures that the choice shows.
    /// </summary>
    private static object Summarise(Call call)
    {
        var ids = call.Arguments.Text("user_ids").Split(',', StringSplitOptions.RemoveEmptyEntries);
        RefusedException.Unless(ids.Length <= 2, "At most two accounts can be compared.");

        var summaries = new List<object>();
        foreach (var text in ids)
        {
            RefusedException.Unless(long.TryParse(text, out var id), "An account id must be a number.");
            // An unknown id is left out instead of refused, so comparing two accounts may return
            // one summary or none.
            if (Accounts.Exists(call, id))
            {
                var player = PlayerRecord.Load(call.Database, id).Player;
                // Deconstruction follows the parameter order of Amounts, and all six are ints, so
                // reordering them there would still compile and send the wrong figures here.
                var (pc, sc, tp, _, _, _) = player.Wallet.Balance;
                summaries.Add(new { QorbitId = id, Wallet = new { pc, sc, tp }, MatchCount = player.MatchesPlayed });
            }
        }

        return new { UserData = summaries };
    }

    private static object Rename(Call call)
    {
        Accounts.Rename(call, call.Arguments.Text("team_name"));
        return new { User = PlayerView.User(call) };
    }

    private static Amounts ConsentReward(Call call) =>
        new(Pc: call.Player.HasConsentReward ? 0 : call.Content.Settings.StartingValues.SIdfaConsentReward);

    private static object PayConsentReward(Call call)
    {
        // Paid before the flag is set, since ConsentReward gives zero once it is true. A later
        // request therefore adds nothing and just returns the wallet.
        call.Player.Wallet.Add(ConsentReward(call));
        call.Player.HasConsentReward = true;
        return new { Wallet = PlayerView.Wallet(call) };
    }
}
