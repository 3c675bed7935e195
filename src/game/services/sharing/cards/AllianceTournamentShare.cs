/*
 * Fills the tournament card from the first pending alliance result, taking name, logo and shield
 * from the standing of the user's alliance. The node is active only while there is a result, and
 * an empty list leaves the fields as they were.
 */
namespace Gridvale.Services;

/// <summary>The card of the alliance's finish in an alliance tournament.</summary>
public sealed class AllianceTournamentShare : TournamentShare
{
    public UiAllianceLogoPopulator AllianceLogo = null!;
    public Image AllianceShield = null!;

    public override void Populate()
    {
        Node.SetActive(AppManager.AllianceMultiplayerManager.HasResult);
        if (AppManager.AllianceMultiplayerManager.PendingAllianceResults is [{ UserAllianceScore: var standing } result, ..])
        {
            Show(result, standing.AllianceName, standing);
            AllianceLogo.PopulateForAllianceLeaderboardScore(standing);
            // Tiers from 1 become indices from 0: tier 3 gives 2, while 1 and 0 both give 0.
            ZTUtilities.SetFlagImageFromPayload(AllianceShield, Math.Max(standing.Tier - 1, 0), isRibbon: true);
        }
    }
}
