/*
 * Fills the results sub-popup from the first pending result each time Show is called. Show resets
 * the animated transforms, turns the node on and then calls Fill, which writes the texts, the top
 * rows and the shield. PopUpManager owns the chain, and Fill hands control back to it when there
 * is nothing to show.
 */
namespace Gridvale.Alliances;

/// <summary>The result of the first finished tournament: the user's alliance's place, the top three and the prize.</summary>
public sealed class UiTournamentAllianceResultsPopupManager : Component
{
    public UiAllianceTournamentResultsPopupManager PopUpManager = null!;
    public SmartText TournamentTitle = null!;
    public SmartText PrizeTierText = null!;
    public SmartText CurrencyReward = null!;
    public SmartText UserAllianceName = null!;
    public SmartText UserAllianceRank = null!;
    public SmartText UserAllianceScore = null!;
    public Image? Shield;
    public List<UiAllianceLeaderboardEntryPopulator> Top3Alliances = [];
    public List<Colour> TierShields = [];

    public void Show()
    {
        // Poses are reset before the node turns on, and inactive children are included because the
        // popup may still be off.
        Node.GetAllInChildren<UiAnimResetTransform>(includeInactive: true).ForEach(reset => reset.ResetPose());
        Node.SetActive(true);
        Fill();
    }

    public void Hide() => Node.SetActive(false);

    private void Fill()
    {
        var tournament = AppManager.AllianceMultiplayerManager;
        // With no pending result the chain moves on; the old texts stay and no achievement is
        // unlocked.
        if (tournament.PendingAllianceResults is not [var result, ..])
        {
            PopUpManager.NextPopup();
            return;
        }

        var user = result.UserAllianceScore;
        TournamentTitle.Text = Texts.Get(result.Tournament.LeaderboardName);
        // A result without a name falls back to the name of the alliance the user is in now.
        UserAllianceName.Text = user.AllianceName ?? AppManager.AllianceManager.Alliance.Name;
        UserAllianceRank.Text = AllianceRewardTexts.Rank(user.Rank);
        PrizeTierText.Text = Texts.Format("{0:N0}", user.Tier);
        UserAllianceScore.Text = Texts.Format("{0:N0}", user.Score);
        CurrencyReward.Text = result.Reward is { } reward ? AllianceRewardTexts.Prizes([reward]) : "";
        foreach (var (index, row) in Top3Alliances.Index())
        {
            var top = result.TopAlliances.ElementAtOrDefault(index);
            row.Node.SetActive(top is not null);
            row.Populate(top);
        }

        if (Shield is not null && TierShields.Count > 0)
        {
            Shield.Colour = TierShields[AllianceRewardTexts.RowShield(user.Tier, TierShields.Count)];
        }

        AppManager.AchievementManager.UnlockCompleteAllianceTournament();
    }
}
