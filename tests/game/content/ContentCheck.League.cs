/*
 * Checks the league that a player meets: looks, schools, opposing teams, the campaign's seasons
 * and the stories told around matches. CheckTeams establishes that a stored rating agrees with the
 * one that Rate works out, and the season and knockout checks then compare stored ratings through
 * RatingOf or TeamRating. CheckVariety and CheckEarlyNames look across teams, for squads that are
 * too alike and for names that echo the starters. RequireLineUp, RequireApart and
 * RequireConversation hold the rules that several checks share.
 */
namespace Gridvale.Game.Tests;

// Looks, schools, teams, seasons and stories.
internal sealed partial class ContentCheck
{
    private const int c_seasons = 24;
    private const int c_regularMatches = 12;

    // Teams that a player meets together field squads of their own: no more than this many athletes in common.
    private const int c_mostShared = 3;

    /// <summary>The rating that the game works out for itself, whatever the row claims.</summary>
    private static float Rate(int[] athletes, int[] levels, int[] bonuses, int[] plays)
    {
        // A real opponent is built so that the game's own formula does the sum. It is given a 1
        // for each play and not the team's PlayLevels, so those levels do not affect the result.
        var team = new ZTOpponent();
        team.Initialise(
            0, "", athletes, levels, new int[levels.Length], bonuses, plays, [.. plays.Select(_ => 1)], 0, 0, 0, 1, 0);
        return team.TeamRating;
    }

    /// <summary>
    /// This is the rating stored in the team's row, not one worked out afresh. An unknown team
    /// counts as 0, below any real opponent.
    /// </summary>
    private static float RatingOf(CampaignSeasonMatch match) =>
        Tables.DailyBracketTeamDatabase[match.OpponentTeam]?.TeamRating ?? 0;

    private void CheckLooks()
    {
        var map = ColorMap.Current;
        // Schools index this joined list, so with 40 team logos a school's logo 40 would be the
        // first VIP one. Changing the order or the length of the first list shifts the rest.
        string[] logos = [.. map.TeamLogos, .. map.VIPTeamLogos];
        About("team looks").Require(logos.Length >= 52, "there must be 52 logos or more");
        Require(logos.Distinct().Count() == logos.Length, "a logo is listed twice");
        // Exactly 12 designs must have 30 palettes; a design with another number is not counted.
        Require(
            map.TeamDesigns.Count(design => design.Colors.Count == 30) == 12,
            "there must be 12 designs of 30 palettes");
        foreach (string picture in logos.Concat(map.TeamDesigns.Select(design => design.UIUniformIcon)))
        {
            RequireAsset("swatches", picture);
        }

        About("schools").RequireIdsFromZero(Tables.DailyBracketSchoolDatabase);
        // Schools are counted by the teams that play for them, because a knockout draws teams of
        // different schools and a school without a team adds nothing.
        Require(Tables.DailyBracketTeamDatabase.DistinctBy(team => team.SchoolId).Count() >= 15, "a knockout needs 15");
        Require(Tables.DailyBracketTeamDatabase.Any(team => team.School?.Name == "Fort Grip"), "Fort Grip has no team");
        foreach (var school in Each("school", Tables.DailyBracketSchoolDatabase))
        {
            // Design picks the uniform and Color a palette within it, and an index outside its
            // list gives null.
            Require(
                map.TeamDesigns.ElementAtOrDefault(school.Design)?.Colors.ElementAtOrDefault(school.Color) is not null
                && logos.ElementAtOrDefault(school.Logo) is not null,
                "its look is not in the colour map");
        }

        var flags = AppManager.AllianceManager.ColorMap!;
        About("alliance looks").Require(flags.IconTextures.Count >= 2
        && flags.FlagColors.Count >= 2, "there is no choice");
        flags.IconTextures.ToList().ForEach(icon => RequireAsset("swatches", icon));
        foreach (var boost in Each("alliance boost", Tables.AllianceBoostDatabase))
        {
            RequireText(boost.DescriptionKey);
            Require(boost.Weight > 0, "it is never drawn");
            // A value of 0 at the table's highest level is taken to mean that the boost's levels
            // stop short of it.
            Require(boost.GetValueForLevel(Tables.AllianceBoostDatabase.MaxLevel) != 0, "it lacks its top level");
        }
    }

