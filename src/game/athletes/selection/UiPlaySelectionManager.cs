/*
 * Edits a draft of the play book as a list of play ids. OnStart copies the ids from the book,
 * SwapPlay toggles them, and ClosePopup writes them back if their number is right. Populate sorts
 * and lays out the whole collection, whereas a toggle touches only its own row and the counters,
 * so rows do not move under the player's finger.
 */
namespace Gridvale.Athletes;

/// <summary>Chooses the eight regular plays of the book. Nothing changes until the choice is confirmed.</summary>
public sealed class UiPlaySelectionManager : ScrollRectContentPopulator
{
    public ScrollRectContentLayout PlayListParent = null!;
    public Node EmptyListObject = null!;
    public LocaliseText WarningText = null!;
    public SmartText EquipCountText = null!;
    public LocaliseText SortText = null!;
    public UiBackAfterAnimation BackAnimation = null!;

    // By id, since a reply from the server may replace every play by a new object.
    private List<int> m_equipped = [];
    private List<PlayInstance> m_plays = [];
    private int m_sortType;

    private static ZTUser User => AppManager.User;

    public void SwapPlay(UiPlayCard card)
    {
        int id = card.Play!.Definition.Id;
        // Remove returns false if the id was not there, which makes this a toggle. The draft may
        // grow past the limit; the counter warns, and ClosePopup refuses it.
        if (!m_equipped.Remove(id))
        {
            m_equipped.Add(id);
        }

        card.EquipButton!.Equipped = IsEquipped(card.Play);
        RefreshCounters();
    }

    /// <summary>Confirms the choice and leaves, or says why it cannot be taken.</summary>
    public void ClosePopup()
    {
        // Too few and too many are both refused, and the draft stays as it is for further editing.
        if (m_equipped.Count != PlayBook.NumRegularPlays)
        {
            var refusal = ErrorContext.CreateMessageError("Playbook_ErrorMessage");
            AppManager.TransitionManager.ShowError(refusal);
            return;
        }

        // Ids become plays only now, so the book gets the collection's current objects. Each id
        // must still be in the collection. The ratings are updated afterwards, from the new book.
        User.PlayBook.ReplacePlays(m_equipped.ConvertAll(id => User.PlayCollection.GetPlayById(id)!));
        User.PlayCollection.UpdateSeenPlays();
        User.UpdateTeamAndPlaysRating();
        AppManager.AppState.NotifyDataChanged();
        BackAnimation.OnBackButtonPressed();
    }

    public void ChangeSortType()
    {
        // Wraps round: with six orders, 5 is followed by 0.
        m_sortType = (m_sortType + 1) % CardOrders.PlayKeys.Count;
        Populate();
    }

    public void LaunchDetailsPopup(UiPlayCard card)
    {
        AppManager.AppState.SelectedPlay = card.Play;
        AppManager.TransitionManager.ShowPopup(UiPlayCard.PopupName);
    }

    public override void PopulateChild(Node child, int index)
    {
        if (m_plays.ElementAtOrDefault(index) is { } play)
        {
            var card = child.Require<UiPlayCard>();
            // A play counts as seen once a row has been filled with it, whether or not the choice
            // is confirmed.
            play.Seen = true;
            card.EquipButton!.Equipped = IsEquipped(play);
            card.Play = play;
        }
    }

    protected override void OnStart()
    {
        // ConvertAll makes a new list, so toggles leave the book alone.
        m_equipped = User.PlayBook.RegularPlays.ConvertAll(play => play.Definition.Id);
        Populate();
    }

    private bool IsEquipped(PlayInstance play) => m_equipped.Contains(play.Definition.Id);

    private void Populate()
    {
        // IsEquipped reads the draft, so the first order puts the plays ticked now on top, not
        // those in the saved book.
        m_plays = CardOrders.Sorted(User.PlayCollection, m_sortType, IsEquipped);
        SortText.Key = CardOrders.PlayKeys[m_sortType];
        PlayListParent.ElementCount = m_plays.Count;
        PlayListParent.Repopulate();
        EmptyListObject.SetActive(m_plays.Count == 0);
        RefreshCounters();
    }

    private void RefreshCounters()
    {
        int count = m_equipped.Count;
        bool isFull = count == PlayBook.NumRegularPlays;
        // With a limit of eight, 7 is red and asks for more, 9 is red and says too many, and 8 is
        // plain with the warning hidden.
        string number = isFull ? $"{count}" : Texts.Format("<color=red>{0}</color>", count);
        EquipCountText.Text = LocaliseText.CapatiliseText(Texts.Get("Playbook_PlaysNumber", number));
        WarningText.SetVisible(!isFull);
        WarningText.Key = count < PlayBook.NumRegularPlays ? "Playbook_Select8Plays" : "Playbook_MaxPlaysAllowed";
    }
}
