namespace Gridvale.QA;

/// <summary>
/// Whether this run offers the testers' tools: the debug buttons, the match overlay and the admin service. They are
/// part of every build and stay hidden unless the game is launched for testing.
/// </summary>
public static class QaTools
{
    /// <summary>The header that carries <see cref="Key"/> to a server on another machine.</summary>
    public const string KeyHeader = "qa-key";

    public static bool IsEnabled { get; private set; }

    /// <summary>What a server elsewhere asks of a tester; null for a server on this machine.</summary>
    public static string? Key { get; private set; }

    /// <summary>Set before the first frame: the managers look once, as they wake.</summary>
    public static void Enable(string? key)
    {
        IsEnabled = true;
        Key = string.IsNullOrEmpty(key) ? null : key;
    }
}
