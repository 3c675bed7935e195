namespace Gridvale.Game.Tests;

/// <summary>Runs the content check over the real content, and over copies with one thing wrong.</summary>
public sealed class ContentTests : GameFixture
{
    private readonly Dictionary<string, object?> m_tables;

    public ContentTests() => m_tables = Content.List("tables").ToDictionary(
        path => Path.GetFileNameWithoutExtension(path), path => JSON.Deserialise(Content.ReadBytes(path)));

    [Fact]
    public void TheContentKeepsEveryRule()
    {
        var faults = new ContentCheck(m_tables).Run();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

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
    public void TheCheckNoticesABrokenRow(string table, int row, string key, string json, string fault)
    {
        ((JsonArray)m_tables[table]!).Objects().ElementAt(row)[key] = ((JsonArray)JSON.Deserialise($"[{json}]")!)[0];

        Assert.Contains(new ContentCheck(m_tables).Run(), found => found.Contains(fault));
    }
}
