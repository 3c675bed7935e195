namespace Gridvale.Alliances;

/// <summary>Whether an alliance record describes a real alliance.</summary>
public enum AllianceState
{
    NotInAlliance = -1,
    InAlliance,
    Joining,
    Leaving,
}
