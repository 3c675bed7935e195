namespace Gridvale.Services;

/// <summary>Two versions of a saved game that were written apart, and the way to say which one stays.</summary>
public sealed record SavedGameConflict(
    SavedGameMetadata Opened,
    byte[]? OpenedData,
    SavedGameMetadata Conflicting,
    byte[]? ConflictingData,
    Action<SavedGameMetadata> ChooseMetadata);
