/*
 * Runs the popup that settles a conflict between two accounts. OnEnable copies both profiles from
 * CloudSaveManager and fills the two cards; a choice only moves to the confirmation column, and
 * nothing is saved until ConfirmChoice starts ReloadUserAndClose. Keeping the local account just
 * closes the popup, while taking the cloud account restores that user and reloads the game. Both
 * ways end in CloseAndReturnToTitle, which clears the manager's profiles so that a later conflict
 * can be shown.
 */
using Profile = Gridvale.Services.CloudSaveManager.Profile;

namespace Gridvale.Services;

/// <summary>Shows the device's account beside the saved game's, and keeps the one that the player confirms.</summary>
public sealed class UiConflictPopup : Component
{
    public readonly ProfileView LocalView = new();
    public readonly ProfileView CloudView = new();
    public readonly ProfileView SelectedView = new();
    public Node ChoiceParent = null!;
    public Node ConfirmParent = null!;
    public Node ConfirmLocalContent = null!;
    public Node ConfirmCloudContent = null!;
    public Node RestoreProfileButton = null!;
    public UiBackAfterAnimation BackButton = null!;

    private Profile m_local = null!;
    private Profile m_server = null!;
    /// <summary>
    /// Survives a cancel, which does no harm as the confirm button is reachable only through
    /// ShowConfirm, and that sets it anew.
    /// </summary>
    private Profile? m_selected;

    public void OnCloudChosen() => ShowConfirm(m_server);

    public void OnLocalChosen() => ShowConfirm(m_local);

    public void CancelChoice() => ShowConfirmation(false);

    public void ConfirmChoice()
    {
        if (m_selected is not null)
        {
            StartRoutine(ReloadUserAndClose(m_selected));
        }
    }

    public static void RestoreProfilePressed() => AppManager.FacebookManager.LogInForRestoreProfile();

    /// <summary>
    /// Needs both profiles present, which ShowConflictPopup checks before it opens the popup. The
    /// copies keep the pair usable here after the manager has dropped its own.
    /// </summary>
    protected override void OnEnable()
    {
        ShowConfirmation(false);
        m_local = AppManager.CloudSaveManager.LocalProfile!;
        m_server = AppManager.CloudSaveManager.ServerProfile!;
        LocalView.Populate(m_local);
        CloudView.Populate(m_server);
        AppManager.FacebookManager.RestoreCallback += RefreshRestoreButton;
        RefreshRestoreButton();
    }

    protected override void OnDisable()
    {
        // While the game shuts down AppManager may be gone before this component, and then there
        // is nothing left to unsubscribe from.
        if (AppManager.Exists)
        {
            AppManager.FacebookManager.RestoreCallback -= RefreshRestoreButton;
        }
    }

    private void ShowConfirmation(bool show)
    {
        ConfirmParent.SetActive(show);
        ChoiceParent.SetActive(!show);
    }

    private void ShowConfirm(Profile target)
    {
        m_selected = target;
        SelectedView.Populate(target);
        ConfirmLocalContent.SetActive(target.Equals(m_local));
        ConfirmCloudContent.SetActive(target.Equals(m_server));
        ShowConfirmation(true);
    }

    private void RefreshRestoreButton()
    {
        bool anonymous = AppManager.FacebookManager.UserIsAnonymous();
        RestoreProfileButton.SetActive(anonymous);
        if (!anonymous)
        {
            CloseAndReturnToTitle(reset: true);
        }
    }

    private IEnumerator ReloadUserAndClose(Profile profile)
    {
        AppManager.CloudSaveManager.ChooseProfile(profile);
        // The running session already belongs to the local account, so neither a restore nor a
        // reload is needed.
        if (!profile.Equals(m_server))
        {
            CloseAndReturnToTitle(reset: false);
            yield break;
        }

        // ChooseProfile has only stored the cloud login; switching the session takes a restore
        // request with that login's type and token.
        if (profile.GetUser()?.PrimaryAuthService is not { } login)
        {
            yield break;
        }

        var restore = new AutoRetryRequestHandler(new QorbitRestoreUserRequest());
        yield return restore.Run(login.Type, login.Token);
        // After an unsuccessful restore the popup stays open with both profiles kept, so the
        // player can confirm again or cancel.
        if (restore.IsSuccessful)
        {
            CloseAndReturnToTitle(reset: true);
        }
    }

    /// <summary>
    /// Only a reset changes the screen, to AppReload; otherwise this is a plain press of the back
    /// button.
    /// </summary>
    private void CloseAndReturnToTitle(bool reset)
    {
        if (reset)
        {
            AppManager.TransitionManager.ChangeToScreen("AppReload");
        }
        else
        {
            BackButton.OnBackButtonPressed();
        }

        if (AppManager.User.NufStep < 0)
        {
            AppManager.HUD.TopFramePopulator.EnableStore();
            AppManager.HUD.TopFramePopulator.EnableStatsButton();
        }

        // Also resets the manager's popup flag, without which ShouldShowConflictPopup would stay
        // false for the next conflict.
        AppManager.CloudSaveManager.ClearCachedProfiles();
    }

    /// <summary>The labels that sum up one account.</summary>
    public sealed class ProfileView
    {
        public SmartText PremiumCurrencyText = null!;
        public SmartText SoftCurrencyText = null!;
        public SmartText TrainingPointsText = null!;
        public SmartText MatchesPlayedText = null!;
        public SmartText QorbitText = null!;

        public void Populate(Profile profile)
        {
            var summary = profile.Metadata;
            PremiumCurrencyText.Text = Amount("gold", summary.PremiumCurrency);
            SoftCurrencyText.Text = Amount("silver", summary.SoftCurrency);
            TrainingPointsText.Text = Amount("training", summary.TrainingPoints);
            MatchesPlayedText.Text = Texts.Format("{0:N0}", summary.MatchCount);
            QorbitText.Text = Texts.Get("ErrorPopup_CoachId", profile.QorbitID);
        }

        /// <summary>
        /// N0 groups the digits and drops decimals: 12500 reads 12,500 where the culture groups
        /// with commas.
        /// </summary>
        private static string Amount(string icon, int amount) => Texts.Format("<img={0}/> {1:N0}", icon, amount);
    }
}
