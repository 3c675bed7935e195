/*
 * Wraps a dictionary without copying it, so later changes made through the wrapped one show here.
 * Reads are forwarded to it. The members that would change it are implemented explicitly, so they
 * can be reached through the interfaces alone, and they throw the exception that ReadOnlyException
 * builds.
 */
using System.Diagnostics.CodeAnalysis;

namespace Melvon.Core.Collections;

/// <summary>A live view of a dictionary that refuses every change.</summary>
public sealed class ReadOnlyDictionary<TKey, TValue>(IDictionary<TKey, TValue> dictionary) : IDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>
    /// Nothing else holds the new dictionary, so this view stays empty.
    /// </summary>
    public ReadOnlyDictionary()
        : this(new Dictionary<TKey, TValue>())
    {
    }

    public ICollection<TKey> Keys => dictionary.Keys;

    public ICollection<TValue> Values => dictionary.Values;

    public int Count => dictionary.Count;

    public bool IsReadOnly => true;

    public TValue this[TKey key] => dictionary[key];

    /// <summary>
    /// The public indexer has no setter, so the interface's indexer is implemented apart from it,
    /// and its getter goes through the public one.
    /// </summary>
    TValue IDictionary<TKey, TValue>.this[TKey key]
    {
        get => this[key];
        set => throw ReadOnlyException();
    }

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        dictionary.TryGetValue(key, out value);

    public bool Contains(KeyValuePair<TKey, TValue> item) => dictionary.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => dictionary.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void IDictionary<TKey, TValue>.Add(TKey key, TValue value) => throw ReadOnlyException();

    bool IDictionary<TKey, TValue>.Remove(TKey key) => throw ReadOnlyException();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => throw ReadOnlyException();

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => throw ReadOnlyException();

    void ICollection<KeyValuePair<TKey, TValue>>.Clear() => throw ReadOnlyException();

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers of any return type can be a
    /// single throw expression.
    /// </summary>
    private static NotSupportedException ReadOnlyException() => new("This dictionary is read-only");
}
