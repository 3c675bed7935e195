namespace Gridvale.Competitions;

/// <summary>One match of a season: its opponent and the stories told around it.</summary>
public sealed class CampaignSeasonMatch(JsonObject? data)
{
    /// <summary>The id of a team of the knockout team table.</summary>
    public int OpponentTeam { get; } = data.GetInt("opponent_team");

    /// <summary>A conversation key, or empty for no story.</summary>
    public string PreMatchStory { get; } = data.GetString("pre_match_story", "");

    public string PostMatchStory { get; } = data.GetString("post_match_story", "");

    public int OpponentTeamDesign => School?.Design ?? 0;

    public int OpponentTeamColor => School?.Color ?? 0;

    public int OpponentTeamLogo => School?.Logo ?? 0;

    private DailyBracketSchoolDefinition? School =>
        field ??= AppManager.DatabaseManager.DailyBracketTeamDatabase?.GetDefinition(OpponentTeam)?.School;
}
