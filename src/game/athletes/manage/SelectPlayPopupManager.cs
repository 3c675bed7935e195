/*
 * Offers the plays outside the book for one of its slots. LaunchPopup records the play that
 * SetNewCard later replaces.
 */
namespace Gridvale.Athletes;

/// <summary>Replaces one play of the book without leaving the team screen.</summary>
public sealed class SelectPlayPopupManager : SwapPopup<UiPlayCard>
{
    private PlayInstance? m_replaced;

    public void LaunchPopup(UiPlayCard bookCard)
    {
        var user = AppManager.User;
        m_replaced = user.PlayCollection.GetPlayById(bookCard.Play!.Definition.Id)!;
        // The current play comes first, followed by those whose book id is negative, meaning they
        // are not in the book.
        Offer(
            [m_replaced, .. user.PlayCollection.Where(play => user.PlayBook.GetPlayBookIdForInstance(play) < 0)],
            (UiPlayCard card, PlayInstance play) => card.Play = play);
    }

    public void SetNewCard(UiPlayCard chosen)
    {
        AppManager.User.PlayBook.ReplacePlay(m_replaced, chosen.Play);
        AppManager.User.PlayCollection.UpdateSeenPlays();
        FinishSwap();
    }
}
