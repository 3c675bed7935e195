/*
 * Fills the division's title and prize list once, on start, from the current tournament's
 * partition.
 */
namespace Gridvale.Competitions;

/// <summary>The user's division's prize tiers, best first, one short row each.</summary>
public sealed class UiTierPrizesManager : Component
{
    public Node Content = null!;
    public Template Template = null!;
    public SmartText DivisionText = null!;

    private readonly List<UiTierRewardPopulator> m_populators = [];

    protected override void OnStart()
    {
        m_populators.AddRange(Content.GetAllInChildren<UiTierRewardPopulator>(includeInactive: true));
        var manager = AppManager.MultiplayerManager;
        DivisionText.Text = Texts.Get("Tournament_DivisionPrizes", manager.CurrentDivision);
        // Without a tournament, or a partition of that number, the list is empty. GetPartition
        // matches the number exactly, whereas GetTier reads zero as the bottom division.
        var tiers = manager.CurrentTournament?.GetPartition(manager.CurrentDivision)?.Tiers ?? [];
        ZTUtilities.PopulateScrollableList(tiers, m_populators, Template, Content);
    }
}
