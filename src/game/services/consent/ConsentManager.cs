/*
 * Takes the player's privacy consent from the backend to the advertising services.
 * DoConsentRoutine waits for a login, fetches the consent, lets SettleConsent decide whether a
 * choice must be sent or asked for, and then passes the fetched consent on. A question travels
 * through PendingContext: the routine waits until its Result is set. Choices are kept in
 * Preferences as pending until the backend accepts them, so a later run can send them again.
 */
namespace Gridvale.Services;

/// <summary>
/// Learns which privacy regime applies, asks the player when it must, and tells the services the answer.
/// </summary>
public sealed class ConsentManager : Singleton<ConsentManager>
{
    public const string PP_PENDING_CONSENT_KEY = "CM_PENDING_CONSENT";
    public const string PP_CONFIRMED_CONSENT_KEY = "CM_CONFIRMED_CONSENT";

    private const string c_popup = "ConsentPopup";
    private const float c_timeToWaitForOnlineConnection = 2;
    private const float c_timeToWaitForQorbitConnection = 15;

    /// <summary>
    /// Keeps AppendConsentStatus from reporting a consent before a status check has succeeded.
    /// </summary>
    private bool m_successfullyPolledConsentService;

    public enum ConsentRequestState
    {
        WaitingForQorbitConsentData,
        WaitingForUserConsentAction,
        ConsentGatheringCompleted,
    }

    public enum PromptResult
    {
        Accepted = 1,
        Rejected,
    }

    public static string AdvertisingIDProcessed =>
        Parameters.IsAdvertisingTrackingEnabled ? Parameters.AdvertisingID : "null";

    public static string PrivacyPolicyLink => Sites.PrivacyPolicyUrl;

    /// <summary>Empty while the settings name no such page.</summary>
    public static string ManageConsentLink
    {
        get
        {
            List<(string, string)> query =
            [
                ("app", Parameters.AppShortName),
                ("platform", GetPlatformForConsent()),
                ("advertisingid", AdvertisingIDProcessed),
            ];
            // An ID of zero or below is left out of the query rather than sent as a user.
            if (AppManager.User.ID > 0)
            {
                query.Add(("currentid", $"{AppManager.User.ID}"));
            }

            return Sites.ManageConsentUrl.Length == 0 ? "" : $"{Sites.ManageConsentUrl}?{Links.Query(query)}";
        }
    }

    public static bool HasPendingConsent => PendingAction != ConsentAction.None;
    /// <summary>
    /// Tests only that the key exists, so the None stored when the backend returns no consent
    /// counts as confirmed too.
    /// </summary>
    public static bool HasConfirmedConsent => Preferences.Has(PP_CONFIRMED_CONSENT_KEY);
    public static bool HasUserConsentAction => HasPendingConsent || HasConfirmedConsent;

    public ConsentRequestState State { get; private set; }

    /// <summary>Set from the showing of the popup to the player's answer.</summary>
    public PendingConsentContext? PendingContext { get; private set; }

    private static LinksConfig Sites => ConfigManager.Require<LinksConfig>();

    private static ConsentService Service => AppManager.OnlineServiceManager.GetQorbitService<ConsentService>();

    // A choice made on this device that the backend has not accepted yet.
    private static ConsentAction PendingAction =>
        Enum.TryParse(Preferences.GetString(PP_PENDING_CONSENT_KEY), out ConsentAction action) && Enum.IsDefined(action)
            ? action
            : ConsentAction.None;

    public static string GetPlatformForConsent() => ConsentService.ConsentPlatformIdentifier;

    /// <summary>
    /// Silence counts as consent only where the player can opt out: None with UserCanOptOut gives
    /// true, None with another type gives false, and Rejected gives false under either.
    /// </summary>
    public static bool UserEffectivelyConsentedToAds(Consent consent) =>
        consent is { UserAction: ConsentAction.OptIn }
            or { UserAction: ConsentAction.None, UserActionType: UserConsentActionType.UserCanOptOut };

    public static void ShowManageConsentPage() =>
        ZTUtilities.OpenLink(LinkUtility.GetQorbitNetworkURL(ManageConsentLink));

    /// <summary>The whole flow; start-up waits for it before it creates the advertising objects.</summary>
    public IEnumerator DoConsentRoutine()
    {
        var users = AppManager.OnlineServiceManager.GetQorbitService<UserService>();
        yield return WaitForQorbitLogin(users);
        // Without a login there is no consent to look up. State keeps its earlier value here, so
        // the end of the routine, not State, tells a waiting caller to go on.
        if (users.CurrentUser is null)
        {
            yield break;
        }

        var check = Service.CheckConsentStatus();
        yield return check.Wait();
        m_successfullyPolledConsentService = check.IsSuccessful;
        if (check.IsSuccessful && Service.CurrentConsent is { } consent)
        {
            yield return SettleConsent(consent);
            yield return PropagateConsentStatusToOtherSystems(consent);
        }
        else if (check.IsSuccessful)
        {
            Preferences.SetString(PP_CONFIRMED_CONSENT_KEY, nameof(ConsentAction.None));
        }

        State = ConsentRequestState.ConsentGatheringCompleted;
    }

