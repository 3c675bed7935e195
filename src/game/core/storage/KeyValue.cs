namespace Melvon.Core.Storage;

/// <summary>An entry of the store. It journals each of its changes before making it.</summary>
public abstract class KeyValue(string key)
{
    public string Key => key;

    /// <summary>The store whose journal hears of changes; without one they happen in memory alone.</summary>
    internal KeyValueStorage? Storage { get; set; }

    /// <summary>Removes whatever is now stored under this entry's key.</summary>
    public void Remove()
    {
        Storage?.RemoveKey(Key);
        Storage = null;
    }

    /// <summary>The one command that rebuilds the entry as it stands.</summary>
    internal abstract Command Snapshot();

    protected void Record(string command, params Value[] arguments) =>
        Storage?.Record(new Command(command, Key, arguments));
}
