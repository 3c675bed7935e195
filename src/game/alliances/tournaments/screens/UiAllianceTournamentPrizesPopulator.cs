/*
 * Fills the prize tab on its first enable and keeps that content afterwards, since Populated is
 * not reset here. OnEnable stores the tiers before it sets Content.ElementCount, because
 * PopulateChild reads m_tiers by index.
 */
namespace Gridvale.Alliances;

/// <summary>The prize of every tier of the tournament, with the user's alliance's tier marked.</summary>
public sealed class UiAllianceTournamentPrizesPopulator : ScrollRectContentPopulator
{
    public ScrollRectContentLayout Content = null!;
    public SmartText TournamentTitle = null!;

    private List<TournamentTier> m_tiers = [];

    public bool Populated { get; private set; }

    public override void PopulateChild(Node child, int index)
    {
        if (index >= 0 && index < m_tiers.Count && child.GetInChildren<UiAllianceTournamentPrizePopulator>() is { } row)
        {
            var tier = m_tiers[index];
            row.Populate(tier, tier.ID == AppManager.AllianceMultiplayerManager.CurrentTier);
        }
    }

    protected override void OnEnable()
    {
        if (Populated)
        {
            return;
        }

        Populated = true;
        var tournament = AppManager.AllianceMultiplayerManager;
        TournamentTitle.Text = Texts.Get(tournament.LeaderboardName);
        // With no tournament, or no such partition in it, the list is empty and the count becomes
        // 0.
        m_tiers = tournament.CurrentAllianceTournament?.GetPartition(ZTAllianceLeaderboardScore.Partition)?.Tiers ?? [];
        Content.ElementCount = m_tiers.Count;
    }
}
