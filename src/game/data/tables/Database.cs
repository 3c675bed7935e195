namespace Gridvale.Data;

/// <summary>A static table. Rows keep their order, are updated in place, and are never removed.</summary>
public abstract class Database<T> : IAuthoredTable, IEnumerable<T>
    where T : DatabaseDefinition, new()
{
    private readonly List<T> m_definitions = [];

    public int Count => m_definitions.Count;

    public T? this[int id] => GetDefinition(id);

    public T? GetDefinition(int id) => m_definitions.Find(row => row.Id == id);

    public T? GetDefinitionByIndex(int index) => m_definitions.ElementAtOrDefault(index);

    /// <summary>Reads the row with this id again, or appends it.</summary>
    public void CreateDefinition(JsonObject dict, int id)
    {
        if (GetDefinition(id) is not { } row)
        {
            m_definitions.Add(row = new T());
        }

        row.DeserialiseFromDictionary(dict);
    }

    /// <summary>Appends the rows of an authored table, given as decoded JSON.</summary>
    public virtual void LoadAsset(object? asset)
    {
        foreach (var data in (asset as JsonArray).Objects())
        {
            var row = new T();
            row.DeserialiseFromDictionary(data);
            m_definitions.Add(row);
        }
    }

    public IEnumerator<T> GetEnumerator() => m_definitions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
