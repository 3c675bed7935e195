/*
 * Ties the controls of the settings page to ZTSettingsManager. A volume, switch or language change
 * goes through Change, which marks the page dirty, alters the setting and calls Refresh to show
 * the controls afresh and update the audio. While enabled, the page also refreshes when settings
 * are saved or the account connects or is restored. SaveChanges writes only when something
 * changed, on disabling or on a host pause. SettingsPage must have filled the control fields
 * before the first Refresh.
 */
namespace Gridvale.App;

/// <summary>The settings page. A change is heard at once, and saved when the page closes.</summary>
public sealed partial class UiSettingsManager : Component
{
    /// <summary>A slider at or below this switches its channel off.</summary>
    public const float MUTE_THRESHOLD = 0.05f;

    public Toggle MusicButton = null!;
    public Toggle SfxButton = null!;
    public VolumeSlider MusicVolume = null!;
    public VolumeSlider SoundEffectsVolume = null!;
    public SmartText UserIdText = null!;
    public SmartText VersionNumberText = null!;
    public Node FacebookEnabledState = null!;
    public Node FacebookDisableState = null!;

    /// <summary>
    /// True from a change until SaveChanges has taken it up.
    /// </summary>
    private bool m_dirty;
    /// <summary>
    /// True while Refresh writes to the controls, so that Change ignores the events this raises.
    /// </summary>
    private bool m_isRefreshing;

    private static ZTSettingsManager Settings => AppManager.SettingsManager;

    /// <summary>
    /// Refresh uses this too: the account shows as connected only if this is false and the Facebook
    /// manager is initialised.
    /// </summary>
    private static bool CanLinkAccount =>
        AppManager.FacebookManager.UserIsAnonymous() || AppManager.OnlineServiceManager.ForceGUIDLogin;

    public static void OpenGooglePlayAchievements() => WhenSignedIn(signedIn =>
    {
        if (signedIn)
        {
            ZTAchievementManager.Platform?.ShowAchievements();
        }
    });

    /// <summary>
    /// Unlike the achievements, the cloud screen opens whatever the sign-in result was.
    /// </summary>
    public static void OpenGooglePlayCloud() => WhenSignedIn(_ => AppManager.CloudSaveManager.ShowUI());

    public static void ConnectToFacebook()
    {
        if (!NetworkState.IsOnline)
        {
            AppManager.TransitionManager.ShowError(ErrorContext.CreateOfflineContext(ConnectToFacebook, true));
        }
        else if (CanLinkAccount)
        {
            AppManager.FacebookManager.LogInForUpgrade();
        }
    }

    public void ToggleMusic() => Change(() => Settings.MusicEnabled = !Settings.MusicEnabled);

    public void ToggleSoundEffects() => Change(() => Settings.SoundEffectsEnabled = !Settings.SoundEffectsEnabled);

    // The arrow keeps the language that it shows, as the picker does, or a restart would forget the player's choice.
    public void AdvanceLanguage() => Change(() =>
    {
        Texts.Database.NextLanguage();
        Texts.Database.StoreUserLanguage();
    });

    /// <summary>
    /// One drag sets both the switch and the volume: 0.5 stores on and 0.5, while 0.03 stores off
    /// and 0.
    /// </summary>
    public void SetMusicVolume(float volume) =>
        Change(() => (Settings.MusicEnabled, Settings.MusicVolume) = Audible(volume));

    public void SetSFXVolume(float volume) =>
        Change(() => (Settings.SoundEffectsEnabled, Settings.SoundEffectsVolume) = Audible(volume));

    public void Refresh()
    {
        // Setting a control from code raises its change event.
        m_isRefreshing = true;
        ShowChannel(MusicButton, MusicVolume, Settings.MusicEnabled, Settings.MusicVolume);
        ShowChannel(SfxButton, SoundEffectsVolume, Settings.SoundEffectsEnabled, Settings.SoundEffectsVolume);
        m_isRefreshing = false;

        VersionNumberText.Text = Texts.Get("Settings_Version", Parameters.AppVersion);
        UserIdText.Text = Texts.Get("Settings_UserId", AppManager.User.ID);
        // Until the Facebook manager is initialised, the connect button shows even for an account
        // that is already linked.
        bool connected = AppManager.FacebookManager.IsInitialised() && !CanLinkAccount;
        FacebookEnabledState.SetActive(!connected);
        FacebookDisableState.SetActive(connected);
        AppManager.AudioManager.UpdateVolume();
    }

    protected override void OnEnable()
    {
        m_dirty = false;
        Settings.SettingsSavedEvent += Refresh;
        AppManager.FacebookManager.ConnectCallback += Refresh;
        AppManager.FacebookManager.RestoreCallback += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        // The settings and the managers are reached through AppManager, so without it both the
        // unhooking and the saving are skipped.
        if (AppManager.Exists)
        {
            Settings.SettingsSavedEvent -= Refresh;
            AppManager.FacebookManager.ConnectCallback -= Refresh;
            AppManager.FacebookManager.RestoreCallback -= Refresh;
            SaveChanges();
        }
    }

    // The window can be closed with the page still open.
    protected override void OnHostPaused(bool paused) => SaveChanges();

    /// <summary>
    /// The threshold itself counts as silent: 0.05 gives off and 0, 0.06 gives on and 0.06. Storing
    /// 0 is what lets ShowChannel tell a channel muted by its slider from one muted by its switch.
    /// </summary>
    private static (bool Enabled, float Volume) Audible(float volume) =>
        volume > MUTE_THRESHOLD ? (true, volume) : (false, 0);

    private static void ShowChannel(Toggle button, VolumeSlider slider, bool enabled, float volume)
    {
        // A channel muted by its slider comes back by its slider; one muted by its switch, by its switch.
        bool isSilent = volume <= MUTE_THRESHOLD;
        // Dragged to 0, a channel is off at volume 0: the switch locks and the slider stays
        // usable. Switched off at 0.7, it is off but not silent: the slider locks and the switch
        // stays usable.
        button.IsOn = enabled;
        button.Interactable = !isSilent;
        slider.Value = volume;
        slider.Interactable = enabled || isSilent;
    }

    /// <summary>
    /// Someone already signed in gets the action at once. Otherwise it is handed to Authenticate,
    /// and receives the result from there.
    /// </summary>
    private static void WhenSignedIn(Action<bool> then)
    {
        if (AppManager.PlatformServices.IsAuthenticated)
        {
            then(true);
        }
        else
        {
            AppManager.PlatformServices.Authenticate(then);
        }
    }

    private void Change(Action change)
    {
        if (!m_isRefreshing)
        {
            m_dirty = true;
            // The setting must change before Refresh, which reads it back. The other way round,
            // the controls would show the old value.
            change();
            Refresh();
        }
    }

    private void SaveChanges()
    {
        if (m_dirty)
        {
            // Clearing the mark means that a pause followed by closing the page saves once, unless
            // something changed in between.
            m_dirty = false;
            Settings.Save();
            AppManager.CloudSaveManager.Save();
        }
    }
}
