namespace Qorbit;

/// <summary>What a privacy regime asks of the player.</summary>
public enum UserConsentActionType
{
    UserMustOptIn,
    UserCanOptOut,
}
