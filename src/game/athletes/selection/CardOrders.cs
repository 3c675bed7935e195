/*
 * Sorts athletes and plays for the two editing screens. A controller keeps an index, shows the key
 * at that index and passes the same index to Sorted, so keys and switch arms must stay in step.
 * Each order runs from high to low, and names settle what is still equal.
 */
namespace Gridvale.Athletes;

/// <summary>The orders that the lists of athletes and of plays can be put in, each with the key of its name.</summary>
public static class CardOrders
{
    /// <summary>
    /// Index 0 sorts by ratings, 1 by stars, 2 by name and 3 by duplicates.
    /// </summary>
    public static IReadOnlyList<string> AthleteKeys { get; } =
    [
        "Manage_Sort_Play_Ratings", "Manage_Sort_Athlete_Star", "Manage_Sort_Athlete_Name", "Manage_Sort_Athlete_Dupes",
    ];

    /// <summary>
    /// Index 4, the name, gives every play the same sort key, so only ThenBy orders them.
    /// </summary>
    public static IReadOnlyList<string> PlayKeys { get; } =
    [
        "Manage_Sort_Play_Selected", "Manage_Sort_Play_Ratings", "Manage_Sort_Play_Probability",
        "Manage_Sort_Play_Yards", "Manage_Sort_Athlete_Name", "Alliances_Type",
    ];

    /// <param name="type">An index of <see cref="AthleteKeys"/>.</param>
    public static List<AthleteInstance> Sorted(IEnumerable<AthleteInstance> athletes, int type)
    {
        // Stars and name get a constant here and leave the order to the later steps.
        var led = athletes.OrderByDescending(athlete => type switch
        {
            1 or 2 => (0, 0),
            3 => (athlete.NumDupes, 0),
            _ => (athlete.InsideRun + athlete.OutsideRun + athlete.ShortPass + athlete.LongPass, athlete.Level),
        });
        // Rarity comes before stars; the name order skips both.
        led = type == 2 ? led : led.ThenByDescending(athlete => (athlete.Definition.Rarity, athlete.EvoLevel));
        return [.. led.ThenBy(athlete => athlete.Definition.Name.LastName, StringComparer.InvariantCulture)];
    }

    /// <param name="type">An index of <see cref="PlayKeys"/>.</param>
    public static List<PlayInstance> Sorted(
        IEnumerable<PlayInstance> plays, int type, Predicate<PlayInstance> isEquipped) =>
    [
        .. plays
            .OrderByDescending<PlayInstance, (float, float, int)>(play => type switch
            {
                1 => (PowerBehind(play), 0, play.Level),
                2 => (play.Definition.SuccessPercent, play.Definition.CriticalSuccessPercent, play.Level),
                3 => (0, play.AverageYards, play.Level),
                4 => default,
                5 => ((int)play.Definition.Category, play.AverageYards, play.Level),
                _ => (isEquipped(play) ? 1 : 0, play.AverageYards, play.Level),
            })
            .ThenBy(play => play.Definition.Name, StringComparer.InvariantCulture),
    ];

    /// <summary>
    /// Depends on the team's current members, so a swap can change this order.
    /// </summary>
    private static float PowerBehind(PlayInstance play) =>
        new PlayStats(play, AppManager.User.Team.Members).TotalStatVal;
}
