/*
 * Fills the popup each time it is enabled, from the first entry of the multiplayer manager's
 * pending results, and then logs the end of that tournament. The entry is read and left in the
 * list. With nothing pending it returns at once, so the texts stay as they were and nothing is
 * logged.
 */
namespace Gridvale.Competitions;

/// <summary>
/// The finished tournament in brief: the division and its name, the tier reached with its ranks, the user's place,
/// and the gold and scout tickets that the tier pays.
/// </summary>
public sealed class UiTournamentResultPrizesPopupManager : Component
{
    public LocaliseText DivisionTitle = null!;
    public LocaliseText TournamentName = null!;
    public SmartText TierNumber = null!;
    public SmartText MinRank = null!;
    public SmartText MaxRank = null!;
    public SmartText UserRank = null!;
    public SmartText CurrencyReward = null!;
    public Node TicketParent = null!;
    public Image TierFlag = null!;

    public List<Node> DivisionIcons { get; } = [];

    public List<Node> Tickets { get; } = [];

    protected override void OnEnable()
    {
        if (AppManager.MultiplayerManager.PendingResults is not [var result, ..])
        {
            return;
        }

        DivisionTitle.SetKey(ZTUtilities.GetDivisionKey(result.UserDivision));
        TournamentName.SetKey(result.Tournament.LeaderboardName);
        TournamentKit.ShowDivision(DivisionIcons, result.UserDivision);
        var tier = result.UserTier;
        TournamentKit.ShowRankRange(tier, MinRank, MaxRank);
        UserRank.Text = TournamentKit.Rank(result.UserScore.Rank);
        TierNumber.Text = Texts.Format("{0:N0}", tier?.ID ?? 0);
        // The flag index is one below the tier's ID, so tier 1 asks for index 0. A user without a
        // tier shows 0 and asks for index -1.
        ZTUtilities.SetFlagImageFromPayload(TierFlag, (tier?.ID ?? 0) - 1, isRibbon: false);
        CurrencyReward.Text = Texts.Format("<img=gold/> {0}", result.Reward?.PremiumCurrency ?? 0);
        int tickets = result.Reward?.PremiumScoutTickets ?? 0;
        TicketParent.SetVisible(tickets > 0);
        // With 2 tickets the nodes at 0 and 1 show and the rest hide; a count beyond the list
        // shows them all.
        foreach (var (index, ticket) in Tickets.Index())
        {
            ticket.SetVisible(index < tickets);
        }

        AppManager.TrackingManager.LogLTEEnd(
            result.Tournament.ID, result.UserDivision, result.UserScore.Tier, result.UserScore.Rank);
    }
}
