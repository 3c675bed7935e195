using System.Diagnostics.CodeAnalysis;

namespace Melvon.Core.Storage;

/// <summary>
/// The game's persistent store: scalars, lists and dictionaries by key. A change reaches the file when the write
/// buffer fills, on a pause, or at <see cref="Flush"/>, which should follow anything that must survive a crash.
/// </summary>
public sealed class KeyValueStorage : IDisposable
{
    public const string FileName = "Shared.storage";

    private static KeyValueStorage? s_instance;

    private readonly SortedDictionary<string, KeyValue> m_collection = new(StringComparer.Ordinal);
    private readonly Journal m_journal;

    internal KeyValueStorage(string journalPath, byte[] key)
    {
        m_journal = new Journal(journalPath, key);

        // A file whose every record is an entry of its own is already what compacting it would write.
        if (m_journal.ExecuteCommands(command => command.Replay(this)) && !m_journal.TryAppendAsRead(m_collection.Count))
        {
            Compact();
        }
    }

    public static event Action? OnBeforeFlushed;

    public static KeyValueStorage Instance => s_instance ??= Open();

    /// <summary>Stores a scalar. Setting the value that the key already holds writes nothing.</summary>
    public static SingleValue SetValue(string key, Value value) =>
        Instance.Find(key) is SingleValue stored && stored.Get() == value
            ? stored
            : Instance.Put(new SingleValue(key, value));

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static Value? GetValue(string key, Value? defaultValue = null) =>
        Instance.Find(key) is SingleValue single ? single.Get() : defaultValue;

    /// <inheritdoc cref="Value.ToType{T}"/>
    public static bool TryGetValue<T>(string key, out T? value)
    {
        var stored = GetValue(key);
        value = stored is null ? default : stored.ToType<T>();
        return stored is not null;
    }

    public static bool TryGetKeyValue<T>(string key, [NotNullWhen(true)] out T? entry)
        where T : KeyValue
    {
        entry = Instance.Find(key) as T;
        return entry is not null;
    }

    public static ListValue SetList(string key, params IEnumerable<Value> values) =>
        Instance.Put(new ListValue(key, values));

    /// <summary>Stores a dictionary given as key, value, key, value and so on.</summary>
    public static DictionaryValue SetDictionary(string key, params Value[] items) =>
        SetDictionary(key, DictionaryValue.Pairs(items));

    public static DictionaryValue SetDictionary<T>(string key, IEnumerable<KeyValuePair<string, T>> items) =>
        Instance.Put(new DictionaryValue(
            key, items.Select(item => KeyValuePair.Create(item.Key, Value.Create(item.Value)))));

    public static bool Contains(string key) => Instance.Find(key) is not null;

    public static void Remove(string key) => Instance.RemoveKey(key);

    public static void Clear() => Instance.RemoveAll();

    /// <summary>A live view of every entry, in key order.</summary>
    public static ReadOnlyDictionary<string, KeyValue> GetKeySpace() => new(Instance.m_collection);

    public static void Flush()
    {
        OnBeforeFlushed?.Invoke();
        Instance.m_journal.Flush();
    }

    public bool RemoveKey(string key)
    {
        if (m_collection.ContainsKey(key))
        {
            Record(new Command(Command.Generic.Remove, key, []));
        }

        return m_collection.Remove(key);
    }

    /// <summary>Closes the file. The next use of the store reads it again.</summary>
    public void Dispose()
    {
        m_journal.Dispose();
        if (s_instance == this)
        {
            Application.ApplicationPaused -= OnApplicationPaused;
            Application.Quitting -= OnQuitting;
            s_instance = null;
        }
    }

    /// <summary>Disposes the store if it is open.</summary>
    internal static void Close() => s_instance?.Dispose();

    internal KeyValue? Find(string key) => m_collection.GetValueOrDefault(key);

    internal T Put<T>(T entry)
        where T : KeyValue
    {
        Record(entry.Snapshot());
        entry.Storage = this;
        m_collection[entry.Key] = entry;
        return entry;
    }

    internal void RemoveAll()
    {
        Record(new Command(Command.Generic.Clear, "", []));
        m_collection.Clear();
    }

    internal void Record(Command command) => m_journal.AddCommand(command);

    private static KeyValueStorage Open()
    {
        var storage = new KeyValueStorage(
            Path.Combine(Host.DataFolder, FileName),
            StringUtils.HexToByteArray(ConfigManager.Require<StorageConfig>().ProgramKey));
        Application.ApplicationPaused += storage.OnApplicationPaused;

        // Whoever hears of the last pause after the store does may still write to it.
        Application.Quitting += storage.OnQuitting;
        return storage;
    }

    private void Compact() => m_journal.Rewrite([.. m_collection.Values.Select(entry => entry.Snapshot())]);

    // What was written after the last pause's compaction is compacted in too, so that the next launch finds a file that
    // holds each entry once and goes on appending to it, rather than rewriting and syncing it before its first frame.
    private void OnQuitting()
    {
        m_journal.Flush();
        if (m_journal.HasAppended)
        {
            Compact();
        }
    }

    private void OnApplicationPaused(bool paused)
    {
        if (paused && m_journal.IsOpenForWriting)
        {
            Flush();
            Compact();
        }
    }
}
