/*
 * Edits copies of the signed-in user's achievements and uploads them as one section. ClearChanges
 * fills the list with fresh copies in id order, and the dropdown picks one of them or, with no
 * selection, the whole list. The edit methods pass their change to Each, which applies it to that
 * choice, and then call Refresh to redraw the panel. While Refresh moves the slider, m_ignoreUI
 * keeps OnProgressChanged from treating that as a tester's edit.
 */
using System.Globalization;

namespace Gridvale.QA;

/// <summary>
/// Achievement tiers and progress, in a working copy of the signed-in team's achievements that is uploaded whole.
/// The copy is that team's, so it is uploaded only while the menu edits that team.
/// </summary>
public sealed class DebugAchievementMenu : DebugBaseMenu
{
    public SmartText CompletedText = null!;
    public Dropdown AchievementDropdown = null!;
    public SmartText SelectedAchiementText = null!;
    public SmartText TierText = null!;
    public SmartText ProgressText = null!;
    public Slider ProgressSlider = null!;
    public SmartText PlatformAchievementLabel = null!;
    public Node PlatformAchievementUnlockedBackground = null!;
    public Node PlatformAchievementUnlockedStar = null!;
    public Node ClearPlatformAchievementButton = null!;
    public List<Node> TierButtons = [];
    public Node TierMaxButton = null!;
    public Node ResetProgressButton = null!;
    public List<Node> AlmostMaxProgressButtons = [];
    public List<Node> MaxProgressButtons = [];

    private readonly List<UserAchievement> m_cheevoList = [];
    private UserAchievement? m_selectedAchievement;
    private bool m_ignoreUI;

    public IReadOnlyList<UserAchievement> WorkingCopy => m_cheevoList;

    public override void Initialise(QAScreenManager menu)
    {
        base.Initialise(menu);
        ClearChanges();
        AchievementDropdown.Options = ["All", .. m_cheevoList.Select(Label)];
    }

    /// <summary>
    /// The id is padded to two characters, so that 7 lines up with 12.
    /// </summary>
    public static string Label(UserAchievement achievement) =>
        string.Format(CultureInfo.CurrentCulture, "{0,2:N0}: {1}", achievement.ID, Texts.Get(achievement.Definition.Name));

    public void ClearChanges()
    {
        m_cheevoList.Clear();
        foreach (var original in AppManager.AchievementManager.Achievements)
        {
            // A new object takes the values, so edits do not reach the manager's own achievement.
            var copy = new UserAchievement(original.Definition);
            copy.CopyFrom(original);
            m_cheevoList.Add(copy);
        }

        // The dropdown's entries are made once, in Initialise, and point into this list by
        // position, so each refill has to restore the same order.
        m_cheevoList.Sort(AchievementIDSort);
        // The old selection is no longer in the list; an edit to it would miss the upload.
        m_selectedAchievement = null;
    }

    public static int AchievementIDSort(UserAchievement a, UserAchievement b) => a.ID.CompareTo(b.ID);

    public void OnAchievementChanged(int index)
    {
        // Entry 0 is All, so entry 3 is item 2. An index past the end also gives null, and with it
        // the whole list.
        m_selectedAchievement = index == 0 ? null : m_cheevoList.ElementAtOrDefault(index - 1);
        Refresh();
    }

    public void OnTierChanged(int tier)
    {
        Each(achievement => SetAchievementTier(achievement, tier));
        Refresh();
    }

    public void CompleteAchievement()
    {
        Each(achievement => achievement.SetCompleted());
        Refresh();
    }

    public void OnProgressChanged(float value)
    {
        if (!m_ignoreUI && m_selectedAchievement is { } achievement)
        {
            // Only the text is redrawn: a full Refresh would set the slider that is being moved.
            achievement.CurrentProgress = value;
            ShowProgress(achievement);
        }
    }

    public void ResetProgress()
    {
        Each(achievement =>
        {
            // Progress is cleared only in the first tier; an achievement at index 2 keeps its
            // progress.
            if (achievement.CurrentTierIndex == 0)
            {
                achievement.CurrentProgress = 0;
            }
        });
        Refresh();
    }

    public void OnMaxProgress(int tier)
    {
        Each(achievement => SetTierProgress(achievement, tier, almost: false));
        Refresh();
    }

    public void OnAlmostCompleteProgress(int tier)
    {
        Each(achievement => SetTierProgress(achievement, tier, almost: true));
        Refresh();
    }

    /// <summary>Platform achievements cannot be taken back from here.</summary>
    public void ResetPlatformAchievements()
    {
    }

    /// <summary>Sets a tier, raising the progress to the previous tier's goal at most; never completes.</summary>
    public static void SetAchievementTier(UserAchievement achievement, int tier)
    {
        // A tier past the last is held to the last: with a final index of 3, tier 4 gives index 3
        // and the goal of tier 2 as progress. Index 0 has no earlier tier to look up, so it goes
        // with negative input to the branch that sets both to 0.
        int tierIndex = Math.Min(tier, achievement.FinalTierIndex);
        if (tier >= 0 && tierIndex > 0)
        {
            achievement.SyncWithServer(tierIndex, achievement.GetTier(tierIndex - 1)?.Goal ?? 0, false);
        }
        else
        {
            achievement.SyncWithServer(0, 0, false);
        }
    }

