/*
 * Keeps settings as text in a dictionary and mirrors them to one JSON file. Open replaces the
 * values, SetString and Delete mark a change, and Save writes only when one is marked. World.Step
 * calls Save near the end of each frame, and Host.QuitIfReady calls it again after the quit
 * notices, so changes made there are written too.
 */
using System.Globalization;
using System.Text.Json;

namespace Gridvale.Engine;

/// <summary>Small device settings by key. Changes reach the file at the end of their frame.</summary>
public static class Preferences
{
    private static Dictionary<string, string> s_values = [];
    private static string? s_path;
    private static bool s_changed;

    /// <summary>Reads the file, and saves to it from now on. With no path the values live in memory only.</summary>
    public static void Open(string? path)
    {
        // Changes not yet saved are dropped here, not written to the old path.
        s_path = path;
        s_changed = false;
        s_values = [];
        try
        {
            // File.Exists is false for null, so a memory-only store starts empty.
            if (File.Exists(path))
            {
                // A file holding just the JSON word null deserializes to null, hence the empty
                // dictionary.
                s_values = JsonSerializer.Deserialize(File.ReadAllText(path), EngineJson.Default.DictionaryStringString) ?? [];
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Diagnostics.Warning($"The preferences could not be read: {exception.Message}");
        }
    }

    public static bool Has(string key) => s_values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => s_values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key and text that is no integer, such as "1.5", both give the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // Storing an equal value marks nothing, so a setter called every frame causes no writes.
        s_changed |= s_values.GetValueOrDefault(key) != value;
        s_values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => s_changed |= s_values.Remove(key);

    /// <summary>Writes any changes now.</summary>
    public static void Save()
    {
        if (!s_changed || s_path is null)
        {
            return;
        }

        // Cleared before the write, so a failure is reported once and not retried until another
        // change.
        s_changed = false;
        try
        {
            // The old file stays whole if writing fails midway, as only a finished file is moved
            // over it.
            WriteForOwnerOnly(s_path + ".new");
            File.Move(s_path + ".new", s_path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    // The game keeps a spare copy of its login here.
    private static void WriteForOwnerOnly(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            // Setting this property throws on Windows.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // Disposed on return, which closes the file before Save moves it.
        using var file = new FileStream(path, options);
        JsonSerializer.Serialize(file, s_values, EngineJson.Default.DictionaryStringString);
    }
}
