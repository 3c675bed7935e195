/*
 * Fills the achievements list and handles the collection of rewards. OnWake sorts and filters the
 * manager's achievements, builds the rows and subscribes to tier completions, which redraw each
 * row until OnDestroy unsubscribes. A row's collect button leads to ClaimAchievementReward, which
 * starts the Claim routine to send the request.
 */
namespace Gridvale.InboxStore;

/// <summary>The list of achievements, in the manager's order, and the collection of a reached tier.</summary>
public sealed class UiAchievementScreenManager : Component
{
    public Template RowTemplate = null!;
    public Node ParentObject = null!;

    private readonly List<UiAchievementPopulator> m_populators = [];
    private List<UserAchievement> m_achievements = [];

    private static ZTAchievementManager Manager => AppManager.AchievementManager;

    public void PopulateRecords()
    {
        ZTUtilities.PopulateScrollableList(m_achievements, m_populators, RowTemplate, ParentObject);
        // Take stops at the last achievement should the list of rows be longer.
        foreach (var (index, row) in m_populators.Index().Take(m_achievements.Count))
        {
            row.SetManager(this, index);
        }
    }

    public void ClaimAchievementReward(UiAchievementPopulator row)
    {
        // A row with no achievement, or one without a current tier, has nothing to claim.
        if (row.Achievement is not { HasCurrentTier: true } achievement)
        {
            return;
        }

        if (achievement.CurrentState != AchievementTierState.AwaitingCollection)
        {
            row.Refresh();
        }

        StartRoutine(Claim(row, achievement));
    }

    protected override void OnWake()
    {
        Manager.SortAchievements();
        // Filtering keeps the order, so the sort must come first. The result is a separate list,
        // and later changes to the manager's own list don't reach it.
        m_achievements = [.. Manager.Achievements.Where(achievement =>
            achievement.Definition.Enabled && achievement.Definition.Metric != AchievementMetric.OLD_CHEEVO)];
        PopulateRecords();
        Manager.AchievementTierCompleted += RefreshRows;
    }

    protected override void OnDestroy() => Manager.AchievementTierCompleted -= RefreshRows;

    private void RefreshRows() => m_populators.ForEach(row => row.Refresh());

    /// <summary>
    /// The row celebrates and redraws only after the request succeeds; otherwise it stays as it
    /// was.
    /// </summary>
    private IEnumerator Claim(UiAchievementPopulator row, UserAchievement achievement)
    {
        var request = new AutoRetryRequestHandler(new CompleteAchievementRequest());
        yield return request.Run(achievement.ID);
        if (request.IsSuccessful)
        {
            row.OnCollected();
        }
    }
}
