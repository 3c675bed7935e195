namespace Gridvale.Server;

/// <summary>The kinds of chat message, numbered as they travel.</summary>
internal enum AllianceMessageKind
{
    User = 0,
    Generic = 1,
    UserJoined = 2,
    UserLeft = 3,
    UserKicked = 4,
    UserPromoted = 5,
    UserDemoted = 6,
    FriendlyMatchResult = 7,
    AllianceWinsUpdate = 8,
}
