/*
 * Looks up athlete cards by position and applies a tournament's stat boosts to them. The boosts
 * live in the shared definitions, so they last until they are reset.
 */
namespace Gridvale.Data;

/// <summary>The athlete cards.</summary>
public sealed class AthleteDatabase : SerializableDatabase<AthleteDefinition>
{
    public override string DataKey => "athlete_database";

    public override string Path => CachePath("AthleteDatabase.db");

    protected override IEnumerable<string> LastingKeys => ["skill_1", "skill_2"];

    /// <summary>
    /// Appends to the list without clearing it.
    /// </summary>
    public void GetDefinitionsByPosition(List<AthleteDefinition> list, AthletePosition position) =>
        list.AddRange(this.Where(athlete => athlete.Position == position));

    public void RefreshStatOverrides(TournamentEvent? tournament)
    {
        // SetStatOverrides leaves athletes outside the tournament's data untouched, so without
        // this reset they would keep the previous tournament's boosts. A null tournament therefore
        // just clears them.
        ResetStatOverrides();
        SetStatOverrides(tournament);
    }

    public void ResetStatOverrides()
    {
        foreach (var athlete in this)
        {
            athlete.ResetStatOverrides();
        }
    }

    /// <summary>Boosts the athletes that a tournament features.</summary>
    public void SetStatOverrides(TournamentEvent? tournament)
    {
        foreach (var athlete in this)
        {
            if (tournament is not null && tournament.AthleteStatsBoostData.TryGetValue(athlete.Id, out var boost))
            {
                athlete.SetStatOverrides(boost.IR, boost.OR, boost.SP, boost.LP);
            }
        }
    }
}