    private void CheckTeams()
    {
        About("teams").RequireIdsFromZero(Tables.DailyBracketTeamDatabase);
        foreach (var team in Each("team", Tables.DailyBracketTeamDatabase))
        {
            Require(team.School is not null, $"school {team.SchoolId} is not there");
            Require(
                team.PlayLevels.Count(level => level is >= 1 and <= PlayInstance.PlayMaxLevel) == 8,
                "it needs 8 play levels");
            // Ten levels and ten bonuses are needed before the squad is zipped with its levels and
            // rated, since Zip would silently ignore athletes beyond a short list.
            bool isTrained = team is { AthleteLevels.Length: c_positions, AthleteLegendBonuses.Length: c_positions };
            // The line-up is settled first, because the level check looks up each athlete without
            // a null check.
            if (RequireLineUp(team.AthleteIds, team.PlayIds) && Require(isTrained, "it needs ten levels and bonuses"))
            {
                Require(
                    team.AthleteIds.Zip(team.AthleteLevels)
                        .All(a => a.Second <= Tables.AthleteDatabase[a.First]!.MaxLevel),
                    "an athlete is above his top level");
                float rating = Rate(team.AthleteIds, team.AthleteLevels, team.AthleteLegendBonuses, team.PlayIds);
                // The stored rating may be rounded: 61.4 against a real 61.8 passes, while a
                // difference of 0.5 or more fails.
                Require(
                    Math.Abs(rating - team.TeamRating) < 0.5f,
                    $"its rating is really {rating:F1}; run ./dev opponents");
            }
        }
    }

    /// <summary>The teams of a season, and any two teams that one knockout could draw, must not repeat a squad.</summary>
    private void CheckVariety()
    {
        var teams = Tables.DailyBracketTeamDatabase;
        foreach (var season in Each("season", Tables.CampaignSeasonDatabase))
        {
            // A missing team is dropped here, as CheckSeasons reports it through its rating of 0.
            var met = season.Matches.Append(season.PlayoffMatch)
                .Select(match => teams[match.OpponentTeam])
                .OfType<DailyBracketTeamDefinition>()
                .ToList();
            // Skipping past each team's own place gives every pair once: 13 teams make 78 pairs. A
            // team listed twice in a season meets itself, shares its whole squad and fails.
            foreach (var (team, other) in met.SelectMany((team, i) => met.Skip(i + 1).Select(other => (team, other))))
            {
                RequireApart(team, other);
            }
        }

        // A knockout's teams are of different schools, and their ratings lie within its round strengths' span.
        var strengths = m_application.GetObject("daily_bracket").GetFloats("round_strengths");
        // Strengths from 0.8 to 1.2 give a span of 1.5, so a team rated 40 is compared with others
        // up to 60. With no strengths the span is 1, and only equal ratings are compared.
        float span = strengths.Count > 0 ? strengths.Max() / strengths.Min() : 1;
        About("knockout");
        // Sorting lets TakeWhile stop at the first team out of reach, and looking only at later
        // teams gives each pair once.
        var byRating = teams.OrderBy(team => team.TeamRating).ToList();
        foreach (var (index, team) in byRating.Index())
        {
            foreach (var other in byRating.Skip(index + 1).TakeWhile(other => other.TeamRating <= team.TeamRating * span))
            {
                if (other.SchoolId != team.SchoolId)
                {
                    RequireApart(team, other);
                }
            }
        }
    }

    /// <summary>
    /// The first two seasons' teams and the spare knockout teams field no starter of a new team, nor anyone whose
    /// surname reads like a starter's, so that the player never sees his own name plate across the line.
    /// </summary>
    private void CheckEarlyNames()
    {
        // DistinctBy keeps a team's first season in table order, and without it ToDictionary would
        // throw for a team met twice.
        var seasonOf = Tables.CampaignSeasonDatabase
            .SelectMany(season => season.Matches.Append(season.PlayoffMatch)
                .Select(match => (match.OpponentTeam, season.Id)))
            .DistinctBy(pair => pair.OpponentTeam)
            .ToDictionary();
        var starters = s_starters.Select(id => Tables.AthleteDatabase[id]).OfType<AthleteDefinition>().ToList();
        // A team that is in no season reads as season 0, which is how the spare knockout teams
        // come under the rule.
        foreach (var team in Tables.DailyBracketTeamDatabase.Where(team => seasonOf.GetValueOrDefault(team.Id) < 2))
        {
            About($"team {team.Id}");
            foreach (var athlete in team.AthleteIds.Select(id => Tables.AthleteDatabase[id]).OfType<AthleteDefinition>())
            {
                string name = athlete.Name.LastName;
                // Only the first three letters count, whatever their case, so Marsh echoes Martin.
                // A starter matches his own surname, so this one test also finds the starters
                // themselves.
                var echoed = starters.Find(starter =>
                    string.Compare(starter.Name.LastName, 0, name, 0, 3, StringComparison.OrdinalIgnoreCase) == 0);
                Require(echoed is null, $"its {name} reads as the starter {echoed?.Name.LastName}; run ./dev opponents");
            }
        }
    }

    private void RequireApart(DailyBracketTeamDefinition team, DailyBracketTeamDefinition other)
    {
        // Intersect counts an athlete once, wherever he stands in either squad. Three in common
        // pass and four fail.
        int shared = team.AthleteIds.Intersect(other.AthleteIds).Count();
        Require(
            shared <= c_mostShared,
            $"teams {team.Id} and {other.Id} share {shared} athletes; run ./dev opponents");
    }

