/*
 * Shows the card only when there is a result, and fills it from the first pending one through the
 * base class's Show.
 */
namespace Gridvale.Services;

/// <summary>The card of the user's finish in a division tournament.</summary>
public sealed class TeamTournamentShare : TournamentShare
{
    public SmartText Division = null!;
    public Node VipBadge = null!;

    public override void Populate()
    {
        Node.SetActive(AppManager.MultiplayerManager.HasResult);
        // Matches only a list with at least one entry; otherwise the texts stay untouched.
        if (AppManager.MultiplayerManager.PendingResults is [var result, ..])
        {
            Show(result, AppManager.User.Name, result.UserScore);
            Division.Text = Texts.Get("Share_Division", result.UserDivision);
            VipBadge.SetActive(AppManager.User.IsVIP);
        }
    }
}
