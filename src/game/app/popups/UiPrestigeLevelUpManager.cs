/*
 * Fills the prestige screen when it starts and changes the level shown when the scene's clip says
 * so. OnStart picks the unlock row, writes the rewards from AthleteTrainingService and shows the
 * previous level, and only then clears the service. The clip later calls OnPrestigeAnimationEnds,
 * which shows the current level.
 */
namespace Gridvale.App;

/// <summary>Celebrates a new prestige level with its rewards and the campus upgrade that it unlocks.</summary>
public sealed class UiPrestigeLevelUpManager : Component, IAndroidBackButtonListener
{
    public SmartText PremiumCurrencyText = null!;
    public SmartText SoftCurrencyText = null!;
    public SmartText PrestigeLevelText = null!;
    public SmartText NumFansText = null!;
    public Node TrainingUpgradeObject = null!;
    public Node StadiumUpgradeObject = null!;
    public Node UniformUpgradeObject = null!;
    public SmartText TrainingUpgradeText = null!;
    public SmartText StadiumUpgradeText = null!;
    public UiChannelColorImage UniformUpgradeImage = null!;

    /// <summary>
    /// The clip calls this at c_levelUpTime, while the number is at its smallest and before its
    /// last bounce, not at the clip's end.
    /// </summary>
    public void OnPrestigeAnimationEnds() => ShowLevel(AppManager.User.PrestigeLevel);

    public void OnOkPressed() => AppManager.TransitionManager.BackPressed();

    /// <summary>
    /// The Android back button leaves the screen just as the continue button does.
    /// </summary>
    public void OnBackButtonPressed() => OnOkPressed();

    protected override void OnStart()
    {
        var user = AppManager.User;
        CheckAndShowUpgradesUnlocked(user.PrestigeLevel);

        var training = AppManager.OnlineServiceManager.GetZTService<AthleteTrainingService>();
        PremiumCurrencyText.Text = Texts.Format("+ <img=gold_small/> {0:N0}", training.PrestigeLevelUpPCReward);
        SoftCurrencyText.Text = Texts.Format("+ <img=silver1/> {0:N0}", training.PrestigeLevelUpSCReward);
        NumFansText.Text = Texts.Format("+ {0:N0} FANS", user.Fans);
        // The user already has the new level here, so the old one is one less: at level 5 the
        // screen opens on 4 and the clip turns it to 5. Max keeps level 0 from showing as -1.
        ShowLevel(Math.Max(user.PrestigeLevel - 1, 0));

        // The team screens come here for as long as the reward is pending.
        training.Clear();
    }

    private void ShowLevel(int level) => PrestigeLevelText.Text = Texts.Format("<img=prestige/> {0:N0}", level);

    private void CheckAndShowUpgradesUnlocked(int level)
    {
        // Only the first upgrade of the level is shown. If there is none, upgrade is null, the
        // three comparisons below are false and every unlock row is hidden.
        var upgrade = AppManager.DatabaseManager.CampusUpgradeDatabase.GetDefinitionsForPrestigeLevel(level)
            .FirstOrDefault();
        TrainingUpgradeObject.SetActive(upgrade?.UpgradeType == CampusUpgradeType.Training);
        StadiumUpgradeObject.SetActive(upgrade?.UpgradeType == CampusUpgradeType.Stadium);
        UniformUpgradeObject.SetActive(upgrade?.UpgradeType == CampusUpgradeType.Uniform);
        switch (upgrade?.UpgradeType)
        {
            case CampusUpgradeType.Training:
                TrainingUpgradeText.Text = Texts.Get("Prestige_TrainingUnlocked", upgrade.Effect);
                break;
            case CampusUpgradeType.Stadium:
                StadiumUpgradeText.Text = Texts.Get("Prestige_StadiumUnlocked", upgrade.Effect);
                break;
            case CampusUpgradeType.Uniform:
                // Effect depends on the type: for training and stadium it is a value put into the
                // text, but here it selects the team design whose icon is drawn in the user's team
                // colours.
                var design = ColorMap.Current.GetTeamDesign(upgrade.Effect);
                var colours = design.GetTeamColors(AppManager.User.TeamColor);
                UniformUpgradeImage.Populate(design.UIUniformIcon, colours.Primary, colours.Secondary);
                break;
        }
    }
}