    /// <summary>
    /// The single &amp; runs both rules, so a bad squad does not hide a bad set of plays. An
    /// unknown athlete reads as position -1, which breaks the sequence 0 to 9. A repeated or
    /// special play lowers the distinct count below the length.
    /// </summary>
    private bool RequireLineUp(int[] athletes, int[] plays) =>
        Require(
            athletes.Select(id => (int?)Tables.AthleteDatabase[id]?.Position ?? -1)
                .SequenceEqual(Enumerable.Range(0, c_positions)),
            "it needs ten athletes in position order")
        & Require(
            plays.Length == PlayBook.NumRegularPlays
            && plays.Distinct().Count(id => IsRegular(Tables.PlayDatabase[id])) == plays.Length,
            "it needs eight different regular plays");

    private void CheckSeasons()
    {
        var seasons = Tables.CampaignSeasonDatabase;
        About("seasons").RequireIdsFromZero(seasons);
        Require(seasons.Count == c_seasons, "there must be 24");
        foreach (var season in Each("season", seasons))
        {
            var bowlTeam = Tables.DailyBracketTeamDatabase[season.PlayoffMatch.OpponentTeam];
            float bowl = RatingOf(season.PlayoffMatch);
            RequireText(season.PlayoffNameKey);
            RequireAsset("dailybracketdata", season.MapAssetName);
            Require(season.MapAssetName == $"Map_{BowlTheme.Of(season.Id).Name}", "its map is out of the cycle");
            Require(season.Matches.Count == c_regularMatches, "it needs twelve matches");
            // Three cups a match over twelve matches make 36, the most that a bowl may ask for.
            Require(season.CupRequirement <= c_regularMatches * 3, "its bowl cannot be reached");
            // The comparison with true makes a missing bowl team fail instead of throwing.
            Require(bowlTeam?.AthleteIds.Contains(season.RivalAthlete) == true, "the rival does not play in the bowl");
            Require(season.Matches.All(match => RatingOf(match) < bowl), "the bowl must be its hardest match");
            // The first season has none before it to compare with, and passes.
            Require(
                seasons[season.Id - 1] is not { } last || RatingOf(last.PlayoffMatch) < bowl,
                "it is easier than the last");
            // The bowl is appended after the twelve matches and so has index 12. Only indices 0
            // and 1 of season 0 must be without stories.
            foreach (var (index, match) in season.Matches.Append(season.PlayoffMatch).Index())
            {
                Require(RatingOf(match) > 0, $"team {match.OpponentTeam} is not there");
                foreach (string story in new[] { match.PreMatchStory, match.PostMatchStory }.Where(key => key != ""))
                {
                    RequireConversation(story);
                    Require(season.Id > 0 || index > 1, "the tutorial's two matches have no stories");
                }
            }

            foreach (var type in Enum.GetValues<RewardType>())
            {
                var reward = Tables.CampaignRewardsDatabase.GetReward(type, season.Id);
                Require(
                    reward is not null && CampaignRewardsDefinition.Describe(reward) != "",
                    $"its {type} reward is empty");
                // A missing reward has already been reported above, so null passes here and in the
                // rule for plays.
                Require(
                    reward?.Athletes.All(id => Tables.AthleteDatabase[id] is not null) != false,
                    "it gives an unknown athlete");
                Require(
                    reward?.Plays.All(id => IsRegular(Tables.PlayDatabase[id])) != false, "it gives an unknown play");
            }
        }
    }

    private void CheckConversations()
    {
        foreach (var (talk, row) in Each("conversation", Tables.ConversationDatabase).Zip(Rows("ConversationDatabase")))
        {
            // The lookup must lead back to this very conversation; where two share a key, at least
            // one of them finds the other and fails.
            Require(Tables.ConversationDatabase.GetConversation(talk.ConversationKey) == talk, "its name is taken");
            Require(talk.ConversationMoments.Count > 0, "nobody speaks");
            talk.ConversationMoments.ToList().ForEach(moment => RequireText(moment.LocKey));
            row.GetObjects("conversation_moments")
                .ForEach(line => RequireMember<CharacterType>(line, "character_type"));
        }

        About("knockout");
        // Besides the stories that the narrative table names, the news items are required by
        // number: News_BracketWin1 to 10 and News_BracketLoss1 to 8.
        Tables.DailyBracketNarrativeDatabase.Select(story => story.ConversationId)
            .Concat(Enumerable.Range(1, 10).Select(number => $"News_BracketWin{number}"))
            .Concat(Enumerable.Range(1, 8).Select(number => $"News_BracketLoss{number}"))
            .ToList().ForEach(RequireConversation);
    }

    /// <summary>What the computer-run alliances say in their chats, which the server names by text key.</summary>
    private void CheckChatter()
    {
        About("alliances");
        // A document that is not an object, or one without chatter, becomes an empty list and
        // fails the count below.
        var table = JSON.Deserialise(Content.ReadBytes("tables/alliances.json")) as JsonObject;
        var lines = table?.GetArray("chatter")?.OfType<string>().ToList() ?? [];
        Require(lines.Count > 1, "its coaches need more than one line");
        lines.ForEach(RequireText);
    }

    private void RequireConversation(string key) =>
        Require(Tables.ConversationDatabase.GetConversation(key) is not null, $"there is no conversation {key}");
}
