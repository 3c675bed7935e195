namespace Gridvale.Server;

/// <summary>The game server's alliance error codes, which the client explains each in its own popup.</summary>
internal enum AllianceError
{
    InvalidLevelRequirement = 10001,
    NameInUse = 10002,
    CreateFailed = 10003,
    NotInAlliance = 10004,
    AlreadyInAlliance = 10005,
    JoinFailed = 10007,
    NoValidApplication = 10008,
    PermissionDenied = 10009,
    LeaderCannotLeave = 10010,
    FreeCreationForbidden = 10013,
    MemberNotInAlliance = 10014,
    UpdateFailed = 10016,
    InvalidName = 10017,
    RewardNotFound = 10018,
}
