/*
 * Switches between the records and achievements panels and keeps the achievements badge up to
 * date. Show is the one place that changes tabs, and it stores the choice in AppState, from which
 * OnEnable restores it. While enabled, the component also listens for completed tiers to refresh
 * the badge.
 */
namespace Gridvale.InboxStore;

/// <summary>The two tabs of the records screen, and the achievements tab's badge.</summary>
public sealed class UiRecordsAchievementsManager : Component
{
    public UITab RecordsTab = null!;
    public UITab AchievementsTab = null!;
    public Node Records = null!;
    public Node Achievements = null!;
    public UINotify DefaultAchievementNotification = null!;
    public UINotify SelectedAchievementNotification = null!;

    private static ZTAchievementManager Manager => AppManager.AchievementManager;

    public void OnAchievementsTabPressed() => Show(achievements: true);

    public void OnRecordsTabPressed() => Show(achievements: false);

    public void RefreshAchievementNotification()
    {
        if (Manager.HasCompleteAchievement)
        {
            DefaultAchievementNotification.ShowAlert();
            SelectedAchievementNotification.ShowAlert();
        }
        else
        {
            DefaultAchievementNotification.Hide();
            SelectedAchievementNotification.Hide();
            AppManager.HUD.NavigationTabs.RefreshNotifications();
        }
    }

    protected override void OnEnable()
    {
        // Paired with OnDisable, so enabling again doesn't subscribe twice. The direct refresh
        // that follows catches up on tiers completed while the component was disabled.
        Manager.AchievementTierCompleted += RefreshAchievementNotification;
        RefreshAchievementNotification();
        Show(AppManager.AppState.RecordAchievementTab == AppState.RecordAchievementTabs.Achievements);
    }

    protected override void OnDisable() => Manager.AchievementTierCompleted -= RefreshAchievementNotification;

    /// <summary>
    /// Sets both tabs and both panels from one flag, so exactly one side is selected and visible
    /// whatever was shown before.
    /// </summary>
    private void Show(bool achievements)
    {
        (RecordsTab.Selected, AchievementsTab.Selected) = (!achievements, achievements);
        Records.SetActive(!achievements);
        Achievements.SetActive(achievements);
        AppManager.AppState.RecordAchievementTab = achievements
            ? AppState.RecordAchievementTabs.Achievements
            : AppState.RecordAchievementTabs.Records;
    }
}