    public static void SetTierProgress(UserAchievement achievement, int tier, bool almost)
    {
        // A tier already passed is left alone, so an edit of the whole list does not pull the more
        // advanced ones back: at index 2, tier 1 changes nothing.
        if (tier < achievement.CurrentTierIndex)
        {
            return;
        }

        float goal = achievement.GetTier(Math.Min(tier, achievement.FinalTierIndex))?.Goal ?? 0;
        achievement.CurrentProgress = almost ? goal - 1 : goal;
    }

    /// <summary>The "achievements" section: every achievement of the copy, in id order.</summary>
    public JsonArray AchievementsSection() => [.. m_cheevoList.Select(achievement => (object?)new JsonObject
    {
        // A completed achievement sends its number of tiers under t, for example 5 of 5, and an
        // unfinished one its zero-based current index.
        ["id"] = achievement.ID,
        ["t"] = achievement.IsComplete ? achievement.NumTiers : achievement.CurrentTierIndex,
        ["p"] = achievement.CurrentProgress,
    })];

    public void UploadAchievements()
    {
        // The working copy is the signed-in team's: sent for anyone else it would overwrite their progress.
        if (user.ID != AppManager.User.ID)
        {
            SetStatus("Achievements are the signed-in team's: switch back to it to upload them");
            return;
        }

        UpdateUser(new Dictionary<string, object?> { ["achievements"] = AchievementsSection() }, null);
    }

    protected override void OnEnable()
    {
        if (!IsInitialised)
        {
            return;
        }

        // Each showing starts at All. At 0 already, the handler is called directly; otherwise
        // setting the value is what leads to it.
        if (AchievementDropdown.Value == 0)
        {
            OnAchievementChanged(0);
        }
        else
        {
            AchievementDropdown.Value = 0;
        }
    }

    private void Each(Action<UserAchievement> edit)
    {
        if (m_selectedAchievement is { } one)
        {
            edit(one);
        }
        else
        {
            m_cheevoList.ForEach(edit);
        }
    }

    private void Refresh()
    {
        CompletedText.Text = m_cheevoList.Count(achievement => achievement.IsComplete).ToString("N0");
        PlatformAchievementUnlockedStar.SetActive(false);
        PlatformAchievementUnlockedBackground.SetActive(false);
        if (m_selectedAchievement is not { } achievement)
        {
            ProgressSlider.Node.SetActive(false);
            ProgressText.Text = SelectedAchiementText.Text = "Multiple";
            // The count is checked first, since an empty list has no item 0 to compare with.
            bool shared = m_cheevoList.Count > 0 && m_cheevoList.All(each => each.CurrentTierIndex == m_cheevoList[0].CurrentTierIndex);
            if (!shared)
            {
                TierText.Text = PlatformAchievementLabel.Text = "Multiple";
                ClearPlatformAchievementButton.SetActive(false);
                return;
            }

            // The index counts from 0 and the text from 1: index 0 shows 1, and index 5 or more
            // shows Complete.
            int tier = m_cheevoList[0].CurrentTierIndex + 1;
            TierText.Text = tier >= 6 ? "Complete" : tier.ToString("N0");
            bool platform = m_cheevoList.Any(each => each.SocialPlatformAchievementID.Length > 0);
            PlatformAchievementLabel.Text = platform ? "Has Platform Achievement" : "No Platform Achievement";
            ClearPlatformAchievementButton.SetActive(platform);
            return;
        }

        ProgressSlider.Node.SetActive(true);
        float finalGoal = achievement.FinalTier?.Goal ?? 0;
        // Setting the range or the value can raise OnProgressChanged, which would store the capped
        // value: progress of 120 with a goal of 100 would become 100.
        m_ignoreUI = true;
        ProgressSlider.Max = finalGoal;
        ProgressSlider.Value = Math.Min(achievement.CurrentProgress, finalGoal);
        m_ignoreUI = false;
        SelectedAchiementText.Text = Label(achievement);
        TierText.Text = achievement.IsComplete ? "Complete" : (achievement.CurrentTierIndex + 1).ToString("N0");
        bool hasPlatform = achievement.SocialPlatformAchievementID.Length > 0;
        ClearPlatformAchievementButton.SetActive(hasPlatform);
        PlatformAchievementUnlockedBackground.SetActive(hasPlatform);
        PlatformAchievementUnlockedStar.SetActive(hasPlatform && achievement.CurrentProcessPercentage >= 1);
        ShowProgress(achievement);
    }

    private void ShowProgress(UserAchievement achievement) =>
        ProgressText.Text = $"{achievement.CurrentProgress}/{achievement.CurrentGoal:N0}";
}
