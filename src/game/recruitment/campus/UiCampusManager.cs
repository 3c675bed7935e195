/*
 * Runs the campus hub, filling the signs, crest, names, pictures and badges that CampusScene put
 * into its fields. OnStart and each return of focus go through Refresh, which reads the user
 * afresh, so changes made in a popup show on the way back. Between refreshes, two events keep the
 * texts right: a new name rewrites the name labels and a new language rewrites the signs. OnEnable
 * subscribes to them and OnDisable undoes it, along with the cloud conflict check.
 */
namespace Gridvale.Recruitment;

/// <summary>The home hub: the team's buildings, what they give, and badges on the ways to everything else.</summary>
public sealed class UiCampusManager : Component, ISceneFocusListener
{
    private const string k_trainingInfoKey = "Campus_PerWin";
    private const string k_stadiumInfoKey = "Campus_Capacity";
    /// <summary>
    /// Takes the caption and then the number with group separators and no decimals, so 1500 seats
    /// read as 1,500 in English.
    /// </summary>
    private const string k_stadiumInfoFormat = "{0} {1:N0}";

    public SmartText TrainingLevelCap = null!;
    public SmartText FanCapacity = null!;
    public SmartText LockerRoomLine = null!;
    public SmartText LegendCount = null!;
    public UiChannelColorImage Logo = null!;
    public UINotify TrainingNotification = null!;
    public UINotify StadiumNotification = null!;
    public UINotify IdentityNotification = null!;
    public UINotify LegendsNotification = null!;
    public UINotify InboxNotification = null!;
    public UINotify AchievementNotification = null!;
    public CloudConflictChecker CloudConflictChecker = null!;
    public Node StadiumButton = null!;
    public Node TrainingButton = null!;
    public Node LockerRoomButton = null!;

    public List<SmartText> TeamNames { get; } = [];

    /// <summary>
    /// The desktop has no games service with a screen of its own: the medals lead to the game's own achievements, on
    /// the screen that the records share, and this picks that tab before it opens.
    /// </summary>
    public static void OpenGamesServiceAchievements() =>
        AppManager.AppState.RecordAchievementTab = AppState.RecordAchievementTabs.Achievements;

    public static void OpenGamesServiceCloud() => UiSettingsManager.OpenGooglePlayCloud();

    public static void QuickBalancedMatchClicked() => AppManager.QuickBalancedMatch();

    public void OnSceneRegainedFocus() => Refresh();

    /// <summary>
    /// Invariant capitals do not depend on the system's language: under Turkish rules a plain "i"
    /// would become a dotted capital.
    /// </summary>
    public void RefreshCampusBackgroundNames(string name) =>
        TeamNames.ForEach(label => label.Text = name.ToUpperInvariant());

    protected override void OnEnable()
    {
        CloudConflictChecker.StartCloudConflictCheck();
        // Both events are static and would go on holding and calling this component after it is
        // gone, so what is added here must be removed in OnDisable.
        UiTopFramePopulator.OnNameChanged += RefreshCampusBackgroundNames;
        LocaliseText.LanguageChangedEvent += RefreshTexts;
        // Pending alerts are shown at this one value; the training popup compares the same
        // property with a tutorial step.
        if (AppManager.User.NufStep == -1)
        {
            AppManager.GenericAlertManager.ShowPendingAlerts();
        }
    }

    protected override void OnStart()
    {
        HubWarmUp.Begin();
        AppManager.AudioManager.PlayMusic("UI_campus_ambiance");
        Refresh();
    }

    protected override void OnDisable()
    {
        CloudConflictChecker.StopCloudConflictCheck();
        UiTopFramePopulator.OnNameChanged -= RefreshCampusBackgroundNames;
        LocaliseText.LanguageChangedEvent -= RefreshTexts;
    }

    /// <summary>
    /// Hides before it shows, so a badge whose reason has passed since the last refresh goes away.
    /// </summary>
    private static void Badge(UINotify badge, bool isDue, Action show)
    {
        badge.Hide();
        if (isDue)
        {
            show();
        }
    }

    /// <summary>
    /// Safe to repeat is a must for whatever is added here, since it runs at the start and again
    /// whenever the scene regains focus.
    /// </summary>
    private void Refresh()
    {
        var user = AppManager.User;
        Logo.ShowLogo(user.TeamDesign, user.TeamColor, user.TeamLogo);
        RefreshCampusBackgroundNames(user.Name);
        RefreshTexts();
        Node.GetAllInChildren<CampusPicture>().ForEach(picture => picture.Refresh());
        RefreshBadges(user);
        AppManager.OffersManager.CheckActiveTimedOfferAutoShow();
    }

    // Also when the language changes, since the signs are written by hand rather than by their labels.
    private void RefreshTexts()
    {
        var user = AppManager.User;
        TrainingLevelCap.Text = Texts.Get(k_trainingInfoKey, CampusYield.TrainingPerWin);
        FanCapacity.Text = Texts.Format(k_stadiumInfoFormat, Texts.Get(k_stadiumInfoKey), CampusYield.Capacity);
        LockerRoomLine.Text = Texts.Get(user.HasNewUniformUnlocks ? "Campus_NewLooks" : "Campus_TeamLook");
        LegendCount.Text = Texts.Get("Campus_LegendCount", user.AthleteCollection.GetLegendCount());
    }

    private void RefreshBadges(ZTUser user)
    {
        int messages = AppManager.InboxManager.NewMessageCount;
        bool hasAchievement = AppManager.AchievementManager.HasCompleteAchievement;
        // A null next upgrade, as at the top level, makes the call yield null, and null == true is
        // false, so no badge is shown. The stadium's line works alike.
        Badge(TrainingNotification, user.NextTrainingUpgrade?.CanPurchase() == true, TrainingNotification.ShowAlert);
        Badge(StadiumNotification, user.NextStadiumUpgrade?.CanPurchase() == true, StadiumNotification.ShowAlert);
        Badge(IdentityNotification, user.HasNewUniformUnlocks, IdentityNotification.ShowNew);
        Badge(LegendsNotification, user.AthleteCollection.HasNewLegend, LegendsNotification.ShowNew);
        // The lambda carries the count read above, so the test and the number shown agree.
        Badge(InboxNotification, messages > 0, () => InboxNotification.ShowCount(messages));
        Badge(AchievementNotification, hasAchievement, AchievementNotification.ShowAlert);
    }
}
