namespace Gridvale.Server;

/// <summary>A member's standing, numbered as the client numbers it. Elders are shown as co-leaders.</summary>
internal enum AllianceRole
{
    Applicant = -1,
    Member = 0,
    Elder = 1,
    Leader = 2,
}
