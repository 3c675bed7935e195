/*
 * Binds error codes to reactions, in one group each for the game, the alliances and the backend.
 * Initialise runs the three Register methods; they only store handlers, which run when a matching
 * error arrives. The reactions that show something end in ShowMessage or ShowPopup, and both stay
 * silent once m_blockAllErrors is set.
 */
namespace ZT.Online;

// What each code means for the player.
public sealed partial class RequestErrorHandler
{
    private void RegisterGameHandlers()
    {
        On(OnZTSessionFailure, Error.ExpiredSession);
        On(code => OnOldAppVersion((int)code), Error.OldAppVersion);
        On(_ => ShowPopup("StorePopup"), Error.WalletInsufficientPremiumCurrency);
        On(_ => ShowPopup("InvalidTeamPopup"), Error.DivisionInvalidTeam);
        // One handler serves these codes, since the text key is built from the code's number.
        // Passing null leaves the number off the message, unlike Explain.
        On(
            code => ShowMessage(ErrorContext.CreateMessageError(ErrorPopups.KeyFor(code)), code: null),
            Error.WalletInsufficientSoftCurrency,
            Error.WalletInsufficientTrainingPoints,
            Error.WalletInsufficientRecruitPoints,
            Error.WalletInsufficientTokens0,
            Error.WalletInsufficientTokens1,
            Error.WalletInsufficientTokens2);
        Explain(ErrorPopups.KeyFor(Error.GachaNoRarityAvailable), Error.GachaNoRarityAvailable);
    }

    private void RegisterAllianceHandlers()
    {
        Explain("ErrorPopup_AllianceNameExists", Error.AllianceNameInUse);
        Explain("ErrorPopup_AllianceNamePurified", Error.AllianceInvalidName);
        // Both codes share one text; only the number shown with it tells them apart.
        Explain("ErrorPopup_AllianceCreateFailed", Error.CreateAllianceFailed, Error.AllianceCreateFreeForbidden);
        Explain("Alliances_PromoteOther", Error.AllianceLeaderCannotLeave);
        Explain(ErrorPopups.KeyFor(Error.JoinAllianceFailed), Error.JoinAllianceFailed);
        On(code => ExplainWithMemberName("ErrorPopup_MemberNotInAlliance", code), Error.MemberNotInAlliance);
        On(OnAllianceApplicationFailed, Error.NoValidApplication);
        On(_ => OnMembershipOutOfDate(AllianceManager.ServerState.NotInAlliance), Error.UserNotInAlliance);
        On(_ => OnMembershipOutOfDate(AllianceManager.ServerState.AlreadyInAlliance), Error.UserAlreadyInAlliance);
    }

    /// <summary>
    /// These handlers are stored in the backend manager, not in this class's lists, so HandleErrors
    /// does not run them.
    /// </summary>
    private void RegisterBackendHandlers(QorbitManager backend)
    {
        OnBackend(code => OnOldAppVersion((int)code), Qorbit.Error.OldAppVersion);
        OnBackend(OnInvalidQorbitSession, Qorbit.Error.InvalidSession, Qorbit.Error.ExpiredSession);
        OnBackend(OnQorbitUserBanned, Qorbit.Error.UserBanned);
        OnBackend(_ => Log.Error("[Server Error] Invalid facebook token."), Qorbit.Error.InvalidFacebookToken);
        OnBackend(
            OnQorbitServiceUnavailable,
            Qorbit.Error.ServiceUnavailable,
            Qorbit.Error.LoginFailed,
            Qorbit.Error.BindFailed,
            Qorbit.Error.CreateAccountFailed,
            Qorbit.Error.UpgradeAccountFailed);

        void OnBackend(Action<Qorbit.Error> handler, params Qorbit.Error[] codes) =>
            Array.ForEach(codes, code => backend.AddErrorHandler(code, _ => handler(code)));
    }

    /// <summary>
    /// Adds one entry per code and hands the handler that code in place of the failed request.
    /// </summary>
    private void On(Action<Error> handler, params Error[] codes) =>
        Array.ForEach(codes, code => AddErrorHandler(code, _ => handler(code)));

