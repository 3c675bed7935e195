namespace Gridvale.Server;

/// <summary>
/// The backend's error codes. The client reads any code that it does not know as <see cref="Unknown"/>.
/// </summary>
internal enum BackendError
{
    Unknown = 1000,
    InvalidSession = 1100,
    ExpiredSession = 1101,
    InvalidSocialToken = 1201,
    UserBanned = 5005,
    LoginAlreadyLinked = 20001,
    LoginIncorrect = 20002,
    RewardNotValid = 30010,
    RewardAlreadyClaimed = 30011,
    LeaderboardInvalid = 100002,
    RecipientNotFound = 110001,
    InvalidMarkRead = 110002,
    CloudIdentityInvalid = 120001,
    EventNotFound = 130001,
}
