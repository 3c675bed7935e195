/*
 * Fills the team photograph from the current user, with name, rating, VIP badge and an athlete for
 * the card slots, then dresses the team.
 */
namespace Gridvale.Services;

/// <summary>The team photograph.</summary>
public sealed class TeamShare : ShareCard
{
    public SmartText NameText = null!;
    public SmartText TeamRatingText = null!;
    public Node VipBadge = null!;

    public override void Populate()
    {
        var user = AppManager.User;
        NameText.Text = user.Name is { Length: > 0 } name ? name : Texts.Get("Team_Unnamed");
        TeamRatingText.Text = Texts.Format("{0:F1}", user.TeamRating);
        VipBadge.SetActive(user.IsVIP);
        // Zip stops at the shorter side: five cards and three members fill the first three cards.
        foreach (var (card, athlete) in Node.GetAllInChildren<UiAthleteCardPopulator>().Zip(user.Team.Members))
        {
            card.AthleteInstance = athlete;
        }

        DressTeam();
    }
}
