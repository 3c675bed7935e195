/*
 * Creates the game's managers and gives the rest of the program static access to them.
 * CreateManagers builds them in a fixed order and stores most in fields, which the first group of
 * properties returns as they are. The last six properties go through Found, which searches the
 * scenes when the stored component is missing or dead. Each property reads Instance, so that must
 * be set before any of them is used.
 */
namespace Gridvale.App;

public sealed partial class AppManager
{
    /// <summary>
    /// The fields in this group are filled by CreateManagers. The null! silences the compiler only,
    /// so a property read before its manager's turn gives null. A new manager needs a field, a
    /// property and a line in CreateManagers, placed below the managers that it uses while waking.
    /// </summary>
    private Tracking m_trackingManager = null!;
    private QualityManager m_qualityManager = null!;
    private FacebookManager m_facebookManager = null!;
    private ZTAdManager m_adManager = null!;
    private UiTransitionManager m_transitionManager = null!;
    private GenericAlertManager m_genericAlertManager = null!;
    private MissedGachaManager m_missedGachaManager = null!;
    private DatabaseManager m_databaseManager = null!;
    private ZTUser m_user = null!;
    private AllianceManager m_allianceManager = null!;
    private MatchMeta m_currentMatchMeta = null!;
    private RecruitmentManager m_recruitmentManager = null!;
    private AppState m_appState = null!;
    private ZTLiveEventsManager m_liveEventsManager = null!;
    private MultiplayerManager m_multiplayerManager = null!;
    private AllianceMultiplayerManager m_allianceMultiplayerManager = null!;
    private AllianceTreasuryManager m_allianceTreasuryManager = null!;
    private DailyBracketManager m_dailyBracketManager = null!;
    private CampaignModeManager m_campaignModeManager = null!;
    private ChatManager m_chatManager = null!;
    private ZTSettingsManager m_settingsManager = null!;
    private PlatformServices m_platformServices = null!;
    private ZTAchievementManager m_achievementManager = null!;
    private ZTInboxManager m_inboxManager = null!;
    private DirectOfferManager m_directOfferManager = null!;
    private OffersManager m_offersManager = null!;
    private CloudSaveManager m_cloudSaveManager = null!;
    private SocialShareManager m_socialShareManager = null!;
    private DailyGiftManager m_dailyGiftManager = null!;
    private NotificationsManager m_notifications = null!;
    private InboxTips m_inboxTipsManager = null!;
    private SwipeDetector m_swipeDetector = null!;

    /// <summary>
    /// These fields can be null or hold a component that has since been destroyed, so they should
    /// be read through their properties and not directly. CreateManagers sets only m_hud among
    /// them; the others are filled when their property is first read.
    /// </summary>
    private ZTOnlineServiceManager? m_onlineServiceManager;
    private AthleteFactory? m_athleteFactory;
    private AudioManager? m_audioManager;
    private SFXPool? m_sfxPool;
    private UiHUDManager? m_hud;
    private CameraManager? m_cameras;

    public static Tracking TrackingManager => Instance.m_trackingManager;
    public static QualityManager QualityManager => Instance.m_qualityManager;
    public static FacebookManager FacebookManager => Instance.m_facebookManager;
    public static ZTAdManager AdManager => Instance.m_adManager;
    public static UiTransitionManager TransitionManager => Instance.m_transitionManager;
    public static GenericAlertManager GenericAlertManager => Instance.m_genericAlertManager;
    public static MissedGachaManager MissedGachaManager => Instance.m_missedGachaManager;
    public static DatabaseManager DatabaseManager => Instance.m_databaseManager;
    public static ZTUser User => Instance.m_user;
    public static AllianceManager AllianceManager => Instance.m_allianceManager;
    public static MatchMeta CurrentMatchMeta => Instance.m_currentMatchMeta;
    public static RecruitmentManager RecruitmentManager => Instance.m_recruitmentManager;
    public static AppState AppState => Instance.m_appState;
    public static ZTLiveEventsManager LiveEventsManager => Instance.m_liveEventsManager;
    public static MultiplayerManager MultiplayerManager => Instance.m_multiplayerManager;
    public static AllianceMultiplayerManager AllianceMultiplayerManager => Instance.m_allianceMultiplayerManager;
    public static AllianceTreasuryManager AllianceTreasuryManager => Instance.m_allianceTreasuryManager;
    public static DailyBracketManager DailyBracketManager => Instance.m_dailyBracketManager;
    public static CampaignModeManager CampaignModeManager => Instance.m_campaignModeManager;
    public static ChatManager ChatManager => Instance.m_chatManager;
    public static ZTSettingsManager SettingsManager => Instance.m_settingsManager;
    public static PlatformServices PlatformServices => Instance.m_platformServices;
    public static ZTAchievementManager AchievementManager => Instance.m_achievementManager;
    public static ZTInboxManager InboxManager => Instance.m_inboxManager;
    public static DirectOfferManager DirectOfferManager => Instance.m_directOfferManager;
    public static OffersManager OffersManager => Instance.m_offersManager;
    public static CloudSaveManager CloudSaveManager => Instance.m_cloudSaveManager;
    public static SocialShareManager SocialShareManager => Instance.m_socialShareManager;
    public static DailyGiftManager DailyGiftManager => Instance.m_dailyGiftManager;
    public static NotificationsManager Notifications => Instance.m_notifications;
    public static InboxTips InboxTipsManager => Instance.m_inboxTipsManager;
    public static SwipeDetector SwipeDetector => Instance.m_swipeDetector;

