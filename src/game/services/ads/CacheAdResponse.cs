namespace Gridvale.Services;

/// <summary>What came of asking for an advert to be loaded ahead of time.</summary>
public enum CacheAdResponse
{
    SendingRequest,
    RequestStillInProgress,
    AdAlreadyCached,
    NotSupported,
}
