namespace Qorbit;

/// <summary>How far the player has come in answering a consent question.</summary>
public enum ConsentStatus
{
    NoneProvided,
    Pending,
    Provided,
}
