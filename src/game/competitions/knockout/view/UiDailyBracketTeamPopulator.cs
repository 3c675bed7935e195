/*
 * Shows one place either as a team or as dropped out. Both methods set the same pair of nodes to
 * opposite states, so they can be called again in either order.
 */
namespace Gridvale.Competitions;

/// <summary>One place in the bracket.</summary>
public sealed class UiDailyBracketTeamPopulator : Component
{
    public SmartText TeamName = null!;
    public UiTeamHelmetPopulator Helmet = null!;
    public Node NameBackground = null!;
    public Node ActiveTeam = null!;
    public Node DropOutTeam = null!;
    public Node VipBadge = null!;

    public void Populate(ZTPlayer team, bool isUser)
    {
        TeamName.Text = team.Name.ToUpperInvariant();
        Helmet.Populate(team, isOpponent: !isUser);
        NameBackground.SetActive(isUser);
        VipBadge.SetActive(team.IsVIP);
        ActiveTeam.Show();
        DropOutTeam.Hide();
    }

    /// <summary>
    /// Name, helmet and badge keep their last values until the next Populate.
    /// </summary>
    public void DropOut()
    {
        ActiveTeam.Hide();
        DropOutTeam.Show();
    }
}
