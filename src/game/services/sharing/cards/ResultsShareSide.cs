/*
 * Fills one team's half of the result card: helmet, name, rating, VIP badge, and either a rank or
 * the prestige. ResultsShare calls Populate for each side that has a team.
 */
namespace Gridvale.Services;

/// <summary>One of the two teams on a result's card.</summary>
public sealed class ResultsShareSide : Component
{
    public UiTeamHelmetPopulator Helmet = null!;
    public SmartText NameText = null!;
    public SmartText TeamRatingText = null!;
    public SmartText PrestigeRankText = null!;
    public Node VipBadge = null!;

    /// <param name="rank">Shown in place of the prestige.</param>
    public void Populate(ZTPlayer team, int? rank)
    {
        Helmet.Populate(team, isOpponent: team != AppManager.User);
        NameText.Text = team.Name is { Length: > 0 } name ? name.ToUpperInvariant() : Texts.Get("Team_Unnamed");
        TeamRatingText.Text = Texts.Format("<img=ratings/> {0:F1}", team.TeamRating);
        // A rank of 12 reads as #12; the prestige icon belongs only to the other form.
        PrestigeRankText.Text = rank is null
            ? Texts.Format("<img=prestige/> {0:N0}", team.PrestigeLevel)
            : Texts.Format("#{0:N0}", rank);
        VipBadge.SetActive(team.IsVIP);
    }
}
