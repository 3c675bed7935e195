/*
 * Holds the ordered text-to-value pairs stored under one key of the store. Changes made through
 * its methods are passed to Record as commands before the collection itself is altered, so that a
 * replay can repeat them. The indexer, Add and both Remove forms share that path. Snapshot instead
 * states the whole content as one command, and Pairs turns that command's arguments back into
 * entries for the constructor.
 */
using System.Diagnostics.CodeAnalysis;

namespace Melvon.Core.Storage;

/// <summary>A stored dictionary of values by text.</summary>
public sealed class DictionaryValue : KeyValue, IDictionary<string, Value>
{
    /// <summary>
    /// Keeps insertion order, so a snapshot lists the pairs in the order they were first added;
    /// overwriting a value does not move its key.
    /// </summary>
    private readonly OrderedDictionary<string, Value> m_collection;

    internal DictionaryValue(string key, IEnumerable<KeyValuePair<string, Value>> items)
        : base(key)
    {
        // Filled directly, so loading records nothing. A key that occurs twice in the items
        // throws.
        m_collection = new(items);
    }

    public ICollection<string> Keys => m_collection.Keys;

    public ICollection<Value> Values => m_collection.Values;

    public int Count => m_collection.Count;

    public bool IsReadOnly => false;

    /// <summary>An absent key reads as null.</summary>
    [DisallowNull]
    public Value? this[string key]
    {
        get => Get(key);
        set
        {
            // An equal value adds no record: setting "a" to 1 twice yields a single DADD.
            if (Get(key) != value)
            {
                Record(Command.Dictionary.Add, key, value);
            }

            m_collection[key] = value;
        }
    }

    Value IDictionary<string, Value>.this[string key]
    {
        // An absent key gives null here too, not the KeyNotFoundException usual for a dictionary.
        get => Get(key)!;
        set => this[key] = value;
    }

    public Value? Get(string key) => m_collection.GetValueOrDefault(key);

    /// <inheritdoc cref="TryGetValue{T}"/>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? Get<T>(string key, T? defaultValue = default) =>
        TryGetValue<T>(key, out var value) ? value : defaultValue;

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out Value value) =>
        m_collection.TryGetValue(key, out value);

    /// <exception cref="InvalidCastException">The key holds another type; nothing is converted.</exception>
    public bool TryGetValue<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        var stored = Get(key);
        value = stored is null ? default : (T)stored.Data!;
        // Answers for the key alone: an entry whose Data is null still returns true if T can hold
        // null.
        return stored is not null;
    }

    /// <exception cref="ArgumentException">The key already holds a different value.</exception>
    public void Add(string key, Value value)
    {
        if (Get(key) is not { } stored)
        {
            // Goes through the indexer so that the addition is recorded; adding an equal value
            // again does nothing.
            this[key] = value;
        }
        else if (stored != value)
        {
            throw new ArgumentException($"\"{key}\" already holds another value.", nameof(key));
        }
    }

    public bool Remove(string key)
    {
        // Without this check, removing an absent key would add a record that changes nothing.
        if (ContainsKey(key))
        {
            Record(Command.Dictionary.Remove, key);
        }

        return m_collection.Remove(key);
    }

    public void Clear()
    {
        Record(Command.Dictionary.Clear);
        m_collection.Clear();
    }

    public bool ContainsKey(string key) => m_collection.ContainsKey(key);

    public void Add(KeyValuePair<string, Value> item) => Add(item.Key, item.Value);

    public bool Contains(KeyValuePair<string, Value> item) => Get(item.Key) == item.Value;

    public bool Remove(KeyValuePair<string, Value> item) => Contains(item) && Remove(item.Key);

    public void CopyTo(KeyValuePair<string, Value>[] array, int arrayIndex) =>
        m_collection.ToList().CopyTo(array, arrayIndex);

    /// <summary>
    /// Walks the live collection, so adding or removing entries inside a foreach makes the loop
    /// throw.
    /// </summary>
    public IEnumerator<KeyValuePair<string, Value>> GetEnumerator() => m_collection.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Pairs up values that alternate key and value. An odd one at the end is dropped.</summary>
    internal static IEnumerable<KeyValuePair<string, Value>> Pairs(IEnumerable<Value> alternating) =>
        from pair in alternating.Chunk(2)
        where pair.Length == 2
        select KeyValuePair.Create(pair[0].ToString(null), pair[1]);

    /// <summary>
    /// Flattens the pairs, so a=1, b=2 becomes the arguments a, 1, b, 2. Pairs relies on this
    /// alternation to rebuild them.
    /// </summary>
    internal override Command Snapshot() => new(
        Command.Dictionary.BulkSet, Key, [.. m_collection.SelectMany(pair => new Value[] { pair.Key, pair.Value })]);
}
