/*
 * Stores each saved game as JSON in up to two files, .save for the latest version and .conflict
 * for a commit made from an outdated one. Open reports a conflict if the second file exists and
 * lets the caller choose; Commit picks the file by comparing versions; Read and ShowPicker use
 * only .save. Load and Store turn file and format faults into null and false, which the public
 * methods pass on as null.
 */
using System.Text.Json;

namespace Gridvale.Desktop;

/// <summary>
/// Versioned saved games in a folder, in files that only their owner reads. A commit to a version that is no longer the
/// latest is kept beside it, and comes up as a conflict when the game is next opened.
/// </summary>
internal sealed class LocalSavedGames(string folder) : ISavedGameClient
{
    private const string c_latest = ".save";
    private const string c_conflicting = ".conflict";

    public void Open(string name, Action<SavedGameConflict> onConflict, Action<SavedGameMetadata?> onOpened)
    {
        // Null means that a file could not be read, whereas a missing file loads as Entry.Empty. A
        // game never saved thus opens at version 0.
        if (Load(name, c_latest) is not { } latest || Load(name, c_conflicting) is not { } rival)
        {
            onOpened(null);
        }
        else if (rival == Entry.Empty)
        {
            onOpened(latest.Describe(name, isOpen: true));
        }
        else
        {
            var ofRival = rival.Describe(name, isOpen: false);
            onConflict(new(latest.Describe(name, isOpen: true), latest.Data, ofRival, rival.Data, chosen =>
            {
                // Any choice but the rival keeps the latest. The version rises past the latest, so
                // from 5 the result is 6, and a commit still based on 5 becomes a conflict.
                var kept = (chosen == ofRival ? rival : latest) with { Version = latest.Version + 1 };
                // The chosen save is written before the conflict is deleted. If the write fails,
                // the conflict file stays and comes up at the next opening.
                bool settled = Store(name, c_latest, kept) && Store(name, c_conflicting, null);
                onOpened(settled ? kept.Describe(name, isOpen: true) : null);
            }));
        }
    }

    public void Read(SavedGameMetadata game, Action<byte[]?> onRead) => onRead(Load(game.Filename, c_latest)?.Data);

    public void Commit(
        SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameMetadata?> onCommitted)
    {
        var latest = Load(game.Filename, c_latest);
        // With version 5 stored, a commit based on 5 becomes version 6 in .save, and one based on
        // 4 becomes version 5 in .conflict. A latest that cannot be read matches no version, so
        // .save is left alone.
        string slot = latest?.Version == game.Version ? c_latest : c_conflicting;

        // A session that was killed never added its minutes to the game's total, which can then fall behind what the
        // last save already counted: the minutes played only grow.
        var played = slot == c_latest && latest!.PlayedTime > update.PlayedTime ? latest.PlayedTime : update.PlayedTime;
        var entry = new Entry(game.Version + 1, update.Description, played, data);
        onCommitted(Store(game.Filename, slot, entry) ? entry.Describe(game.Filename, isOpen: false) : null);
    }

    public void ShowPicker(
        string title, int maxShown, bool allowCreate, bool allowDelete, Action<SavedGameMetadata?> onPicked)
    {
        const string name = CloudSaveManagerAndroid.Filename;
        // Turns away an unreadable save (null) and a missing one (version 0) alike.
        if (Load(name, c_latest) is not { Version: > 0 } entry)
        {
            var nothing =
                ErrorContext.CreateCustomMessage("SavedGames_None", "Profile_LoadProfile", "Common_Button_OK");
            nothing.ActionOnButton01 = () => onPicked(null);
            AppManager.TransitionManager.ShowError(nothing);
            return;
        }

        var question = ErrorContext.CreateCustomError(
            null,
            "Profile_LoadProfile",
            "SavedGames_Load",
            () => onPicked(entry.Describe(name, isOpen: false)),
            "ErrorPopup_Cancel",
            () => onPicked(null));
        question.DefaultEnglishString =
            Texts.Get("SavedGames_Found", entry.Description, (int)entry.PlayedTime.TotalMinutes);
        AppManager.TransitionManager.ShowError(question);
    }

    private static bool IsFileFault(Exception exception)
    {
        // Called from exception filters, so other kinds of exception pass on to the caller without
        // a warning.
        bool expected = exception is IOException or UnauthorizedAccessException or JsonException;
        if (expected)
        {
            Diagnostics.Warning($"A saved game could not be read or written ({exception.GetType().Name}).");
        }

        return expected;
    }

    private string PathOf(string name, string slot) => Path.Combine(folder, Path.GetFileName(name) + slot);

    private Entry? Load(string name, string slot)
    {
        try
        {
            string path = PathOf(name, slot);
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllBytes(path), DesktopJson.Default.SavedGame) : Entry.Empty;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            return null;
        }
    }

    private bool Store(string name, string slot, Entry? entry)
    {
        try
        {
            // Deleting needs the folder too: File.Delete ignores a missing file but throws for a
            // missing folder.
            Directory.CreateDirectory(folder);
            string path = PathOf(name, slot);
            if (entry is null)
            {
                File.Delete(path);
                return true;
            }

            // Written beside the save and moved over it once closed, so a write that breaks off
            // leaves the previous save whole.
            using (var file = PrivateFile.Open(path + ".new", FileMode.Create))
            {
                JsonSerializer.Serialize(file, entry, DesktopJson.Default.SavedGame);
            }

            File.Move(path + ".new", path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            return false;
        }
    }

    internal sealed record Entry(long Version, string Description, TimeSpan PlayedTime, byte[] Data)
    {
        public static readonly Entry Empty = new(0, "", TimeSpan.Zero, []);

        public SavedGameMetadata Describe(string name, bool isOpen) => new(name, Description, Version, isOpen);
    }
}
