namespace Melvon.Core;

/// <summary>Which lines <see cref="Log"/> writes.</summary>
[Settings("logging")]
public sealed record DebugCategories
{
    public bool WriteDebugLines { get; init; }

    /// <summary>A category that is not listed is written.</summary>
    public IReadOnlyList<Category> Categories { get; init; } = [];

    public bool IsSwitchedOff(string name) => Categories.Any(category => category.Name == name && !category.Log);

    public sealed record Category(string Name = "", string Color = "#000000ff", bool Log = true);
}
