namespace Gridvale.Alliances;

/// <summary>A member's rank; an applicant has none. The numbers travel on the wire.</summary>
public enum AllianceRole
{
    None = -1,
    Member,
    Elder,
    Leader,
    END,
}