    private void Explain(string messageKey, params Error[] codes) =>
        On(code => ShowMessage(ErrorContext.CreateMessageError(messageKey), (int)code), codes);

    /// <summary>
    /// The name is looked up when the error arrives, not at registration, and is empty if no member
    /// is selected. The text is already translated, hence the two nulls where a key would go.
    /// </summary>
    private void ExplainWithMemberName(string messageKey, Error code)
    {
        var text = AppManager.DatabaseManager.LanguageDatabase
            .TranslateWithParameters(messageKey, AppManager.AllianceManager.SelectedMember?.Name ?? "");
        ShowMessage(ErrorContext.CreateMessageError(null, null, text), (int)code);
    }

    private void OnZTSessionFailure(Error code)
    {
        Log.Error("[Server Error] Session expired. User may have logged in on another device.");
        OnSessionLost((int)code);
    }

    private void OnInvalidQorbitSession(Qorbit.Error code)
    {
        Log.Error($"[Server Error] Invalid or expired Qorbit session. {code}");
        OnSessionLost((int)code);
    }

    /// <summary>
    /// Takes a plain number because the session errors of both servers, which are different enums,
    /// end here. The restart is handed to the message as its action and does not start here.
    /// </summary>
    private void OnSessionLost(int code)
    {
        AppManager.OnlineServiceManager.NotifySessionLost();
        ShowMessage(
            ErrorContext.CreateMessageError(
                "ErrorPopup_SessionLost", OnRestartApp, "Session Lost.  The app will now restart."),
            code);
    }

    private void OnOldAppVersion(int code)
    {
        ShowDeadEnd("FORCE_UPGRADE_BODY", "APPLICATION IS OUT OF DATE, AND MUST BE UPDATED.", code);
        // Set after the message is shown: ShowMessage returns early once this is true, so the
        // reverse order would show nothing. The ban below depends on the same order.
        m_blockAllErrors = true;
    }

    private void OnQorbitUserBanned(Qorbit.Error code)
    {
        Log.Error("[Server Error] Qorbit user is banned.");
        ShowDeadEnd("ErrorPopup_UserBanned", "You have been banned from playing Gridvale.", (int)code);
        m_blockAllErrors = true;
    }

    /// <summary>
    /// Leaves m_blockAllErrors alone, so a later message can still replace this one.
    /// </summary>
    private void OnQorbitServiceUnavailable(Qorbit.Error code)
    {
        Log.Error($"[Server Error] {code}");
        ShowDeadEnd("ErrorPopup_ServerUnavailable", "Unable to connect to server.", (int)code);
    }

    /// <summary>
    /// Shows a message with no OK button and no action. It does not block later errors; a caller
    /// that wants that sets the flag itself afterwards.
    /// </summary>
    private void ShowDeadEnd(string messageKey, string english, int code) =>
        ShowMessage(ErrorContext.CreateMessageError(messageKey, null, english, showOKButton: false), code);

    private void OnAllianceApplicationFailed(Error code)
    {
        var alliances = AppManager.AllianceManager;
        // The server no longer knows this application, so the applicant leaves the local list too.
        // The selection is not cleared here, and the message below takes the name from it.
        if (alliances.SelectedMember is { } applicant)
        {
            alliances.Alliance.Applicants.Remove(applicant);
        }

        ExplainWithMemberName("ErrorPopup_AllianceApplicationFailed", code);
    }

    // Elsewhere the state is only noted, and the alliance screens act on it when they open.
    private void OnMembershipOutOfDate(AllianceManager.ServerState state)
    {
        // Stored before the screen is checked, and even while errors are blocked, because only
        // ShowPopup looks at that flag.
        AppManager.AllianceManager.SyncState = state;
        if (AppManager.TransitionManager.CurrentScreenName is "AllianceOverview" or "AllianceJoin")
        {
            ShowPopup("AllianceStatusPopup");
        }
    }
}
