namespace Gridvale.QA;

/// <summary>
/// The edits that the athlete tab makes to an athlete of its copy, within the rules of levels, stars and copies.
/// </summary>
public static class DebugAthleteEdits
{
    private static CostRowDefinition Costs => CostRowDefinition.Current;

    /// <summary>The copies an athlete of the rarity needs for its next star; at least one.</summary>
    public static int DupeLimit(AthleteRarity rarity) =>
        Costs.DupesRequiredForEvo.ElementAtOrDefault((int)rarity) is > 0 and var limit ? limit : 1;

    /// <summary>The dream's progress one event short of its end.</summary>
    public static float AlmostCompleteDream(int amount) => amount > 0 ? 1 - (1f / amount) : 0;

    public static void Set(
        AthleteInstance athlete, int? level = null, int? evo = null, bool? legend = null, int? dupes = null) =>
        athlete.Initialise(
            level ?? athlete.Level,
            evo ?? athlete.EvoLevel,
            athlete.DreamProgressProportion,
            legend ?? athlete.IsLegend,
            dupes ?? athlete.NumDupes);

    /// <summary>One level up or down, within the stars the athlete has.</summary>
    public static void StepLevel(AthleteInstance athlete, int change)
    {
        int lowest = Math.Max(1, AthleteDefinition.LevelsPerEvolution * athlete.EvoLevel);
        int highest = Math.Min(
            athlete.Definition.MaxLevel, AthleteDefinition.LevelsPerEvolution * (athlete.EvoLevel + 1));
        Set(athlete, level: Math.Clamp(athlete.Level + Math.Sign(change), lowest, Math.Max(lowest, highest)));
    }

    public static void ResetDupes(AthleteInstance athlete) => Set(athlete, dupes: 1);

    public static void MaxDupes(AthleteInstance athlete) => Set(athlete, dupes: DupeLimit(athlete.Definition.Rarity));

    public static void ResetLevel(AthleteInstance athlete) => Set(athlete, level: 1, evo: 0, legend: false);

    /// <summary>The first level of the stars the athlete has: ten levels a star, and never below the first level. A
    /// legend is left as it is.</summary>
    public static void MaxEvo(AthleteInstance athlete)
    {
        if (!athlete.IsLegend)
        {
            Set(athlete, level: Math.Max(1, AthleteDefinition.LevelsPerEvolution * athlete.EvoLevel));
        }
    }

    /// <summary>The highest level and stars short of a legend, with the copies they take.</summary>
    public static void MaxLevel(AthleteInstance athlete)
    {
        int rarity = (int)athlete.Definition.Rarity;
        int dupes = Math.Max(athlete.NumDupes, rarity == 0 ? 1 : DupeLimit((AthleteRarity)(rarity - 1)));
        Set(athlete, level: (10 * rarity) + 10, evo: rarity, legend: false, dupes: dupes);
    }

    public static void MakeLegend(AthleteInstance athlete)
    {
        int rarity = (int)athlete.Definition.Rarity;
        int dupes = Math.Max(athlete.NumDupes, DupeLimit(athlete.Definition.Rarity));
        Set(athlete, level: (10 * rarity) + 10, evo: rarity + 1, legend: true, dupes: dupes);
    }
}
