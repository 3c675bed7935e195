/*
 * Checks what things cost, what the store and the packs offer, which goals the achievements set,
 * and whether a new account can play through its first steps. CheckEconomy, CheckPacks and
 * CheckProducts work largely on the raw rows, because a key that is missing or misnumbered shows
 * there. CheckAchievements ties two loaded tables together in both directions. CheckNewAccount
 * reads the starting values and sets them against the athlete, play, cost and campaign tables,
 * with RequireLineUp, Rate and RatingOf doing the team work.
 */
namespace Gridvale.Game.Tests;

// Prices, upgrades, packs, achievements, and what a new player starts with.
internal sealed partial class ContentCheck
{
    /// <summary>
    /// Each entry gives a prefix, its first index and the number of keys: evo_up_ must have exactly
    /// evo_up_1 to evo_up_5, while the other families start at 0.
    /// </summary>
    private static readonly (string Prefix, int First, int Count)[] s_costFamilies =
    [
        ("athlete_rarity_", 0, 5), ("athlete_rarity_dupe_", 0, 5), ("scout_rarity_", 0, 5), ("athlete_tp_value_", 0, 5),
        ("athlete_rp_value_", 0, 5), ("athlete_prestige_value_", 0, 5), ("dupes_req_for_evo_", 0, 5), ("evo_up_", 1, 5),
        ("play_rarity_", 0, 3), ("play_rarity_dupe_", 0, 3), ("season_points_for_cup_", 0, 3),
        ("daily_bracket_round_reward_", 0, 4),
    ];

    private static readonly string[] s_tutorialPlays = ["Dive", "Off Tackle", "Curls", "Streaks"];
    private static readonly string[] s_packColours = ["main_theme", "secondary", "outlines", "separator"];
    /// <summary>
    /// There is one starter for each position, in order: by PositionOf, 41 is position 2 and 181 is
    /// position 9.
    /// </summary>
    private static readonly int[] s_starters = [0, 20, 41, 60, 81, 103, 120, 141, 161, 181];
    private static readonly int[] s_sparePlays = [14, 15, 18, 19];

    private void CheckEconomy()
    {
        foreach (var (costs, row) in Each("cost row", Tables.CostDatabase).Zip(Rows("costs")))
        {
            Require(costs.DivisionBrackets.Length is >= 1 and <= 5, "there are one to five divisions");
            // Indices sorts the numbers found in the raw keys, so keys 0, 1 and 3 give a sequence
            // that differs from 0, 1, 2.
            Require(
                Indices(row, "division_bracket_").SequenceEqual(Enumerable.Range(0, costs.DivisionBrackets.Length)),
                "division_bracket_ has a gap");
            // One prefix can begin another family's keys: athlete_rarity_ also begins
            // athlete_rarity_dupe_0. What is left there, dupe_0, is no number, so Indices drops
            // it. A missing value reads as -1 and fails together with the negative ones.
            foreach (var (prefix, first, count) in s_costFamilies)
            {
                // The loader stops at the first gap, so a key past one, or before the first, is never read.
                Require(
                    Indices(row, prefix).SequenceEqual(Enumerable.Range(first, count))
                    && Enumerable.Range(first, count).All(index => row.GetInt(prefix + index, -1) >= 0),
                    $"{prefix} needs {count} entries from {first}, and no more");
            }
        }

        var tracks = Tables.CampusUpgradeDatabase.GroupBy(upgrade => upgrade.UpgradeType).ToList();
        About("campus upgrades").Require(tracks.Count == 3, "there are three tracks");
        foreach (var track in tracks)
        {
            // The run starts from the track's own first level, so the three tracks need not begin
            // at the same number.
            RequireRun(track.Select(step => step.Level), track.First().Level, $"{track.Key} levels");
        }
    }

    /// <returns>The numbers after the prefix of a key family, in order.</returns>
    private static IEnumerable<int> Indices(JsonObject row, string prefix) =>
        row.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(key => int.TryParse(key.AsSpan(prefix.Length), out int index) ? index : -1)
            .Where(index => index >= 0)
            .Order();

