/*
 * Switches the tabs of the navigation bar between their two looks, decides which badge each one
 * wears, and sets which can be pressed. SetTab records the selected tab and then refreshes the
 * badges, because a "NEW" badge depends on the selection. Pressing and badge hiding are controlled
 * apart from that, by methods that can take a list of allowed tabs. The nodes and buttons inside
 * each HUDTabConfig must be filled in by the layout before any of these methods run.
 */
using ForgroundTab = Gridvale.App.UiHUDManager.ForgroundTab;

namespace Gridvale.App;

/// <summary>The navigation bar: five tabs, each with a badge for whatever waits behind it.</summary>
public sealed class HudTabForground : Component
{
    public HUDTabConfig Campus { get; } = new(ForgroundTab.Campus, "Campus");
    /// <summary>
    /// Two screens stand for this tab, so its button is blocked on either of them.
    /// </summary>
    public HUDTabConfig Alliance { get; } = new(ForgroundTab.Alliance, "AllianceOverview", "AllianceJoin");
    public HUDTabConfig Recruit { get; } = new(ForgroundTab.Recruit, "RecruitScreen");
    public HUDTabConfig Manage { get; } = new(ForgroundTab.Manage, "ManageScreen");
    public HUDTabConfig Play { get; } = new(ForgroundTab.Play, "PlayHub");

    /// <summary>From left to right.</summary>
    public IReadOnlyList<HUDTabConfig> Tabs => [Campus, Alliance, Recruit, Manage, Play];

    /// <summary>
    /// Read by Badge to hold back "NEW" on the tab the player is on.
    /// </summary>
    private ForgroundTab m_selected;

    public static void PlayButtonClickSound() => AppManager.SFXPool.PlayRandomSound(
        [SFXAudioKey.UI_Nav_Menu_Tab_1, SFXAudioKey.UI_Nav_Menu_Tab_2, SFXAudioKey.UI_Nav_Menu_Tab_3]);

    /// <summary>
    /// None changes nothing: the previous tab keeps its selected look and its badges.
    /// </summary>
    public void SetTab(ForgroundTab tab)
    {
        if (tab == ForgroundTab.None)
        {
            return;
        }

        m_selected = tab;
        foreach (var config in Tabs)
        {
            config.DefaultTab.SetActive(config.Tab != tab);
            config.SelectedTab.SetActive(config.Tab == tab);
        }

        // Must follow the change of m_selected, or the badges would be judged against the old tab.
        RefreshNotifications();
    }

    public void RefreshNotifications()
    {
        // Replies ask for this during start-up too, before there are tables to judge by.
        if (AppManager.DatabaseManager is not { DatabasesLoaded: true, ResourcesLoaded: true })
        {
            return;
        }

        var user = AppManager.User;
        // Badge lets an alert win over "NEW", so the alert is passed as false while there are new
        // uniforms. Manage does the same with new cards; Play passes both and lets the alert win.
        Badge(Campus, isNew: user.HasNewUniformUnlocks, alert: !user.HasNewUniformUnlocks && CampusNeedsAttention());
        Badge(Alliance, isNew: false, alert: AllianceNeedsAttention());
        Badge(Recruit, isNew: false, alert: CanRecruitForFree());
        bool hasNewCards = user.AthleteCollection.HasUnseenAthleteOnSelectionScene || user.PlayCollection.HasNew;
        Badge(Manage, isNew: hasNewCards, alert: !hasNewCards && user.AthleteCollection.HasAthleteReadyForLegend);
        Badge(Play, isNew: HasNewCompetition(), alert: AppManager.MultiplayerManager.HasResult);
    }

    /// <summary>
    /// Even when enabling, the tab whose screen is current stays blocked, so the result depends on
    /// the screen at the time of the call.
    /// </summary>
    public void ToggleFrameButtons(bool enable)
    {
        string screen = AppManager.TransitionManager.CurrentScreenName;
        foreach (var config in Tabs)
        {
            config.Button.Interactable = enable && !config.Screens.Contains(screen);
        }
    }

    public void EnableFrameButtons() => ToggleFrameButtons(true);

    /// <summary>
    /// Without a list every tab is blocked. With one, the listed tabs can be pressed even on their
    /// own screen, since the current screen is not looked at here.
    /// </summary>
    public void DisableFrameButtons(IReadOnlyCollection<ForgroundTab>? allowed = null)
    {
        foreach (var config in Tabs)
        {
            config.Button.Interactable = allowed?.Contains(config.Tab) ?? false;
        }
    }

    /// <summary>
    /// Hides the badges of all tabs outside the list, or of every tab when there is no list.
    /// </summary>
    public void HideFrameNotifications(IReadOnlyCollection<ForgroundTab>? allowed = null) =>
        HoldBadges(tab => !(allowed?.Contains(tab) ?? false));

    public void ToggleFrameNotifications(bool hide) => HoldBadges(_ => hide);

    /// <summary>Releases the badges, unless the tutorial is still running.</summary>
    public void RestoreFrameNotifications() => ToggleFrameNotifications(AppManager.User.NufStep != -1);

    // The screen a tab stands for badges its own new things where they are, so "NEW" on the tab the player is
    // already on would only point at itself. An alert still stands: it asks for something to be done.
    private void Badge(HUDTabConfig tab, bool isNew, bool alert)
    {
        // Clears the last badge first, so a tab with nothing to tell ends up bare.
        tab.Notification.Hide();
        if (alert)
        {
            tab.Notification.ShowAlert();
        }
        else if (isNew && tab.Tab != m_selected)
        {
            tab.Notification.ShowNew();
        }
    }

    /// <summary>
    /// One reason is enough. A day's gift counts as waiting while no prize has been claimed, and a
    /// missing next upgrade compares as null, not true, so it raises nothing.
    /// </summary>
    private static bool CampusNeedsAttention() =>
        AppManager.InboxManager.NewMessageCount > 0
        || AppManager.DailyGiftManager.NumPrizesClaimed() == 0
        || AppManager.User.NextTrainingUpgrade?.CanPurchase() == true
        || AppManager.User.NextStadiumUpgrade?.CanPurchase() == true
        || AppManager.AchievementManager.HasCompleteAchievement;

    /// <summary>
    /// Applicants count only for a user who can respond to them.
    /// </summary>
    private static bool AllianceNeedsAttention() =>
        AppManager.ChatManager.HasNewMessage
        || (AppManager.AllianceManager.UserCanRespondToApplicants
            && AppManager.AllianceManager.Alliance.Applicants.Count > 0)
        || AppManager.AllianceMultiplayerManager.ResultReady;

    private static bool CanRecruitForFree() =>
        AppManager.RecruitmentManager.ScoutTimeRemaining() <= 0 || ZTUtilities.HaveGachaTokens();

    /// <summary>
    /// Either a bracket is due and not running, or a tournament is open that the user has not
    /// joined. The second also needs a negative NufStep. A null manager fails its pattern and
    /// counts as nothing new.
    /// </summary>
    private static bool HasNewCompetition() =>
        AppManager.DailyBracketManager is { IsTournamentRunning: false, TimeToNextTournament: <= 0 }
        || (AppManager.MultiplayerManager is { TournamentAvailable: true, IsInTournament: false }
            && AppManager.User.NufStep < 0);

    /// <summary>
    /// Sets only whether a badge is held hidden; which badge it is remains the work of
    /// RefreshNotifications.
    /// </summary>
    private void HoldBadges(Func<ForgroundTab, bool> isHidden)
    {
        foreach (var config in Tabs)
        {
            config.Notification.SetHiddenForNUF(isHidden(config.Tab));
        }
    }
}
