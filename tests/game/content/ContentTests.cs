/*
 * Shows that the check accepts the content as it is, and that it notices each of many small
 * breakages. The constructor parses the tables anew, a test changes one thing in them, and a new
 * ContentCheck runs over the result. The tests look for an expected piece of a fault line, so
 * rewording a fault in the check means changing the data here too. Single values, whole tables and
 * the new account's starting values each have their own test.
 */
namespace Gridvale.Game.Tests;

/// <summary>Runs the content check over the real content, and over copies with one thing wrong.</summary>
public sealed class ContentTests : GameFixture
{
    /// <summary>
    /// Filled anew for each test case, as xUnit creates an instance of the class per case. A test
    /// may therefore edit these tables in place without spoiling the next one.
    /// </summary>
    private readonly Dictionary<string, object?> m_tables;

    /// <summary>
    /// Keyed by file name without folder or extension, the form in which the check asks for
    /// files["athletes"] and matches bundle assets. Two tables of the same name in different
    /// folders would throw here, before a test body starts.
    /// </summary>
    public ContentTests() => m_tables = Content.List("tables").ToDictionary(
        path => Path.GetFileNameWithoutExtension(path), path => JSON.Deserialise(Content.ReadBytes(path)));

    /// <summary>
    /// The baseline for the tests below: if the unchanged content already had a fault, finding one
    /// after a breakage would prove less. On failure, the message lists the faults one per line.
    /// </summary>
    [Fact]
    public void TheContentKeepsEveryRule()
    {
        var faults = new ContentCheck(m_tables).Run();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Each case gives a table, the position of a row in it, the key to overwrite, the new value as
    /// JSON, and part of the fault to expect. The position is counted from 0 and is not looked up
    /// as an id. For example, priority -1 in row 0 of SkillDatabase must yield a line with "skill
    /// 0: a negative priority". A JSON null stores a null under the key; it does not remove the
    /// key.
    /// </summary>
    [Theory]
    [InlineData("athletes", 7, "skill_1", "\"0|9999|1\"", "athlete 7: skill 9999")]
    [InlineData("athletes", 60, "rarity_id", "1", "tutorial")]
    [InlineData("plays", 2, "crit_fail_yards_min", "-2", "play 2: an interception")]
    [InlineData("plays", 3, "formation_design", "\"1|1|0|0,0|1|2|0,0|A\"", "play 3: the formation")]
    [InlineData("plays", 4, "highlight_sequences_score_ids", "\"1|999\"", "play 4: highlight 999")]
    [InlineData("HighlightMomentDatabase", 0, "parent_animation", "\"Nothing\"", "moment 0: there is no shot")]
    [InlineData("HighlightMomentDatabase", 1, "athlete02_animation", "\"\"", "moment 1: its athletes")]
    [InlineData("SkillDatabase", 0, "effect", "\"ShortPas\"", "SkillDatabase 0: \"ShortPas\"")]
    [InlineData("SkillDatabase", 0, "condition_check", "\"UserActivate\"", "skill 0: an active skill")]
    [InlineData("DreamDatabase", 5, "quote_string_key", "\"Dream_Nobody\"", "dream 5: there is no text")]
    [InlineData("DailyBracketSchoolDatabase", 1, "logo", "99", "school 1: its look")]
    [InlineData("DailyBracketTeamDatabase", 40, "team_rating", "20", "team 40: its rating")]
    [InlineData("CampaignSeasonDatabase", 3, "rival_athlete", "0", "season 3: the rival")]
    [InlineData("packs", 0, "pack_image", "\"Pack_Nothing\"", "has no Pack_Nothing")]
    [InlineData("costs", 0, "evo_up_3", "null", "evo_up_")]
    [InlineData("costs", 0, "evo_up_0", "100", "evo_up_ needs 5 entries from 1")]
    [InlineData("costs", 0, "athlete_rarity_7", "100", "athlete_rarity_ needs 5 entries")]
    [InlineData("costs", 0, "division_bracket_6", "999", "division_bracket_ has a gap")]
    [InlineData("athletes", 3, "short_pass", "0", "athlete 3: stats are fractions above 0")]
    [InlineData("athletes", 3, "gacha_version", "9", "athlete 3: his gacha_version")]
    [InlineData("athletes", 3, "position_id", "1", "athlete 3: he is out of position order")]
    [InlineData("athletes", 3, "dream_id", "4", "athlete 3: dream 4 is not his own")]
    [InlineData("AthleteAppearanceDatabase", 3, "colors", "[1, 3, 0, 2, 99, 1, 0, 3]", "athlete 3: his look names")]
    [InlineData("AthleteAppearanceDatabase", 3, "textures", "[0, 1]", "athlete 3: his look lacks")]
    [InlineData("plays", 5, "cooldown", "8", "play 5: its cooldown")]
    [InlineData("plays", 5, "max_success_percent", "1", "play 5: max_success_percent")]
    [InlineData("plays", 8, "def_athlete_2", "5", "play 8: it needs three clashes")]
    [InlineData("plays", 57, "success_yardage_per_level", "1", "play 57: special plays have no levels")]
    [InlineData("plays", 58, "crit_success", "5", "play 58: kicks have no criticals")]
    [InlineData("plays", 2, "name", "\"Slant Away\"", "there is no text Play_Name_SlantAway")]
    [InlineData("SkillDatabase", 0, "priority", "-1", "skill 0: a negative priority")]
    [InlineData("SkillDatabase", 0, "trigger_conditions", "[{\"condition\": \"TeamOnOffense\"}]", "skill 0: a condition is never true")]
    [InlineData("SkillDatabase", 0, "condition_check", "\"ClashesResolved\"", "skill 0: its stats come too late")]
    [InlineData("SkillDatabase", 5, "target_type", "\"AllFriendlyPlays\"", "skill 5: yards pile up")]
    [InlineData("SkillDatabase", 90, "target_type", "\"Self\"", "skill 90: morale needs a team")]
    [InlineData("SkillDatabase", 90, "condition_check", "\"ClashesAssigned\"", "skill 90: morale, cooldown and charge act after a play")]
    [InlineData("SkillDatabase", 170, "duration_type", "\"Quarter\"", "skill 170: it must last some plays")]
    [InlineData("CoachSkillDatabase", 0, "condition_check", "\"ClashesAssigned\"", "pep talk 0: it must be the coach's")]
    [InlineData("DailyBracketSchoolDatabase", 0, "name", "\"Fort Grit\"", "Fort Grip has no team")]
    [InlineData("CampaignSeasonDatabase", 0, "map_asset_name", "\"Map_Nowhere\"", "season 0: dailybracketdata has no Map_Nowhere")]
    [InlineData("campus_upgrades", 2, "level", "5", "Training levels must count up")]
    [InlineData("achievement_tiers", 1, "goal", "2", "achievement 0: it needs 5 rising goals")]
    [InlineData("packs", 2, "separator_b", "null", "pack signing_day: it lacks a colour")]
    [InlineData("packs", 5, "pack_name", "\"rp_one\"", "there is no pack rp_1star")]
    [InlineData("products", 0, "consumable", "null", "product gold_1: it lacks")]
    [InlineData("products", 1, "identifier", "\"gold_1\"", "product gold_1: it is listed twice")]
    [InlineData("campaign_rewards", 0, "gt1", "0", "season 0: its PlayoffWin reward is empty")]
    [InlineData("ConversationDatabase", 0, "conversation_moments", "[{\"character_type\": \"Coahc\", \"loc_key\": \"Nuf_Introduction_1\"}]", "\"Coahc\" is no CharacterType")]
    public void TheCheckNoticesABrokenRow(string table, int row, string key, string json, string fault)
    {
        ((JsonArray)m_tables[table]!).Objects().ElementAt(row)[key] = Value(json);

        // One matching line is enough, since a single wrong value may break several rules at once.
        // Including the subject in the expected text, as in "play 5: its cooldown", also proves
        // that the fault is put down to the right row.
        Assert.Contains(new ContentCheck(m_tables).Run(), found => found.Contains(fault));
    }

    /// <summary>Breaks that no single key of a row can make.</summary>
    [Theory]
    [InlineData("an athlete too few", "athletes: there must be twenty-five for each position")]
    [InlineData("a gap in the teams", "teams: ids must count up from 0")]
    [InlineData("a fifth special play", "plays: there must be exactly one kneel")]
    [InlineData("an athlete without a look", "athlete 249: he has no appearance")]
    [InlineData("a story in the first match", "season 0: the tutorial's two matches have no stories")]
    [InlineData("an opener harder than the bowl", "season 0: the bowl must be its hardest match")]
    [InlineData("a season too few", "seasons: there must be 24")]
    [InlineData("a logo without a picture", "team looks: swatches has no Logo_Nowhere")]
    [InlineData("a free scout without a timer", "packs: slot 0 needs a free timer")]
    [InlineData("a misspelt match parameter", "match parameters: nothing reads field_goal_pct_at_zero")]
    [InlineData("a pep talk too many", "pep talks: there must be nine")]
    [InlineData("too few schools", "schools: a knockout needs 15")]
    [InlineData("a headline missing", "knockout: there is no conversation News_BracketWin1")]
    [InlineData("a season's teams in one squad", "season 0: teams 1 and 2 share 10 athletes")]
    [InlineData("a knockout's teams in one squad", "knockout: teams 312 and 313 share 10 athletes")]
    [InlineData("a starter's namesake in the first match", "team 0: its Pruett reads as the starter Pruitt")]
    public void TheCheckNoticesABrokenTable(string breakage, string fault)
    {
        // Gives the row objects of a table for changing their keys. Adding or removing whole rows
        // goes through the JsonArray in m_tables itself, so that the table the check receives is
        // the one that changes.
        var rows = (string table) => ((JsonArray)m_tables[table]!).Objects();
        // A breakage without a case here changes nothing, so the assertion at the end fails for
        // want of a fault. Keep these labels equal to the strings in the data above.
        switch (breakage)
        {
            case "an athlete too few":
                ((JsonArray)m_tables["athletes"]!).RemoveAt(249);
                break;
            // Takes a row out of the middle, so the row with id 301 moves to position 300 and the
            // run of ids breaks there.
            case "a gap in the teams":
                ((JsonArray)m_tables["DailyBracketTeamDatabase"]!).RemoveAt(300);
                break;
            case "a fifth special play":
                rows("plays")[40]["category"] = 7;
                break;
            // The athlete himself stays in his own table, so the fault is reported for him and not
            // for the missing row.
            case "an athlete without a look":
                ((JsonArray)m_tables["AthleteAppearanceDatabase"]!).RemoveAt(249);
                break;
            case "a story in the first match":
                rows("CampaignSeasonDatabase")[0].GetObjects("matches")[0]["pre_match_story"] = "Story_S1_M3_Pre";
                break;
            case "an opener harder than the bowl":
                rows("CampaignSeasonDatabase")[0].GetObjects("matches")[0]["opponent_team"] = 311;
                break;
            // Position 23 is the last of 24, so the ids that remain still run from 0 and it is the
            // count that is wrong.
            case "a season too few":
                ((JsonArray)m_tables["CampaignSeasonDatabase"]!).RemoveAt(23);
                break;
            // This table is an object and not a list of rows, so the entry is reached by key and
            // then by position.
            case "a logo without a picture":
                ((JsonArray)((JsonObject)m_tables["AthleteColorMap"]!)["team_logos"]!)[0] = "Logo_Nowhere";
                break;
            // Removes the key altogether, where the single-value test could only set it to null.
            case "a free scout without a timer":
                rows("packs")[0].GetObjects("gacha_pack_steps")[0].Remove("free_draw_delay");
                break;
            case "a misspelt match parameter":
                var parameters = (JsonObject)m_tables["MatchParameters"]!;
                // Copy the value before removing the old key, or there is nothing left to copy.
                // The table keeps its value under a name that nothing reads.
                parameters["field_goal_pct_at_zero"] = parameters["field_goal_success_pct_at_zero"];
                parameters.Remove("field_goal_success_pct_at_zero");
                break;
            case "too few schools":
                // The remainder runs from 0 to 13, so team 14 goes to school 0 again and at most
                // 14 schools have a team, one short of the 15 needed.
                rows("DailyBracketTeamDatabase").ForEach(team => team["school_id"] = team.GetInt("id") % 14);
                break;
            case "a headline missing":
                // Single throws unless exactly one conversation has this name, so a renamed
                // headline in the content shows up here and not as a puzzling missing fault.
                rows("ConversationDatabase").Single(talk => talk.GetString("name") == "News_BracketWin1")["name"] =
                    "News_BracketWin";
                break;
            case "a season's teams in one squad":
            case "a knockout's teams in one squad":
                var teams = rows("DailyBracketTeamDatabase");
                // The position of the team whose squad is copied to its neighbour: 1 gives the
                // pair 1 and 2 for the season, 312 the pair 312 and 313 for the knockout, as the
                // expected faults say.
                int copied = breakage.StartsWith("a season", StringComparison.Ordinal) ? 1 : 312;
                // Going through JSON text gives the second team a list of its own, so both teams
                // hold equal squads without sharing one object.
                teams[copied + 1]["athletes"] = JSON.Deserialise(JSON.Serialise(teams[copied]["athletes"]));
                break;
            // Puts athlete 231 in position 6 of team 0. The expected fault pairs Pruett with
            // Pruitt, so names that merely read alike must be caught, not just equal ones.
            case "a starter's namesake in the first match":
                ((JsonArray)rows("DailyBracketTeamDatabase")[0]["athletes"]!)[6] = 231;
                break;
            case "a pep talk too many":
                var talks = (JsonArray)m_tables["CoachSkillDatabase"]!;
                // Starts from the row at position 8 and gives it id 9. The ids then still run from
                // 0 to 9 without a gap, which leaves the count of nine as the rule that is broken.
                talks.Add(new JsonObject(rows("CoachSkillDatabase")[8]) { ["id"] = 9 });
                break;
        }

        Assert.Contains(new ContentCheck(m_tables).Run(), found => found.Contains(fault));
    }

    /// <summary>
    /// Here the tables stay as they are and one entry of starting_values changes. Each case gives
    /// that entry's key, its new value as JSON, and how the fault begins after its subject.
    /// </summary>
    [Theory]
    [InlineData("s_athletes", "[0, 21, 41, 60, 81, 103, 120, 141, 161, 181]", "the starters must be")]
    [InlineData("s_plays", "[0, 1, 2, 3, 4, 5, 6, 9]", "the starting plays must be 0 to 7")]
    [InlineData("s_scout_tickets", "0", "the tutorial's steps cannot be paid for")]
    [InlineData("s_training_points", "1", "the tutorial's steps cannot be paid for")]
    [InlineData("tutorial_athlete", "61", "the tutorial needs a one-star tight end")]
    public void TheCheckNoticesANewAccountThatMissesTheTutorial(string key, string json, string fault)
    {
        // Parsed anew for each case and passed to the check, which would otherwise read the
        // shipped settings for itself.
        var application = (JsonObject)JSON.Deserialise(Content.ReadBytes("settings/application.json"))!;
        application.GetObject("starting_values")![key] = Value(json);

        // StartsWith ties the fault to the subject "new account", so a similar fault about
        // something else does not count.
        Assert.Contains(
            new ContentCheck(m_tables, application).Run(), found => found.StartsWith("new account: " + fault));
    }

    /// <summary>
    /// Wraps the text in a list and takes the first element, so numbers, strings, null and lists
    /// are all parsed the same way: "0" becomes [0] and gives 0, and "[0, 1]" becomes [[0, 1]] and
    /// gives the inner list.
    /// </summary>
    private static object? Value(string json) => ((JsonArray)JSON.Deserialise($"[{json}]")!)[0];
}
