/*
 * Offers the collection's athletes of one position and puts the chosen one in the team.
 * LaunchPopup must run before SetNewCard, as it records who is replaced.
 */
namespace Gridvale.Athletes;

/// <summary>Replaces one athlete of the team without leaving the team screen.</summary>
public sealed class SelectCardPopupManager : SwapPopup<UiAthleteCardPopulator>
{
    private AthleteInstance? m_replaced;

    public void LaunchPopup(UiAthleteCardPopulator teamCard)
    {
        // Set before Offer, whose callback compares stats with it. The tapped card must hold an
        // athlete.
        m_replaced = teamCard.AthleteInstance!;
        Offer(
            [.. AppManager.User.AthleteCollection.OfPosition(m_replaced.Position)],
            (UiAthleteCardPopulator card, AthleteInstance athlete) =>
            {
                card.AthleteInstance = athlete;
                card.StatPopulator?.CompareWith(m_replaced);
            });
    }

    public void SetNewCard(UiAthleteCardPopulator chosen)
    {
        AppManager.User.Team.ReplaceAthlete(m_replaced, chosen.AthleteInstance!);
        FinishSwap();
    }
}