    /// <summary>
    /// Joins regime and answer: an opt-in under UserCanOptOut gives OptOut~Authorized, a rejection
    /// under another type OptIn~Rejected. It stays None before a successful check or while no
    /// action is known.
    /// </summary>
    public void AppendConsentStatus(AnalyticEvent analyticEvent)
    {
        string status = "None";
        if (m_successfullyPolledConsentService
            && Service.CurrentConsent is { UserAction: not ConsentAction.None } known)
        {
            string regime = known.UserActionType == UserConsentActionType.UserCanOptOut ? "OptOut" : "OptIn";
            status = $"{regime}~{(known.UserAction == ConsentAction.OptIn ? "Authorized" : "Rejected")}";
        }

        analyticEvent.AddString("PrivacyStatus", status);
    }

    private static IEnumerator WaitForQorbitLogin(UserService users)
    {
        float start = Time.Real;
        // Asked again at each check, so the limit follows the network: if the connection drops
        // after 5 seconds, the 2-second limit has already passed and the wait ends at once.
        float Patience() => Network.IsReachable ? c_timeToWaitForQorbitConnection : c_timeToWaitForOnlineConnection;
        yield return Wait.Until(() => users.CurrentUser is not null || Time.Real - start >= Patience());
    }

    private static IEnumerator WriteConsentStatus(ConsentAction action)
    {
        // Stored before the request goes out, so that a failed request or a closed game does not
        // lose the choice. Only a success turns it from pending into confirmed.
        Preferences.SetString(PP_PENDING_CONSENT_KEY, action.ToString());
        var update = Service.UpdateConsent(action);
        yield return update.Wait();
        if (update.IsSuccessful)
        {
            Preferences.Delete(PP_PENDING_CONSENT_KEY);
            Preferences.SetString(PP_CONFIRMED_CONSENT_KEY, action.ToString());
        }
    }

    private static IEnumerator PropagateConsentStatusToOtherSystems(Consent consent)
    {
        // The calls below take opposite senses: consent true means personalised ads on, but
        // do-not-sell and limited data use off.
        bool consented = UserEffectivelyConsentedToAds(consent);
        if (Asks(ConsentAdsInteraction.SetConsent))
        {
            Advertising.SetConsentedToPersonalisedAds(consented);
        }

        if (Asks(ConsentAdsInteraction.SetDoNotSell))
        {
            Advertising.SetDoNotSell(!consented);
        }

        if (consent.AdsInteraction != ConsentAdsInteraction.None)
        {
            yield return Melvon.Social.FacebookManager.Instance.SetFacebookLimitedDataUse(!consented);
        }

        // An interaction may be the main one or an extra, so one consent can trigger both
        // advertising calls.
        bool Asks(ConsentAdsInteraction interaction) =>
            consent.AdsInteraction == interaction || consent.ExtraOptions.Contains(interaction);
    }

    /// <summary>
    /// The order of the branches is the rule: an action the backend already holds beats a pending
    /// one, a pending one is sent again without asking, and an opt-out regime records OptIn
    /// unasked. Only what is left brings up the prompt.
    /// </summary>
    private IEnumerator SettleConsent(Consent consent)
    {
        // The backend holds no consent, so an earlier confirmation on this device no longer
        // stands.
        if (consent.Status == ConsentStatus.NoneProvided)
        {
            Preferences.Delete(PP_CONFIRMED_CONSENT_KEY);
        }

        if (consent.UserAction != ConsentAction.None)
        {
            Preferences.Delete(PP_PENDING_CONSENT_KEY);
        }
        else if (HasPendingConsent)
        {
            StartRoutine(WriteConsentStatus(PendingAction));
        }
        else if (consent.UserActionType == UserConsentActionType.UserCanOptOut)
        {
            StartRoutine(WriteConsentStatus(ConsentAction.OptIn));
        }
        else
        {
            yield return PromptForConsent(consent);
        }
    }

    private IEnumerator PromptForConsent(Consent consent)
    {
        State = ConsentRequestState.WaitingForUserConsentAction;

        // After a retried start-up the popup may still be open, on the earlier question.
        PendingContext ??= new PendingConsentContext(consent);
        // An answer already given, or a popup still on the stack, must not lead to a second popup.
        if (PendingContext.Result is null && !AppManager.TransitionManager.PopupStackContains(c_popup))
        {
            AppManager.TransitionManager.ShowPopupWhenIdle(c_popup);
        }

        // There is no time limit: start-up stays here until the player answers.
        yield return Wait.Until(() => PendingContext.Result is not null);
        // Read before the context is cleared. Clearing it matters as well, since a context left
        // behind would answer the next prompt with the old result.
        bool accepted = PendingContext.Result == PromptResult.Accepted;
        PendingContext = null;
        StartRoutine(WriteConsentStatus(accepted ? ConsentAction.OptIn : ConsentAction.Rejected));
    }

    /// <summary>The question that the popup shows, and the answer that it returns.</summary>
    public sealed class PendingConsentContext(Consent consent)
    {
        public Consent Consent => consent;
        /// <summary>
        /// Null means not answered yet; setting it releases the wait in PromptForConsent.
        /// </summary>
        public PromptResult? Result { get; set; }
    }
}
