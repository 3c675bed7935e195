namespace Gridvale.Alliances;

/// <summary>The kinds of chat line. The numbers travel on the wire.</summary>
public enum AllianceMessageType
{
    User,
    SystemGeneric,
    SystemUserJoined,
    SystemUserLeft,
    SystemUserKicked,
    SystemUserPromoted,
    SystemUserDemoted,
    SystemFriendlyMatchResult,
    SystemAllianceWinsUpdate,
}
