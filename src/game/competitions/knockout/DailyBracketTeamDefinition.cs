/*
 * Holds one team's row as arrays that GenerateOpponent hands to a new opponent, along with the
 * school found through SchoolId.
 */
namespace Gridvale.Competitions;

/// <summary>The line-up of a computer-controlled team. Lists about athletes are in position order.</summary>
public sealed class DailyBracketTeamDefinition : DatabaseDefinition
{
    public int SchoolId { get; private set; }

    public int PrestigeLevel { get; private set; }

    public float TeamRating { get; private set; }

    public int[] AthleteIds { get; private set; } = [];

    public int[] AthleteLevels { get; private set; } = [];

    public int[] AthleteLegendBonuses { get; private set; } = [];

    public int[] PlayIds { get; private set; } = [];

    public int[] PlayLevels { get; private set; } = [];

    /// <summary>
    /// Looked up again on each read; null while the school database is missing, and
    /// GenerateOpponent then leaves the opponent blank.
    /// </summary>
    public DailyBracketSchoolDefinition? School =>
        AppManager.DatabaseManager.DailyBracketSchoolDatabase?.GetDefinition(SchoolId);

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id");
        SchoolId = data.GetInt("school_id");
        PrestigeLevel = data.GetInt("prestige_offset");
        TeamRating = data.GetFloat("team_rating");
        AthleteIds = [.. data.GetInts("athletes")];
        // Levels below 1 become 1, so a 0 in the data gives level 1 and, at ten levels to an
        // evolution, evolution 0.
        AthleteLevels = [.. data.GetInts("athlete_levels").Select(level => Math.Max(1, level))];
        AthleteLegendBonuses = [.. data.GetInts("legend_bonuses")];
        PlayIds = [.. data.GetInts("plays")];
        PlayLevels = [.. data.GetInts("play_levels")];
    }
}
