namespace Melvon.Social;

/// <summary>Why a social request failed.</summary>
public enum FacebookRequestError
{
    BadRequest = 400,
    Forbidden = 403,
    Unknown = 1000,
    LoginInvalidated = 1001,
}
