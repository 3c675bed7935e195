namespace Gridvale.QA;

/// <summary>What an upload of the athlete tab's copy sends, and what it would change on the team.</summary>
public static class DebugAthleteUpload
{
    /// <summary>The "collection" section: every athlete of the copy, and those that the team does not own yet.</summary>
    public static JsonObject Section(AthleteCollection copy, ZTUser user)
    {
        var section = new JsonObject();
        var owned = user.AthleteCollection;
        if (copy.Count > 0)
        {
            section["athletes"] = copy.Select(athlete => (object?)new JsonObject
            {
                ["id"] = athlete.Definition.Id,
                ["level"] = athlete.Level,
                ["evo_level"] = athlete.EvoLevel,
                ["num_dupes"] = athlete.NumDupes,
                ["dream"] = athlete.DreamProgressProportion,
            }).ToList();
        }

        var unlocked = copy.Where(athlete => owned.GetAthleteById(athlete.Definition.Id) is null).ToList();
        if (unlocked.Count > 0)
        {
            section["unlock_athletes"] = unlocked.Select(athlete => (object?)athlete.Definition.Id).ToList();
        }

        if (copy.Count < owned.Count)
        {
            section["remove_athletes"] = owned
                .Where(athlete => copy.GetAthleteById(athlete.Definition.Id) is null)
                .Where(athlete => user.Team.GetAthlete(athlete.Position) != athlete)
                .Select(athlete => (object?)athlete.Definition.Id)
                .ToList();
        }

        return section;
    }

    /// <summary>The athletes of the copy that the team does not have as they stand.</summary>
    public static List<AthleteInstance> Changed(AthleteCollection copy, AthleteCollection own) =>
        copy.Where(athlete => own.GetAthleteById(athlete.Definition.Id) is not { } team
            || (team.Level, team.EvoLevel, team.NumDupes, team.IsLegend, team.DreamProgressProportion)
            != (athlete.Level, athlete.EvoLevel, athlete.NumDupes, athlete.IsLegend, athlete.DreamProgressProportion))
            .ToList();

    /// <summary>How many of the team's athletes the copy has left out.</summary>
    public static int Removed(AthleteCollection copy, AthleteCollection own) =>
        own.Count(athlete => copy.GetAthleteById(athlete.Definition.Id) is null);
}
