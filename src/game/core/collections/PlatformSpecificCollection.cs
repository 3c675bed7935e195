namespace Melvon.Core.Collections;

/// <summary>Authored entries that differ from one platform to the next.</summary>
public class PlatformSpecificCollection<T>
{
    public List<SinglePlatformCollection<T>> AllPlatformCollections { get; init; } = [];

    public List<T> GetCurrentPlatformEntries() =>
        AllPlatformCollections.Find(entry => entry.TargetPlatform == Parameters.OS)?.CollectionElements ?? [];
}
