/*
 * Holds keys and values in two parallel lists, where the same index in both makes one entry.
 * Look-ups go through IndexOf on the keys, so their cost grows with the number of entries. The
 * indexer's setter and both Add overloads end in the same Add, which keeps keys unique.
 */
using System.Diagnostics.CodeAnalysis;

namespace Melvon.Core.Collections;

/// <summary>A dictionary for a few authored entries: it keeps their order, and adding a key replaces it.</summary>
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>
{
    /// <summary>
    /// Must stay as long as m_values and in the same order. Whatever adds, removes or clears here
    /// has to do the same there.
    /// </summary>
    private readonly List<TKey> m_keys = [];
    private readonly List<TValue> m_values = [];

    public ICollection<TKey> Keys => m_keys;

    public ICollection<TValue> Values => m_values;

    public int Count => m_keys.Count;

    public bool IsReadOnly => false;

    public TValue this[TKey key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException();
        set => Add(key, value);
    }

    public KeyValuePair<TKey, TValue> At(int index) => new(m_keys[index], m_values[index]);

    public bool ContainsKey(TKey key) => m_keys.Contains(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        int index = m_keys.IndexOf(key);
        value = index >= 0 ? m_values[index] : default;
        return index >= 0;
    }

    public void Add(TKey key, TValue value)
    {
        int index = m_keys.IndexOf(key);
        if (index >= 0)
        {
            // A key that is already present keeps its position and takes the new value, where
            // Dictionary would throw.
            m_values[index] = value;
            return;
        }

        m_keys.Add(key);
        m_values.Add(value);
    }

    public bool Remove(TKey key)
    {
        int index = m_keys.IndexOf(key);
        if (index < 0)
        {
            return false;
        }

        m_keys.RemoveAt(index);
        m_values.RemoveAt(index);
        return true;
    }

    public void Clear()
    {
        m_keys.Clear();
        m_values.Clear();
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        TryGetValue(item.Key, out var value) && Equals(item.Value, value);

    /// <summary>
    /// Removes the entry only if its value matches too; a key with another value stays and gives
    /// false.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        foreach (var pair in this)
        {
            array[arrayIndex++] = pair;
        }
    }

    /// <summary>
    /// Count is read once, when enumeration starts, while At fetches each pair as it is reached.
    /// </summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() =>
        Enumerable.Range(0, Count).Select(At).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
