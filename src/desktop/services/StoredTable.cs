using System.Text.Json;

namespace Gridvale.Desktop;

/// <summary>A service's values by key, in a JSON file. One that is missing or damaged reads as empty.</summary>
internal sealed class StoredTable<TKey, TValue>(string path)
    where TKey : notnull
{
    public Dictionary<TKey, TValue> Entries => field ??= Read();

    public bool TrySave()
    {
        try
        {
            using var save = new AtomicSaveText(path);
            save.StreamWriter.Write(JsonSerializer.Serialize(Entries));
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
        try
        {
            return JsonSerializer.Deserialize<Dictionary<TKey, TValue>>(File.ReadAllText(path)) ?? [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            return [];
        }
    }
}
