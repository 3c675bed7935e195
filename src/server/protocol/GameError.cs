namespace Gridvale.Server;

/// <summary>The game server's error codes. 1001 and 1150 mean the same to the backend client.</summary>
internal enum GameError
{
    InternalError = 1001,
    BadRequest = 1003,
    ExpiredSession = 1004,
    OldAppVersion = 1150,
    EventRewardExpiredOrInvalid = 10050,
    InsufficientSoftCurrency = 10080,
    InsufficientPremiumCurrency = 10081,
    InsufficientTrainingPoints = 10082,
    InsufficientScoutTickets = 10084,
    InsufficientNewTalentTokens = 10085,
    InsufficientRecruitPoints = 10086,
    NoSupportMessage = 10090,
    PackNotFound = 10102,
    PackHasNoValidBuckets = 10104,
    PackNeedsVip = 10105,
    PackSoldOut = 10107,
    ProductNotFound = 10120,
    PurchasesClosed = 10121,
    AthleteIsAlreadyMaxed = 10145,
    PlayIsAlreadyMaxed = 10146,
    DivisionInvalidTeam = 10203,

    /// <summary>
    /// Sent with HTTP 503 when a request found no turn in time: nothing of it was done. The game takes it as it takes
    /// a reply that never came, and sends the same request again after a pause.
    /// </summary>
    ServerBusy = 1000002,
}
