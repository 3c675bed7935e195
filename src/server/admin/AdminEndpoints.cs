/*
 * Maps the admin routes to handlers that share one path. Become first points the call at the
 * chosen account, and only then does a handler read or change call.Player. Patch hands each named
 * part to its own helper and collects a Section flag for it, and Describe turns those flags into
 * the reply. The alliance and reward handlers live in classes of their own.
 */
using System.Net;

namespace Gridvale.Server;

/// <summary>
/// The testers' paths: read any team's record, patch chosen parts of it, copy one team onto another, and list what
/// a team has been paid. Each request is one transaction, and a patch changes only the parts that it names.
/// </summary>
internal static class AdminEndpoints
{
    private const int c_lastTutorialStep = 13;

    public static void Map(Routes routes)
    {
        routes.Get("/zt/admin/debug_user", Read, needsSession: false);
        // An edit sent again because its reply was lost must not end a second event or reset offers twice.
        routes.Post("/zt/admin/debug_user", Patch, needsSession: false, once: true);
        routes.Post("/zt/admin/debug_copy_user", Copy, needsSession: false, once: true);
        routes.Post("/zt/admin/sync_alliance", AdminAlliances.Sync, needsSession: false);
        routes.Get("/zt/admin/debug_alliance_treasury", AdminAlliances.ReadTreasury, needsSession: false);
        routes.Post("/zt/admin/debug_alliance_treasury", AdminAlliances.ChangeTreasury, needsSession: false, once: true);
        routes.Get("/zt/admin/debug_rewards", AdminRewards.List, needsSession: false);
    }

    /// <summary>Makes the account with that id the call's, or refuses when there is none.</summary>
    public static void Become(Call call, long id)
    {
        // The check comes before the assignment, so a refusal leaves the call on the account it
        // had. An id of zero or less is refused without asking the database.
        RefusedException.Unless(id > 0 && Accounts.Exists(call, id), $"There is no account {id}.");
        call.AccountId = id;
    }

    private static object Read(Call call)
    {
        // An id wins over a name: team_name is read only when user_id is not given.
        Become(call, call.Arguments.Has("user_id") ? call.Arguments.Long("user_id") : FindByName(call));
        return Describe(call, Section.Everything);
    }

    // The client escapes the name before the query does, so it arrives escaped twice.
    private static long FindByName(Call call)
    {
        var name = WebUtility.UrlDecode(call.Arguments.Text("team_name"));
        // Several accounts may share an alias, and the lowest id is then the one taken, so the
        // same name gives a steady answer.
        var id = call.Database.Number($"SELECT id FROM accounts WHERE alias = {name} ORDER BY id LIMIT 1");
        return id ?? throw new RefusedException($"No team is called {name}.");
    }

    private static object Patch(Call call)
    {
        Become(call, call.Arguments.Long("user_id"));
        var (arguments, player) = (call.Arguments, call.Player);
        // User is zero and only a starting point, since Describe puts the user part in every
        // reply. The others are bits added up: a patch with wallet and nuf ends at 1 | 4 = 5, and
        // the reply carries just those two beside the user.
        var changed = Section.User;
        if (arguments.Has("user"))
        {
            PatchUser(player, arguments.Object("user"));
        }

        if (arguments.Has("wallet"))
        {
            PatchWallet(player, arguments.Object("wallet"));
            changed |= Section.Wallet;
        }

        if (arguments.Has("nuf"))
        {
            PatchTutorial(player, arguments.Object("nuf"));
            changed |= Section.Tutorial;
        }

        if (arguments.Has("collection"))
        {
            AdminCollections.Patch(call, arguments.Object("collection"));
            changed |= Section.Collections;
        }

        // TryGetProperty finds the key whatever its value, while Has decides whether the rules are
        // replaced. A "gacha" for which Has is false thus changes nothing, yet the reply still
        // shows the rules in force.
        if (arguments.Element.TryGetProperty("gacha", out _))
        {
            if (arguments.Has("gacha"))
            {
                // The old rules are passed in because Read keeps the half, athlete or play, that
                // the request leaves out. It returns null once no rule is left.
                player.DrawRules = DrawRules.Read(arguments.Object("gacha"), player.DrawRules);
            }

            changed |= Section.DrawRules;
        }

