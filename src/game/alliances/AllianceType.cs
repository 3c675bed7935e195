namespace Gridvale.Alliances;

/// <summary>Who may join an alliance. The numbers travel on the wire.</summary>
public enum AllianceType
{
    None = -1,
    Open,
    Apply,
    Closed,
    END,
}
