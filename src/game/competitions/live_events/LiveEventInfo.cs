namespace Gridvale.Competitions;

/// <summary>What a label tells of the live event.</summary>
public enum LiveEventInfo
{
    Title,
    Info,
    ExpiryTime,
}