        if (arguments.Has("daily_bracket"))
        {
            PatchKnockout(call, arguments.Object("daily_bracket"));
            changed |= Section.Knockout;
        }

        if (arguments.Flag("reset_scout"))
        {
            player.Recruiting.FreeScoutAt = 0;
            changed |= Section.Recruiting;
        }

        if (arguments.Flag("reset_offers"))
        {
            player.Offers = DirectOffers.Choose(call);
            changed |= Section.Offers;
        }

        if (arguments.Flag("reset_challengers"))
        {
            // Renew goes first so that the reset acts on the state it returns for the tournament
            // of this moment.
            player.Tournament.Renew(Tournament.At(call.Now), call.Now).ResetChallengers();
            changed |= Section.Tournament;
        }

        if (arguments.Has("campaign"))
        {
            PatchCampaign(call, player, arguments.Object("campaign"));
            changed |= Section.Campaign;
        }

        if (arguments.Has("achievements"))
        {
            PatchAchievements(call, arguments.Objects("achievements"));
            changed |= Section.Achievements;
        }

        return Describe(call, changed);
    }

    /// <summary>Puts a copy of one team's whole record in place of another's. Names and logins stay their own.</summary>
    private static object Copy(Call call)
    {
        var (destination, source) = (call.Arguments.Long("dest_user_id"), call.Arguments.Long("source_user_id"));
        RefusedException.Unless(destination != source, "A team cannot be copied onto itself.");
        // Both accounts are checked this way, and the order matters: the call must end on the
        // destination, since ReplacePlayer acts on the call's account. Swapped, the two lines
        // would aim the copy at the source.
        Become(call, source);
        Become(call, destination);
        call.ReplacePlayer(PlayerRecord.Load(call.Database, source).Player);
        return Describe(call, Section.Everything);
    }

    private static void PatchUser(Player player, Arguments user)
    {
        // None of these four is guarded by Has, unlike the balances in PatchWallet, so a figure
        // left out does not fall back on the player's current one.
        player.PrestigeLevel = user.Int("prestige_level", min: 1, max: 1000);
        player.TrainingLevel = user.Int("training_level", min: 0, max: 1000);
        player.StadiumLevel = user.Int("stadium_level", min: 0, max: 1000);
        player.PrestigePoints = user.Int("prestige_points", min: 0);
    }

    // Pep talks are an allowance that every reply fills again, so only the six balances are kept.
    private static void PatchWallet(Player player, Arguments wallet)
    {
        var old = player.Wallet.Balance;
        // Reset takes all six balances at once, so one that the request leaves out is filled in
        // from the old wallet. Sending only "sc" as 500 changes that balance and carries the other
        // five over; 0 is a valid amount.
        int Take(string key, int current) => wallet.Has(key) ? wallet.Int(key, min: 0) : current;
        player.Wallet.Reset(new Amounts(
            Take("pc", old.Pc),
            Take("sc", old.Sc),
            Take("tp", old.Tp),
            Take("rp", old.Rp),
            Take("gt1", old.Gt1),
            Take("ntt", old.Ntt)));
    }

    private static void PatchTutorial(Player player, Arguments tutorial)
    {
        if (tutorial.Has("nuf_step"))
        {
            player.TutorialStep = tutorial.Int("nuf_step", min: -1, max: c_lastTutorialStep);
        }

        if (tutorial.Has("nuf_progress"))
        {
            player.SeenTips = tutorial.Long("nuf_progress");
        }
    }

    private static void PatchKnockout(Call call, Arguments knockout)
    {
        var player = call.Player;
        // A reset wins over set_bracket when both are sent. With neither, the bracket stays as it
        // is and is still described in the reply.
        if (knockout.Flag("reset"))
        {
            // A new day: the bracket that was entered today no longer stands in the way of the next.
            player.Knockout = new Bracket { Number = player.Knockout.Number };
        }
        else if (knockout.Has("set_bracket"))
        {
            var number = knockout.Int("set_bracket", min: 0, max: 10_000);
            // With "continue", the bracket is built one number lower and Next moves on from there,
            // so set_bracket 6 starts from 5. Otherwise a bare bracket holding the number itself
            // is stored.
            player.Knockout = knockout.Flag("continue")
                ? new Bracket { Number = number - 1 }.Next(call)
                : new Bracket { Number = number };
        }
    }

