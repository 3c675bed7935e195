namespace Qorbit;

/// <summary>How advertising must be told of the player's answer.</summary>
public enum ConsentAdsInteraction
{
    None,
    SetConsent,
    SetDoNotSell,
}
