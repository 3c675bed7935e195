/*
 * Runs the consent exchange in two steps: CheckConsentStatus fetches and keeps the Consent, then
 * UpdateConsent records the answer on it and sends it. Both requests name the same platform.
 */
namespace Qorbit;

/// <summary>Asks the backend which privacy consent the account needs, and reports the player's answer.</summary>
public sealed class ConsentService : OnlineService
{
    public const string ConsentPlatformIdentifier = Platform;

    public override string ServiceURLName => "consent";

    public override string ServiceVersionString => "v1";

    /// <summary>What the last successful check found.</summary>
    public Consent? CurrentConsent { get; private set; }

    public AsyncQorbitOperation<Consent?> CheckConsentStatus(Action<Consent?>? onCompleteCallback = null) =>
        Call(SessionRequest("check", new() { ["platform"] = Platform }), ReadCheck, onCompleteCallback);

    public AsyncQorbitOperation<bool> UpdateConsent(ConsentAction action, Action<bool>? onCompleteCallback = null)
    {
        // None means that no answer was given, so it is refused before any state changes or
        // request is built.
        if (action == ConsentAction.None)
        {
            Log.Error("[QORBIT] Consent updates must have a valid consent action. " +
                "You can't say the user hasn't provided an action.");
            throw new ArgumentException(
                "[QORBIT CONSENT SERVICE] Invalid consent arg provided. Check your code!", nameof(action));
        }

        // Set before the request goes out and not undone here if that fails; without a current
        // consent nothing is recorded locally.
        CurrentConsent?.UserAction = action;
        var arguments = new JsonObject { ["platform"] = Platform, ["action"] = action.ToQorbitString() };
        return Call(SessionRequest("update", arguments), onCompleteCallback);
    }

    /// <summary>
    /// A failed check returns null but leaves the earlier CurrentConsent in place.
    /// </summary>
    private Consent? ReadCheck(Request request) =>
        request.IsSuccessful ? CurrentConsent = Consent.Create(request.Reply) : null;
}
