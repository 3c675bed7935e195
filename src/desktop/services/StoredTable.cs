using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Gridvale.Desktop;

/// <summary>A service's values by key, in a JSON file. One that is missing or damaged reads as empty.</summary>
internal sealed class StoredTable<TKey, TValue>(string path)
    where TKey : notnull
{
    // A table of a kind that the generated readers lack fails here, when its service is made, not at its first save.
    private readonly JsonTypeInfo<Dictionary<TKey, TValue>> m_format =
        (JsonTypeInfo<Dictionary<TKey, TValue>>)DesktopJson.Default.GetTypeInfo(typeof(Dictionary<TKey, TValue>))!;

    public Dictionary<TKey, TValue> Entries => field ??= Read();

    public bool TrySave()
    {
        try
        {
            using var save = new AtomicSaveText(path);
            save.StreamWriter.Write(JsonSerializer.Serialize(Entries, m_format));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Diagnostics.Warning($"{path} could not be saved: {exception.Message}");
            return false;
        }
    }

    private Dictionary<TKey, TValue> Read()
    {
        // A table that was never saved is the usual case on a new profile, and for the notifications at most launches.
        // Asked for first, it costs no exception: the first that a process throws takes some 15 ms to set up, which
        // fell on the first frame.
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), m_format) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            return [];
        }
    }
}