    private void CheckPacks()
    {
        foreach (var pack in Rows("packs"))
        {
            var steps = pack.GetObjects("gacha_pack_steps");
            About($"pack {pack.GetString("pack_name")}").Require(steps.Count > 0, "it has no step");
            // Twelve keys are needed, from main_theme_r to separator_b. A JSON number may load as
            // a double or a long, so both are accepted, while text or a missing key fails.
            Require(
                s_packColours.All(colour => "rgb".All(channel => pack.GetValueOrDefault($"{colour}_{channel}") is double or long)),
                "it lacks a colour, which then reads as black");
            RequireText(pack.GetString("pack_title"));
            RequireText(pack.GetString("description_string"));
            steps.SelectMany(step => step.GetObjects("athlete_buckets").Concat(step.GetObjects("play_buckets")))
                .ToList().ForEach(bucket => RequireText(bucket.GetString("bucket_ui_name")));
            if (pack.GetBool("show_on_recruit_screen"))
            {
                RequireAsset("shareimage", pack.GetString("pack_image"));
            }
        }

        // A pack without pack_slot_id reads as slot -1, so it is not taken for slot 0 or 1 here,
        // nor for a premium pack below.
        About("packs").Require(FirstStep(0).GetInt("free_draw_delay") > 0, "slot 0 needs a free timer");
        Require(FirstStep(1).GetBool("pay_with_token"), "slot 1 is paid by token");
        Require(
            Rows("packs").Any(pack => pack.GetInt("pack_slot_id", -1) > 1 && Currency(pack) == "Premium"),
            "there is no premium pack");

        // The recruit screen's signings ask for these packs by name.
        for (int stars = 1; stars <= 5; stars++)
        {
            // The pack must exist before its currency is compared, so a missing name and a wrong
            // currency give the same message.
            Require(
                Rows("packs").FirstOrDefault(pack => pack.GetString("pack_name") == $"rp_{stars}star") is { } signing
                && Currency(signing) == "RecruitPoints",
                $"there is no pack rp_{stars}star paid in recruit points");
        }

        // The first step speaks for the whole pack, and a step that names no currency counts as
        // premium.
        static string? Currency(JsonObject pack) => pack.GetObjects("gacha_pack_steps").FirstOrDefault()
            .GetString("currency", "Premium");

        JsonObject? FirstStep(int slot) => Rows("packs").FirstOrDefault(pack => pack.GetInt("pack_slot_id", -1) == slot)
            .GetObjects("gacha_pack_steps").FirstOrDefault();
    }

    private void CheckProducts()
    {
        About("products").Require(Rows("products").Any(), "the store has nothing to sell");
        foreach (var row in Rows("products"))
        {
            string? identifier = row.GetString("identifier");
            // Empty text replaces a missing identifier so that the product can still be built and
            // the row's other gaps reported.
            var product = new StoreProduct(identifier ?? "");
            // A row without a class counts as a StoreProduct, so only a different class or a
            // missing identifier fails.
            About($"product {identifier}").Require(
                identifier is not null && row.GetString("class", nameof(StoreProduct)) == nameof(StoreProduct),
                "the catalogue skips it");
            if (Require(product.Load(row), "it lacks its category, description or consumable flag"))
            {
                Require(
                    product.DefaultPurchaseInformation?.ProductIdentifier is { Length: > 0 },
                    "its default purchase has no product in the store");
            }
        }

        // Repeats need a pass of their own, since the loop above sees one row at a time. Rows
        // without an identifier fall into one group under null.
        foreach (var identifier in Rows("products").GroupBy(row => row.GetString("identifier")))
        {
            About($"product {identifier.Key}").Require(identifier.Count() == 1, "it is listed twice");
        }
    }

