namespace Gridvale.Engine;

/// <summary>The machine cannot run the game. The message is one sentence for the player that says what to do.</summary>
public sealed class HostException(string message, string detail = "") : Exception(message)
{
    /// <summary>The system's own words, for the log.</summary>
    public string Detail => detail;
}
