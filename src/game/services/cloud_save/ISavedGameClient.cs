namespace Gridvale.Services;

/// <summary>The games service's saved games. Every handler is called on the main thread; null means failure.</summary>
public interface ISavedGameClient
{
    /// <summary>
    /// Opens a saved game, creating it if need be. After a conflict it opens once a version is chosen.
    /// </summary>
    void Open(string name, Action<SavedGameConflict> onConflict, Action<SavedGameMetadata?> onOpened);

    void Read(SavedGameMetadata game, Action<byte[]?> onRead);

    /// <summary>Writes an open saved game, and closes it.</summary>
    void Commit(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameMetadata?> onCommitted);

    /// <summary>Lets the player pick a saved game; null when none was picked.</summary>
    void ShowPicker(
        string title, int maxShown, bool allowCreate, bool allowDelete, Action<SavedGameMetadata?> onPicked);
}
