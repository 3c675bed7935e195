/*
 * Fills the season-complete popup once, on start, from the campaign's current season and the
 * reward that CampaignService holds. Collect and the back button share one path: clear the reward,
 * let the top frame show the wallets again, then play the closing animation. The athletes follow
 * in a routine after the rest is in place.
 */
namespace Gridvale.Competitions;

/// <summary>Celebrates a season in which every trophy has been won, and hands over its reward.</summary>
public sealed class UiSeasonCompletePopupManager : Component, IAndroidBackButtonListener
{
    public Image BackgroundImage = null!;
    public Image Trophy = null!;
    public SmartText SeasonTitle = null!;
    public SmartText RewardText = null!;
    public UiBackAfterAnimation BackAnimation = null!;

    public List<UiAthleteTeamPosePopulator> AthletePopulators { get; } = [];

    private static CampaignService Service => AppManager.OnlineServiceManager.GetZTService<CampaignService>();

    public void OnCollectPressed()
    {
        Service.ClearReward();
        AppManager.HUD.TopFramePopulator.ClearOverrideWallets(refresh: true);
        BackAnimation.OnBackButtonPressed();
    }

    // Closed without collecting, the popup would only open again.
    public void OnBackButtonPressed() => OnCollectPressed();

    protected override void OnStart()
    {
        var campaign = AppManager.CampaignModeManager;
        // Seasons count from zero and a negative one is read as the first, so -1 gives the first
        // bowl's trophy and the title of season 1.
        int season = Math.Max(campaign.CurrentMatchSeason, 0);
        BackgroundImage.Sprite = campaign.CurrentSeason?.MapAsset?.CompletedBackground;
        Trophy.Sprite = Sprites.Get(BowlTheme.Of(season).Trophy);
        SeasonTitle.Text = Texts.Get("Campaign_Season", season + 1);
        // The first amount above zero wins, so a reward of both gold and points shows the gold
        // alone. A null reward matches none of the property patterns and reaches the last arm,
        // which shows an icon if athletes were drafted and otherwise nothing.
        RewardText.Text = Service.SeasonCompleteReward switch
        {
            { PremiumCurrency: > 0 and var gold } => Texts.Format("+<img=gold1/> {0:N0}", gold),
            { RecruitPoints: > 0 and var points } => Texts.Format("+<img=legend/> {0:N0}", points),
            { PremiumScoutTickets: > 0 and var tokens } => Texts.Format("+<img=token1/> {0:N0}", tokens),
            { NewTalentTokens: > 0 and var tokens } => Texts.Format("+<img=talent/> {0:N0}", tokens),
            _ => Service.DraftedAthletes.Count > 0 ? "+<img=duplicate/>" : "",
        };
        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Prestige_LevelUpCelebration);
        StartRoutine(PopulateAthletes());
    }

    private IEnumerator PopulateAthletes()
    {
        // Zip stops at the shorter list, so spare places stay unfilled and spare attackers are
        // left out. The yield before each athlete spreads the work over one frame apiece.
        foreach (var (place, athlete) in AthletePopulators.Zip(AppManager.User.Team.Attackers))
        {
            yield return null;
            place.AthleteInstance = athlete;
        }
    }
}