    /// <summary>
    /// The field is passed by reference so that Found can store what it finds, and later reads need
    /// no search while that component lives.
    /// </summary>
    public static ZTOnlineServiceManager OnlineServiceManager => Found(ref Instance.m_onlineServiceManager);
    public static AthleteFactory AthleteFactory => Found(ref Instance.m_athleteFactory);
    public static AudioManager AudioManager => Found(ref Instance.m_audioManager);
    public static SFXPool SFXPool => Found(ref Instance.m_sfxPool);
    public static UiHUDManager HUD => Found(ref Instance.m_hud);
    public static CameraManager Cameras => Found(ref Instance.m_cameras);

    /// <summary>
    /// Returns the stored component while it is alive, and otherwise searches the scenes and keeps
    /// the result. Inactive nodes are included, so a component that is merely hidden still counts
    /// as found. If the search finds nothing, null is stored and returned in spite of the
    /// null-forgiving mark, and the next read searches again.
    /// </summary>
    private static T Found<T>(ref T? stored)
        where T : Component => stored.IsAlive() ? stored : (stored = Scenes.Find<T>(includeInactive: true))!;

    // The order matters: a manager may use the ones above it as it wakes.
    private void CreateManagers()
    {
        // Analytics, like CrashReporterInit below, is kept in no field: it lives on the node, and
        // no property here hands it out.
        Node.Add<Analytics>();
        m_trackingManager = Node.Add<Tracking>();
        Node.Add<CrashReporterInit>();
        m_qualityManager = Node.Add<QualityManager>();
        m_facebookManager = Node.Add<FacebookManager>();
        m_adManager = Node.Add<ZTAdManager>();
        m_transitionManager = Node.Add<UiTransitionManager>();
        m_genericAlertManager = Node.Add<GenericAlertManager>();
        m_missedGachaManager = Node.Add<MissedGachaManager>();
        // Made before the templates and the user, so that both can reach it. Having the manager
        // does not mean having its tables: the debug start calls LoadResources as a step of its
        // own, and DebugLoad checks ResourcesLoaded before it draws samples.
        m_databaseManager = new DatabaseManager();

        // What these templates create can use the managers above as it wakes, but User, AppState
        // and the others assigned below are still null at this point.
        ManagersToCreate.ForEach(template => template.Instantiate(Node));

        // The managers and templates above are created while User is still null, so they must put
        // off reading it until after they have woken.
        m_user = new ZTUser();
        // Stored at once, so the HUD property has no need to search while this HUD lives. It comes
        // after the user, which its components can therefore read as they wake.
        m_hud = new Template("HUD", HudTemplate.Build).Instantiate<UiHUDManager>(Node);
        m_allianceManager = new AllianceManager();
        m_currentMatchMeta = new MatchMeta();
        m_recruitmentManager = new RecruitmentManager();
        // The error popup takes its context from AppState without checking AppState itself for
        // null, so it can only be filled once this line has run.
        m_appState = new AppState();
        m_liveEventsManager = Node.Add<ZTLiveEventsManager>();
        m_multiplayerManager = Node.Add<MultiplayerManager>();
        m_allianceMultiplayerManager = Node.Add<AllianceMultiplayerManager>();
        m_allianceTreasuryManager = Node.Add<AllianceTreasuryManager>();
        m_dailyBracketManager = new DailyBracketManager();
        m_campaignModeManager = new CampaignModeManager();
        m_chatManager = Node.Add<ChatManager>();
        m_settingsManager = new ZTSettingsManager();
        m_platformServices = Node.Add<PlatformServices>();
        m_achievementManager = new ZTAchievementManager();
        m_inboxManager = Node.Add<ZTInboxManager>();
        m_directOfferManager = Node.Add<DirectOfferManager>();
        // An OffersManager that a scene already holds is used as it is, which avoids a second one;
        // otherwise one is added here. The one that is found may sit on a different node from the
        // other managers.
        m_offersManager = Scenes.Find<OffersManager>() ?? Node.Add<OffersManager>();
        // The field and the property have the type CloudSaveManager, so the choice of the Android
        // class is made on this line alone and callers do not depend on it.
        m_cloudSaveManager = Node.Add<CloudSaveManagerAndroid>();
        m_socialShareManager = Node.Add<SocialShareManager>();
        m_dailyGiftManager = new DailyGiftManager();
        m_notifications = Node.Add<NotificationsManager>();
        m_inboxTipsManager = Node.Add<InboxTips>();
        m_swipeDetector = Node.Add<SwipeDetector>();
    }
}
