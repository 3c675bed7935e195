using System.Runtime.CompilerServices;

namespace Melvon.Core;

/// <summary>
/// The JSON files of a bundle, read on a worker ahead of need. Each is handed once to the game's thread, which would
/// otherwise read it in the middle of a frame.
/// </summary>
public static class JsonAhead
{
    private static readonly ConditionalWeakTable<byte[], object> s_read = [];

    /// <summary>Reads every file of the bundle that holds an object or an array. Any thread may call it.</summary>
    public static void ReadAll(AssetBundle bundle)
    {
        foreach (string name in bundle.Names)
        {
            if (bundle.GetBytes(name) is { } bytes && HoldsObjectOrArray(bytes) && TryRead(bytes) is { } value)
            {
                s_read.AddOrUpdate(bytes, value);
            }
        }
    }

    /// <summary>What the file holds: as it was read ahead, or read now if it was not.</summary>
    public static object? Take(byte[]? bytes) =>
        bytes is not null && s_read.TryGetValue(bytes, out var value) && s_read.Remove(bytes)
            ? value
            : JSON.Deserialise(bytes);

    /// <summary>Drops what was read ahead of the bundle's files and not taken, so that it is not kept as long as they.</summary>
    public static void Forget(AssetBundle bundle)
    {
        foreach (string name in bundle.Names)
        {
            if (bundle.GetBytes(name) is { } bytes)
            {
                s_read.Remove(bytes);
            }
        }
    }

    // What cannot be read is left to the game's thread, which reads it again and says why it cannot.
    private static object? TryRead(byte[] bytes)
    {
        try
        {
            return JSON.Deserialise(bytes);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static bool HoldsObjectOrArray(ReadOnlySpan<byte> bytes)
    {
        var text = bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;
        int first = text.IndexOfAnyExcept(" \t\r\n"u8);
        return first >= 0 && text[first] is (byte)'{' or (byte)'[';
    }
}
