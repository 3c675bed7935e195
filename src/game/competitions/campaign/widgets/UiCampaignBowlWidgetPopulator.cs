/*
 * Shows one season's bowl as a locked card, an unlocked card or nothing, depending on the player's
 * progress and prestige. PopulateDirectly picks the state and fills the card, and the two anchor
 * methods then place the panel within its parent. Call it before them, because they read Season
 * and Locked. The same component serves both as a season's own panel and as the copy floating at
 * the top of the screen.
 */
namespace Gridvale.Competitions;

/// <summary>The panel that names a season's bowl, and says what it asks for and what it pays.</summary>
public sealed class UiCampaignBowlWidgetPopulator : Component
{
    /// <summary>
    /// Half of the panel's width and height. BowlPanel doubles them for its size, and the anchor
    /// methods use them to set the panel's edge, not its centre, against a border.
    /// </summary>
    public const float HalfWidth = 127;
    public const float HalfHeight = 131;

    public Node LockedRoot = null!;
    public LocaliseText BowlTitleTextLocked = null!;
    public SmartText SeasonTextLocked = null!;
    public SmartText RequirementText = null!;
    public Node UnLockedRoot = null!;
    public LocaliseText BowlTitleTextUnLocked = null!;
    public SmartText SeasonText = null!;
    public SmartText QualifyText = null!;
    public ProgressBarPopulator QualifyBar = null!;
    public LocaliseText TypeOfRewardText = null!;
    public SmartText Prize = null!;
    public Node CompleteText = null!;

    public int Season { get; private set; } = -1;

    /// <summary>
    /// True also while the panel is hidden or its season has no definition. The bowl's stop stops
    /// at a locked panel, and so can rely on the definition being there when this is false.
    /// </summary>
    public bool Locked { get; private set; } = true;

    private static CampaignModeManager Campaign => AppManager.CampaignModeManager;

    public void PopulateDirectly(int season)
    {
        // The floating copy calls this on each late update, so a season already shown costs
        // nothing. It also means that new progress in the same season does not appear through this
        // call.
        if (season == Season)
        {
            return;
        }

        Season = season;
        // Both cards are cleared first, so that the early exits below leave an empty, locked panel
        // and not the card of the season before.
        SetToHidden();
        if (season > Campaign.ProgressMatchSeasonToComplete)
        {
            return;
        }

        if (AppManager.DatabaseManager.CampaignSeasonDatabase.GetDefinition(season) is not { } definition)
        {
            Log.Error("Missing Season Definition for season {0}", season);
        }
        else if (AppManager.User.PrestigeLevel < definition.PrestigeRequirement)
        {
            SetToLocked(definition);
        }
        else
        {
            SetToUnlocked(definition);
        }
    }

    /// <summary>At the foot of a season, a locked panel straddles the border.</summary>
    public void SetToVerticalAnchors(bool top)
    {
        Node.AnchorMin = Node.AnchorMax = Node.AnchorMin with { Y = top ? 1 : 0 };
        // At the top, the offset of -131 puts the panel just inside the border. At the foot, 131
        // does the same from below, while a locked panel's 0 leaves half of it on either side.
        Node.Offset = Node.Offset with { Y = top ? -HalfHeight : Locked ? 0 : HalfHeight };
    }

    /// <summary>The side changes from one season to the next, so that two panels never meet.</summary>
    public void SetToHorizontalAnchors(float xOffset)
    {
        // Odd seasons go left and even ones right. With no extra offset, the centre lies 127 in
        // from the edge, so the panel's side touches it.
        bool left = Season % 2 == 1;
        Node.AnchorMin = Node.AnchorMax = Node.AnchorMin with { X = left ? 0 : 1 };
        Node.Offset = Node.Offset with { X = (left ? 1 : -1) * (xOffset + HalfWidth) };
    }

    private void SetToHidden()
    {
        Locked = true;
        LockedRoot.Hide();
        UnLockedRoot.Hide();
    }

    private void SetToLocked(CampaignSeasonDefinition definition)
    {
        BowlTitleTextLocked.Key = definition.PlayoffNameKey;
        SeasonTextLocked.Text = Texts.Get("Campaign_Season", Season + 1);
        RequirementText.Text = $"{definition.PrestigeRequirement}";
        LockedRoot.Show();
    }

    private void SetToUnlocked(CampaignSeasonDefinition definition)
    {
        Locked = false;
        BowlTitleTextUnLocked.Key = definition.PlayoffNameKey;
        SeasonText.Text = Texts.Get("Campaign_Season", Season + 1);
        UnLockedRoot.Show();

        int trophies = Campaign.GetNumberOfTrophiesEarnedForSeason(Season);
        bool isBowlWon = Season < Campaign.ProgressMatchSeasonToComplete;
        // Until the bowl is won the goal is to qualify for it; afterwards it is to earn every
        // trophy of the season. If 20 are required, 15 fill the bar to three quarters before the
        // win, and are then measured against the larger goal.
        int goal = isBowlWon ? CampaignModeManager.MaxTrophiesInSeason : definition.CupRequirement;
        var rewards = Campaign.GetSeasonRewardStrings(Season);
        QualifyBar.PopulatePercentage(Maths.InverseLerp(0, goal, trophies));
        // A won bowl shows a plain count. Otherwise the text says how many trophies are needed
        // until the goal is met, and then that the team has qualified.
        QualifyText.Text = isBowlWon ? Texts.Format("<img=Football_gem/> {0}/{1}", trophies, goal)
            : trophies < goal ? Texts.Get("Campaign_TrophiesRequired", trophies, goal)
            : Texts.Get("Campaign_Qualified");
        TypeOfRewardText.Key = isBowlWon ? "Campaign_CompletionReward" : "Campaign_VictoryReward";
        Prize.Text = isBowlWon ? rewards.CompletionReward : rewards.PlayOffWinReward;

        // Winning the bowl is not enough: every trophy must be in as well. The note of completion
        // then takes the place of the count and the prize, as nothing is left to earn.
        bool isComplete = isBowlWon && trophies >= goal;
        CompleteText.SetActive(isComplete);
        QualifyText.SetVisible(!isComplete);
        TypeOfRewardText.SetVisible(!isComplete);
        Prize.SetVisible(!isComplete);
    }
}
