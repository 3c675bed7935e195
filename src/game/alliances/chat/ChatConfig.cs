namespace Gridvale.Alliances;

/// <summary>The settings of the chat service.</summary>
[Settings("chat")]
public sealed record ChatConfig
{
    public string AppID { get; init; } = "";

    public string AppVersion { get; init; } = "";

    /// <summary>How many earlier messages to ask of each channel, and how many to keep.</summary>
    public int HistoryLength { get; init; } = 20;
}
