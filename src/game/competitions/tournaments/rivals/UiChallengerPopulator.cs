/*
 * Writes one row of the rivals screen into nodes that the layout has assigned beforehand. The
 * overload for an offer calls the plainer one for name, rank and badge, then adds what a rival
 * alone shows; the user's row gets the plainer one by itself.
 */
namespace Gridvale.Competitions;

/// <summary>A rival on offer, or the user's own row beside them.</summary>
public sealed class UiChallengerPopulator : Component
{
    public SmartText TeamNameText = null!;
    public Node VipBadge = null!;
    public SmartText RankText = null!;
    public SmartText RewardText = null!;
    public SmartText PrestigeLevel = null!;
    public Node AllianceParent = null!;
    public UiAllianceLogoPopulator AllianceLogo = null!;
    public SmartText AllianceNameText = null!;
    public SmartText TeamRatingText = null!;
    public Node RankedParent = null!;
    public Node UnrankedParent = null!;
    public UiTeamHelmetPopulator? Helmet;

    /// <summary>
    /// Null until an offer is populated, and handed to the multiplayer manager when the row is
    /// pressed.
    /// </summary>
    public MultiplayerOpponent Opponent { get; private set; } = null!;

    public void Populate(string name, int rank, bool isVip)
    {
        TeamNameText.Text = name.ToUpperInvariant();
        VipBadge.SetVisible(isVip);
        // A rank of 0 or less counts as unranked: the caption shows and RankText keeps its old
        // text, hidden.
        RankedParent.SetVisible(rank > 0);
        UnrankedParent.SetVisible(rank <= 0);
        if (rank > 0)
        {
            RankText.Text = Texts.Format("#{0}", rank);
        }
    }

    public void Populate(MultiplayerOpponent offer)
    {
        Opponent = offer;
        var team = offer.Opponent;
        Populate(team.Name, offer.Rank, team.IsVIP);
        PrestigeLevel.Text = Texts.Format("<img=prestige/> {0}", team.PrestigeLevel);
        AllianceParent.SetVisible(!string.IsNullOrEmpty(team.AllianceName));
        if (!string.IsNullOrEmpty(team.AllianceName))
        {
            AllianceLogo.PopulateForOpponent(team);
            AllianceNameText.Text = team.AllianceName;
        }

        // Null on a row whose layout assigned no helmet, as on the user's own.
        Helmet?.Populate(team.TeamDesign, team.TeamColor, team.TeamLogo, isOpponent: true);
        TeamRatingText.Text = Texts.Format("<img=ratings1/> {0:F1}", team.TeamRating);
        RewardText.Text = Texts.Get("Tournament_RewardPoints", offer.Reward);
    }
}
