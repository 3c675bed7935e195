/*
 * Builds a Consent from the backend's reply to a consent check and holds it for the code that asks
 * the player. Create first checks the reply's outline, then runs the readers in turn on a new
 * object. The readers of messages, regime and answer can each reject the reply, in which case the
 * half-filled object is dropped and the caller gets null. The options are read last and cannot
 * reject it. Afterwards only UserAction can be reassigned from outside.
 */
using System.Globalization;

namespace Qorbit;

/// <summary>The privacy regime that applies to an account, and where the player stands with it.</summary>
public sealed class Consent
{
    public const string DEFAULT_MESSAGE_KEY = "CONSENT_MESSAGE_DEFAULT";
    public const string INCENTIVISED_MESSAGE_KEY = "CONSENT_MESSAGE_INCENTIVISED";
    public const string MESSAGE_TYPE_KEY = "message_type";
    public const string MESSAGE_VALUE_KEY = "message";

    /// <summary>
    /// Types match regardless of case, so "consent_message_default" is found under
    /// DEFAULT_MESSAGE_KEY.
    /// </summary>
    private readonly Dictionary<string, string> m_messages = new(StringComparer.OrdinalIgnoreCase);

    public ConsentStatus Status { get; private set; }

    public ConsentAction UserAction { get; set; } = ConsentAction.None;

    public UserConsentActionType UserActionType { get; private set; }

    public ConsentAdsInteraction AdsInteraction { get; private set; }

    public string Name { get; private set; } = "";

    public int Priority { get; private set; }

    public string RegulatorySchemeID { get; private set; } = "";

    public bool IsIncentivised { get; private set; }

    public List<ConsentAdsInteraction> ExtraOptions { get; } = [];

    public string DefaultMessage => GetKeyedMessage(DEFAULT_MESSAGE_KEY);

    public string IncentivisedMessage => GetKeyedMessage(INCENTIVISED_MESSAGE_KEY);

    /// <summary>Reads the reply of a check; null when no regime applies or the reply is malformed.</summary>
    public static Consent? Create(JsonObject reply)
    {
        // The messages, status and action sit at the root of the reply, beside "consent" and not
        // inside it.
        if (reply.GetObject("consent") is not { } regime
            || regime.GetObject("consent_scheme")?.GetObject("opt") is not { } options
            || reply.GetArray("messages") is not { } messages)
        {
            return null;
        }

        var consent = new Consent();
        if (!consent.ReadMessages(messages) || !consent.ReadRegime(regime) || !consent.ReadAnswer(reply))
        {
            return null;
        }

        consent.ReadOptions(options);
        return consent;
    }

    /// <summary>
    /// Gives an empty string, not null, for a type that the reply did not contain.
    /// </summary>
    public string GetKeyedMessage(string type) => m_messages.GetValueOrDefault(type, "");

    public override string ToString() =>
        $"Consent entity: [Name]: {Name}, [Priority]: {Priority}, [Scheme ID]: {RegulatorySchemeID}, " +
        $"[User Action Type]: {UserActionType}, [Status]: {Status}, [User Action]: {UserAction}, " +
        $"[Is Incentivised]: {IsIncentivised}, [Default String]: {DefaultMessage}, " +
        $"[Extra options]: {string.Join(',', ExtraOptions)}";

    private bool ReadMessages(JsonArray messages)
    {
        foreach (var entry in messages)
        {
            // An entry that is not an object rejects the whole reply, but an object lacking a type
            // or text is merely skipped. When a type occurs twice, the later text wins.
            if (entry is not JsonObject message)
            {
                Log.Warning("[QORBIT CONSENT SERVICE] Response from server has malformed messages payload - " +
                    "message entries aren't dictionaries.");
                return false;
            }

            if (message.GetString(MESSAGE_TYPE_KEY) is { } type && message.GetString(MESSAGE_VALUE_KEY) is { } text)
            {
                m_messages[type] = text;
            }
        }

        return true;
    }

    private bool ReadRegime(JsonObject regime)
    {
        // Both keys must be present, though either value may be null: a null name becomes an empty
        // string.
        if (!regime.TryGetValue("name", out var name) || !regime.TryGetValue("priority", out var priority))
        {
            return false;
        }

        var number = regime.NumberAt<int>("priority");
        Name = Convert.ToString(name, CultureInfo.InvariantCulture) ?? "";
        Priority = number ?? 0;
        // Tells a null priority from an unreadable one, since both leave number null and Priority
        // 0. The null is accepted; a value that NumberAt cannot read as an int rejects the reply.
        return number is not null || priority is null;
    }

    private bool ReadAnswer(JsonObject reply)
    {
        if (!ConsentHelpers.TryParseConsentStatus(reply.GetString("status"), out var status))
        {
            Log.Warning("[QORBIT CONSENT SERVICE] Response from the server has an unrecognised status - " +
                "client/server API mismatch");
            return false;
        }

        // Unlike the status, an unrecognised action does not reject the reply: the parser's
        // verdict is ignored and its out value is used.
        ConsentHelpers.TryParseConsentAction(reply.GetString("action"), out var action);
        Status = status;
        UserAction = action;
        return true;
    }

    private void ReadOptions(JsonObject options)
    {
        // These verdicts are ignored as well, so an unknown option does not cost the player the
        // consent prompt's other data.
        ConsentHelpers.TryParseConsentAdsInteraction(options.GetString("ads_interaction"), out var interaction);
        ConsentHelpers.TryParseUserConsentRequirement(options.GetString("user_action_type"), out var requirement);
        AdsInteraction = interaction;
        UserActionType = requirement;
        RegulatorySchemeID = options.GetString("scheme_id") ?? "";

        // The backend misspells this key.
        IsIncentivised = options.GetBool("incenvitised");

        foreach (var text in options.GetStrings("extra_options"))
        {
            ConsentHelpers.TryParseConsentAdsInteraction(text, out var extra);
            // Options that come out as None are left out, so the list holds only real choices, in
            // the reply's order and with any repeats.
            if (extra != ConsentAdsInteraction.None)
            {
                ExtraOptions.Add(extra);
            }
        }
    }
}
