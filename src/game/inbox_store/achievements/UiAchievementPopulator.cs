/*
 * Shows one achievement as a row and passes a press of its collect button to the screen's manager.
 * Populate stores the achievement, and Refresh redraws everything from its present state, so
 * Refresh can be repeated whenever progress changes. SetManager supplies the manager and the row's
 * stripe. After a successful claim the manager calls OnCollected, which plays the effects and
 * redraws.
 */
namespace Gridvale.InboxStore;

/// <summary>One achievement: its progress to the current tier and that tier's gold, or the button to collect it.</summary>
public sealed class UiAchievementPopulator : UiPopulator<UserAchievement>
{
    /// <summary>
    /// BuildAchievementRow fills these node fields when the row is built, and Refresh relies on
    /// them without null checks.
    /// </summary>
    public Image Background = null!;
    public Image Trophy = null!;
    public SmartText TitleText = null!;
    public SmartText DescriptionText = null!;
    public Node CompleteParent = null!;
    public Node InProgressParent = null!;
    public ProgressBarPopulator ProgressBar = null!;
    public SmartText ProgressText = null!;
    public SmartText PrizeText = null!;
    public Node AwaitingCollectionParent = null!;
    public SmartText CollectText = null!;
    public ParticleSystem CollectAnimation = null!;

    private static readonly Colour s_disabled = Colour.FromRgb(0xFFEB04);
    private static readonly Colour s_even = Theme.Raised;
    private static readonly Colour s_odd = Theme.Raised.Darken(0.06f);

    /// <summary>
    /// Null until SetManager is called; until then a press of the collect button does nothing.
    /// </summary>
    private UiAchievementScreenManager? m_manager;

    public UserAchievement? Achievement { get; private set; }

    /// <summary>A count as a row shows it: thousands as "K" above 2,000.</summary>
    public static string Amount(float value) => value > 2000
        ? Texts.Format("{0:#,##0.#}K", value * 0.001f)
        : Texts.Format("{0:N0}", value);

    public override void Populate(UserAchievement content)
    {
        Achievement = content;
        Refresh();
    }

    public void SetManager(UiAchievementScreenManager manager, int index)
    {
        m_manager = manager;
        // Rows alternate by position: index 0 gets the even colour and index 1 the slightly darker
        // odd one.
        Background.Colour = index % 2 == 1 ? s_odd : s_even;
    }

    public void OnCollectButtonPressed() => m_manager?.ClaimAchievementReward(this);

    /// <summary>
    /// Called once the claim has succeeded, so the refresh draws whatever state the achievement has
    /// after it.
    /// </summary>
    public void OnCollected()
    {
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Generic_CoinsSlide);
        CollectAnimation.Play();
        Refresh();
    }

    public void Refresh()
    {
        // With no achievement the whole row is hidden and its other nodes are left as they are.
        if (Achievement is not { } achievement)
        {
            Node.SetActive(false);
            return;
        }

        var definition = achievement.Definition;
        TitleText.Text = Texts.Get(definition.Name);
        TitleText.Colour = definition.Enabled ? Colour.White : s_disabled;
        var state = achievement.CurrentState;
        CompleteParent.SetActive(state == AchievementTierState.Complete);
        InProgressParent.SetActive(state == AchievementTierState.InProgress);
        AwaitingCollectionParent.SetActive(state == AchievementTierState.AwaitingCollection);
        DescriptionText.Node.SetActive(state is AchievementTierState.InProgress or AchievementTierState.AwaitingCollection);
        // The trophy stays faded at 55 percent opacity until the achievement is complete.
        Trophy.Colour = state == AchievementTierState.Complete ? Colour.White : Colour.White.WithAlpha(0.55f);
        // The other states need no texts here, because the parts that hold them have just been
        // hidden.
        switch (state)
        {
            case AchievementTierState.InProgress:
                ProgressBar.PopulatePercentage(achievement.CurrentProcessPercentage);
                // Both amounts are shortened separately: 2,000 is still written in full, while
                // 2,500 becomes 2.5K, so a row can mix the two forms.
                ProgressText.Text = $"{Amount(achievement.CurrentProgress)} / {Amount(achievement.CurrentGoal)}";
                PrizeText.Text = Texts.Format("<img=gold_small/> {0:N0}", achievement.CurrentReward);
                break;
            case AchievementTierState.AwaitingCollection:
                CollectText.Text = Texts.Format(
                    "{0} +<img=gold_small/> {1:N0}", Texts.Get("Tournament_PrizeCollect"), achievement.CurrentReward);
                break;
        }

        // A tier with its own text shows that first and the general explanation on the line below.
        DescriptionText.Text = definition.HasUniqueTierDescriptions
            ? achievement.FormattedDescription + "\n" + achievement.FormattedInfo
            : achievement.FormattedInfo;
    }
}
