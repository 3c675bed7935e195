namespace Melvon.Core.Collections;

/// <summary>The entries of one platform.</summary>
public class SinglePlatformCollection<T>
{
    /// <summary>The platform as <see cref="Parameters.OS"/> names it.</summary>
    public string TargetPlatform { get; init; } = "";

    public List<T> CollectionElements { get; init; } = [];
}
