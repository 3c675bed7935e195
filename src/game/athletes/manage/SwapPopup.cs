/*
 * Holds what the pickers share. A subclass calls Offer to fill and show the panel, then FinishSwap
 * once it has changed the team or book.
 */
namespace Gridvale.Athletes;

/// <summary>A panel over the team screen that offers the cards which could take one card's place.</summary>
public abstract class SwapPopup<TCard> : Component
    where TCard : Component
{
    public Node Canvas = null!;
    public ScrollView List = null!;
    public Template Holder = null!;

    public event Action? Swapped;

    /// <summary>Made as they are first needed.</summary>
    public List<TCard> CardHolders { get; } = [];

    public bool IsOpen => Canvas.ActiveSelf;

    public void ClosePopup() => Canvas.Hide();

    /// <summary>
    /// Holders are reused and never removed: after 5 candidates, a list of 3 hides holders 3 and 4.
    /// List.Content must hold nothing else, because child and holder share an index.
    /// </summary>
    protected void Offer<T>(IReadOnlyList<T> candidates, Action<TCard, T> fill)
    {
        while (CardHolders.Count < candidates.Count)
        {
            CardHolders.Add(Holder.Instantiate<TCard>(List.Content));
        }

        foreach (var (index, holder) in CardHolders.Index())
        {
            List.Content.Children[index].SetActive(index < candidates.Count);
            if (index < candidates.Count)
            {
                fill(holder, candidates[index]);
            }
        }

        List.Content.Offset = List.Content.Offset with { Y = 0 };
        Canvas.Show();
    }

    protected void FinishSwap()
    {
        AppManager.User.UpdateTeamAndPlaysRating();
        AppManager.AppState.NotifyDataChanged();
        ClosePopup();
        // Raised last, so that listeners see the updated ratings and a closed panel.
        Swapped?.Invoke();
    }
}
