/*
 * Holds an ordered list in memory and mirrors its changes to the store's journal. Each mutator
 * calls Record first and touches m_collection second, while reads go straight to the list. A new
 * mutator must record its change too, or replaying the journal would rebuild a different list.
 */
namespace Melvon.Core.Storage;

/// <summary>A stored list of values.</summary>
public sealed class ListValue : KeyValue, IList<Value>
{
    private readonly List<Value> m_collection;

    internal ListValue(string key, IEnumerable<Value> values)
        : base(key)
    {
        m_collection = [.. values];
    }

    public int Count => m_collection.Count;

    public bool IsReadOnly => false;

    /// <summary>Writing inserts at the index; it does not replace.</summary>
    public Value this[int index]
    {
        get => m_collection[index];
        // With [a, b], setting index 1 to x gives [a, x, b].
        set => Insert(index, value);
    }

    public void Add(Value item)
    {
        Record(Command.List.Add, item);
        m_collection.Add(item);
    }

    public void Insert(int index, Value item)
    {
        // The cast makes a negative index huge, so one test covers both ends; index == Count
        // passes and appends. Testing before Record keeps a failing insert out of the journal.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)Count, nameof(index));
        Record(Command.List.Insert, index, item);
        m_collection.Insert(index, item);
    }

    public void RemoveAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
        Record(Command.List.RemoveAt, index);
        m_collection.RemoveAt(index);
    }

    public bool Remove(Value item)
    {
        // Recorded even when the item is absent.
        Record(Command.List.Remove, item);
        return m_collection.Remove(item);
    }

    public void Clear()
    {
        Record(Command.List.Clear);
        m_collection.Clear();
    }

    public int IndexOf(Value item) => m_collection.IndexOf(item);

    public bool Contains(Value item) => m_collection.Contains(item);

    public void CopyTo(Value[] array, int arrayIndex) => m_collection.CopyTo(array, arrayIndex);

    public IEnumerator<Value> GetEnumerator() => m_collection.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override Command Snapshot() => new(Command.List.BulkSet, Key, m_collection);
}
