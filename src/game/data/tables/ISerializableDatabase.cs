namespace Gridvale.Data;

/// <summary>A table that the game server versions and the device caches, whatever its rows are.</summary>
public interface ISerializableDatabase : IAuthoredTable
{
    /// <summary>The table's name in the exchange with the server.</summary>
    string DataKey { get; }

    /// <summary>-1 while there is no usable copy.</summary>
    int Version { get; }

    /// <summary>
    /// Starts reading and checking the cache file on a worker; the next <see cref="LoadVersion"/> takes what it found.
    /// </summary>
    void ReadAhead();

    /// <summary>Reads the cache file. One that is missing or damaged leaves the version at -1.</summary>
    void LoadVersion();

    /// <summary>Reads the cache file if a version is known but no rows are held, and tells whether it did.</summary>
    bool Load();

    /// <summary>Merges the server's rows by id, and writes the cache file.</summary>
    void LoadFromData(JsonObject data);
}
