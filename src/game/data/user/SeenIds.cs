namespace Gridvale.Data;

/// <summary>The ids of cards that the user has seen, kept as a JSON list in the user's own storage.</summary>
internal sealed class SeenIds(string storageKey)
{
    private readonly List<int> m_ids = [];

    public bool Contains(int id) => m_ids.Contains(id);

    /// <summary>Adds the ids of a stored list.</summary>
    public void Load(string? json) => (JSON.Deserialise(json) as JsonArray).Ints().ForEach(m_ids.AddIfNotExist);

    /// <summary>Adds ids, and writes the list if it has grown.</summary>
    public void Record(IEnumerable<int> ids)
    {
        int[] added = [.. ids.Except(m_ids)];
        if (added.Length > 0)
        {
            m_ids.AddRange(added);
            AppManager.TrackingManager.Storage.SetString(storageKey, JSON.Serialise(m_ids));
        }
    }

    public void CopyFrom(SeenIds other)
    {
        m_ids.Clear();
        m_ids.AddRange(other.m_ids);
    }
}
