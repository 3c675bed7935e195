/*
 * Translates the consent enumerations to and from the backend's strings. ToQorbitString throws on
 * an undefined value, while the TryParse methods never throw: they set a fallback and return false
 * for null or unknown text.
 */
namespace Qorbit;

/// <summary>The consent enumerations as the backend spells them.</summary>
public static class ConsentHelpers
{
    public static string ToQorbitString(this ConsentAction action) => action switch
    {
        ConsentAction.Rejected => "rejected",
        ConsentAction.OptIn => "opt_in",
        ConsentAction.OptOut => "opt_out",
        ConsentAction.None => "none",
        _ => throw new FormatException(
            $"[QORBIT CONSENT SERVICE] Action to string {action} not supported. Update service code."),
    };

    /// <summary>
    /// "none" returns false here although ToQorbitString writes it, because only a real answer
    /// counts as parsed.
    /// </summary>
    public static bool TryParseConsentAction(string? text, out ConsentAction action)
    {
        action = text switch
        {
            "rejected" => ConsentAction.Rejected,
            "opt_in" => ConsentAction.OptIn,
            "opt_out" => ConsentAction.OptOut,
            _ => ConsentAction.None,
        };
        return action != ConsentAction.None;
    }

    public static bool TryParseConsentStatus(string? text, out ConsentStatus status)
    {
        status = text switch
        {
            "pending" => ConsentStatus.Pending,
            "completed" => ConsentStatus.Provided,
            _ => ConsentStatus.NoneProvided,
        };
        // NoneProvided is also the fallback, so the text is compared with "needed" to tell that
        // status from unreadable text.
        return status != ConsentStatus.NoneProvided || text == "needed";
    }

    public static bool TryParseUserConsentRequirement(string? text, out UserConsentActionType requirement)
    {
        // Anything but "opt_out" gives UserMustOptIn, so only the return value shows whether the
        // text was known.
        requirement = text == "opt_out" ? UserConsentActionType.UserCanOptOut : UserConsentActionType.UserMustOptIn;
        return text is "opt_in" or "opt_out";
    }

    public static bool TryParseConsentAdsInteraction(string? text, out ConsentAdsInteraction interaction)
    {
        interaction = text switch
        {
            "set_consent" => ConsentAdsInteraction.SetConsent,
            "set_do_not_sell" => ConsentAdsInteraction.SetDoNotSell,
            _ => ConsentAdsInteraction.None,
        };
        // None is both a valid value and the fallback; "none" gives true, while null gives None
        // with false.
        return interaction != ConsentAdsInteraction.None || text == "none";
    }
}