    // The client sends every level of every season, -1 where none was played; the list ends at the first of those.
    private static void PatchCampaign(Call call, Player player, Arguments campaign)
    {
        var levels = call.Content.League.Seasons.Count * CampaignProgress.LevelsInSeason;
        var entries = campaign.Ids("campaign_trophies", maxCount: levels);
        // Replaces the whole list. Entries of 1, 0, -1, 1 become 1, 0: a zero counts as played,
        // and what follows the first negative is dropped. Min is taken while the entry is still a
        // long, so a huge value cannot overflow the cast.
        player.Campaign.Trophies = [.. entries.TakeWhile(entry => entry >= 0)
            .Select(entry => (int)Math.Min(entry, CampaignProgress.MostTrophies))];
    }

    private static void PatchAchievements(Call call, List<Arguments> achievements)
    {
        foreach (var achievement in achievements)
        {
            var id = achievement.Int("id", min: 0);
            // The number of tier rows serves twice: none means that the achievement is unknown,
            // and otherwise it is the upper limit of "t", so three rows allow 0 to 3.
            var tiers = call.Content.AchievementTiers.Count(row => row.Achievement == id);
            RefusedException.Unless(tiers > 0, $"There is no achievement {id}.");
            var progress = achievement.Number("p");
            RefusedException.Unless(progress >= 0, "Progress cannot be negative.");
            call.Player.Achievements[id] = new AchievementProgress(achievement.Int("t", min: 0, max: tiers), progress);
        }
    }

    /// <summary>The parts of the record that a reply carries, as the client's admin service reads them.</summary>
    public static Dictionary<string, object> Describe(Call call, Section sections)
    {
        var player = call.Player;
        var reply = new Dictionary<string, object>
        {
            ["user"] = Wire.Merge(PlayerView.User(call), new
            {
                NufStep = player.TutorialStep,
                NufProgress = Wire.ToText(new { Cn = player.SeenTips }),
            }),
        };
        // The value comes as a function so that a section not asked for is never worked out. One
        // that yields null is left out of the reply instead of being sent as null.
        void Add(Section section, string key, Func<object?> value)
        {
            if (sections.HasFlag(section) && value() is { } described)
            {
                reply[key] = described;
            }
        }

        Add(Section.Wallet, "wallet", () => PlayerView.Wallet(call));
        Add(Section.Collections, "athletes", () => player.Athletes.Select(athlete => athlete.Describe()));
        Add(Section.Collections, "plays", () => player.Plays);
        Add(Section.Tutorial, "nuf", () => new { NufStep = player.TutorialStep });
        Add(Section.Knockout, "daily_bracket", () => player.Knockout.Describe(call.Content.League));
        Add(Section.Campaign, "campaign", () => new { player.Campaign.Trophies });
        Add(Section.Tournament, "division_tournament", () => TournamentEndpoints.State(
            call, player.Tournament.Renew(Tournament.At(call.Now), call.Now)));
        Add(Section.Recruiting, "recruit", () => PackEndpoints.Describe(call, withPacks: false));
        Add(Section.Offers, "get_offers", () => player.Offers);
        Add(Section.Achievements, "achievements", () => new { Achievements = Achievements.Describe(player) });
        // Cleared rules are stored as null, so a blank set stands in for them and the reply keeps
        // its full shape.
        Add(Section.DrawRules, "gacha", () => (player.DrawRules ?? new DrawRules()).Describe());
        return reply;
    }

    /// <summary>
    /// Each section needs a bit of its own, because Patch combines them with | and Describe tests
    /// them with HasFlag. A new one also needs an Add line in Describe, or it never reaches a
    /// reply.
    /// </summary>
    [Flags]
    public enum Section
    {
        User = 0,
        Wallet = 1,
        Collections = 2,
        Tutorial = 4,
        Knockout = 8,
        Campaign = 16,
        Tournament = 32,
        Recruiting = 64,
        Offers = 128,
        Achievements = 256,
        DrawRules = 512,
        /// <summary>
        /// DrawRules is not among these, so Read and Copy leave "gacha" out of their replies; only
        /// a patch that names it gets it back.
        /// </summary>
        Everything = Wallet | Collections | Tutorial | Knockout | Campaign | Tournament | Recruiting | Offers
            | Achievements,
    }
}