    private void CheckAchievements()
    {
        foreach (var achievement in Each("achievement", Tables.AchievementDatabase))
        {
            var tiers = Tables.AchievementTierDatabase.Where(tier => tier.AchievementID == achievement.Id).ToList();

            // The one-off feats are the exception: they are done or not.
            int steps = achievement.Metric == AchievementMetric.OLD_CHEEVO ? 1 : 5;
            RequireText(achievement.Name);
            RequireText(achievement.Info);
            RequireRun(tiers.Select(tier => tier.Tier), 0, "its tiers");
            // Each goal is paired with the next, so 10, 20, 20 fails on its last pair. A one-off
            // feat has one tier and therefore no pair, and passes on its count alone.
            Require(
                tiers.Count == steps && tiers.Zip(tiers.Skip(1)).All(pair => pair.First.Goal < pair.Second.Goal),
                $"it needs {steps} rising goals");
        }

        // The loop above starts from achievements and cannot see a tier that points at none, so
        // the tiers are walked as well.
        foreach (var tier in Each("achievement tier", Tables.AchievementTierDatabase))
        {
            Require(Tables.AchievementDatabase[tier.AchievementID] is not null, "its achievement is not there");
        }
    }

    private void CheckNewAccount()
    {
        var start = m_application.GetObject("starting_values");
        int[] athletes = [.. start.GetInts("s_athletes")];
        int[] plays = [.. start.GetInts("s_plays")];
        // The steps below look up these ids without null checks and rate the team, so a bad
        // line-up ends the method here.
        if (!About("new account").RequireLineUp(athletes, plays))
        {
            return;
        }

        // The records screen leaves the starters out of the collection by these ids.
        Require(athletes.SequenceEqual(s_starters), $"the starters must be {string.Join(", ", s_starters)}");
        Require(plays.SequenceEqual(Enumerable.Range(0, PlayBook.NumRegularPlays)), "the starting plays must be 0 to 7");

        // A weekend of passes alone asks a whole book of them, which a new team must be able to make. The
        // achievements leave the spare plays out of those learnt by these ids.
        Require(start.GetInts("s_spare_plays").SequenceEqual(s_sparePlays), "the spare plays must be 14, 15, 18 and 19");
        // Distinct keeps a spare play that is also a starting one from counting twice. Eight
        // starting and four spare plays make twelve, of which at least eight must be passes.
        var passes = plays.Concat(start.GetInts("s_spare_plays")).Distinct()
            .Count(id => Tables.PlayDatabase[id]?.Category is AthleteStyle.ShortPass or AthleteStyle.LongPass);
        Require(passes >= PlayBook.NumRegularPlays, "a new team cannot make a book of passes alone");

        // The tutorial's steps are priced from the loaded cost row, so raising a cost can fail
        // this check though the starting values stay the same.
        var costs = CostRowDefinition.Current;
        Require(
            Tables.AthleteDatabase[start.GetInt("tutorial_athlete")] is { Stars: 1, Position: AthletePosition.TE } pupil
            && athletes.Contains(pupil.Id),
            "the tutorial needs a one-star tight end");
        // He trains from level 9, and the step is priced by the level that it reaches.
        Require(
            start.GetInt("s_training_points") >= costs.TrainingCostForLevel(AthleteDefinition.LevelsPerEvolution)
            && start.GetInt("s_soft_currency") >= costs.StarUpCostForEvo(0)
            && costs.NumDupesRequiredForEvo(0) <= 2
            && start.GetInt("s_scout_tickets") > 0,
            "the tutorial's steps cannot be paid for");
        Require(
            Tables.CampusUpgradeDatabase.Any(step => step is { UpgradeType: 0, Level: 1, Cost: 0 }),
            "the first training upgrade must be free");
        // The starting plays may include other names, but these four must be among them.
        Require(
            plays.Select(id => Tables.PlayDatabase[id]!.Name).ToHashSet().IsSupersetOf(s_tutorialPlays),
            "a play that the tutorial calls is missing");

        // The new team is rated at level 1 with ten zero bonuses, as it stands before any
        // training.
        float starters = Rate(athletes, [.. athletes.Select(_ => 1)], new int[c_positions], plays);
        // RatingOf gives 0 for an unknown opponent, which passes here; CheckSeasons is the one
        // that reports it.
        Require(RatingOf(Tables.CampaignSeasonDatabase[0]!.Matches[0]) < starters, "the first opponent is too strong");
    }
}
