using System.Reflection;

namespace Gridvale.Harness;

/// <summary>Brings every scene into each of its main states, to check it and, if asked, to picture it.</summary>
public static class Tour
{
    private static readonly Dictionary<string, MethodInfo> s_legs = typeof(Tour).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(TourLegAttribute)))
        .ToDictionary(method => method.Name);

    public static IEnumerable<string> Legs => s_legs.Keys.Order();

    /// <summary>The legs that have one of these names or visit one of these scenes.</summary>
    public static IEnumerable<string> LegsFor(IReadOnlyCollection<string> names) =>
        Legs.Where(leg => names.Contains(leg) || ScenesOf(leg).Any(names.Contains));

    public static IReadOnlyList<string> ScenesOf(string leg) => s_legs[leg].GetCustomAttribute<TourLegAttribute>()!.Scenes;

    /// <param name="language">The one that the machine speaks, and so the game, when it is not English.</param>
    /// <returns>What was found wrong.</returns>
    public static List<string> Run(
        string leg, string? pictureFolder = null, int width = 540, int height = 960, string? language = null)
    {
        var about = s_legs[leg].GetCustomAttribute<TourLegAttribute>()!;
        bool translated = !about.Qa && !about.ForDevelopers;
        using var journey = new Journey(qa: about.Qa, purchasesOpen: !about.PurchasesClosed);
        return journey.Play(player =>
        {
            player.ChecksTranslation = translated;
            Display.Size = new Vector2(width, height);
            if (language is not null)
            {
                player.UseDeviceLanguage(language);
            }

            if (pictureFolder is not null)
            {
                player.TakePicturesInto(pictureFolder);
            }

            try
            {
                s_legs[leg].CreateDelegate<Action<Player>>()(player);
            }
            catch (JourneyException exception)
            {
                player.Findings.Add($"{leg} stopped: {exception}");
            }

            return player.Findings;
        });
    }
}
