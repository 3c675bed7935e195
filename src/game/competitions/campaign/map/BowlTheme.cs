namespace Gridvale.Competitions;

/// <summary>One of the landscapes that the seasons cycle through.</summary>
public sealed record BowlTheme(string Name)
{
    public static IReadOnlyList<BowlTheme> All { get; } =
        [new("BigRock"), new("Sequoia"), new("Jazz"), new("Prairie"), new("Belle"), new("Gala")];

    public string Music => $"{Name}BowlAmbientLoop";

    public string Trophy => $"trophies/{Name.ToLowerInvariant()}";

    public static BowlTheme Of(int season) => All[season % All.Count];

    /// <summary>The name of one of its pictures in a season's map.</summary>
    public string MapSprite(string part) => $"Map_{Name}_{part}";
}
