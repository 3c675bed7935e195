/*
 * Gathers the cards of the last unseen draw into one list, athletes first and plays after, each
 * time the popup is enabled. OnEnable gives the scroll content the number of entries and
 * repopulates it, and PopulateChild fills a row from the entry at its index. Without an unseen
 * draw, OnEnable asks the popup manager to close instead.
 */
namespace Gridvale.Recruitment;

/// <summary>Lists the cards of a draw whose reveal the user never saw.</summary>
public sealed class MissedGachaPopupPopulator : ScrollRectContentPopulator
{
    public ScrollRectContentLayout ScrollContent = null!;
    public Node ListFrame = null!;

    private const float c_highestList = 900;

    private List<MissedGachaEntry> m_missedEntries = [];

    public override void PopulateChild(Node child, int index)
    {
        if (m_missedEntries.ElementAtOrDefault(index) is { } entry)
        {
            child.Require<UiMissedGachaEntryPopulator>().Populate(entry);
        }
    }

    protected override void OnEnable()
    {
        if (AppManager.MissedGachaManager.LastUnseenGacha is not { } missed)
        {
            Node.GetInParent<GenericAlertPopupManager>()?.OnPopupClosePressed();
            return;
        }

        m_missedEntries =
        [
            .. missed.DraftedAthletes.Select(card => card.Athlete).OfType<object>()
                .Select(talent => new MissedGachaEntry(talent)),
            .. missed.DraftedPlays.Select(card => new MissedGachaEntry(card.Play)),
        ];
        ScrollContent.ElementCount = m_missedEntries.Count;
        ScrollContent.Repopulate();
        // The frame follows its content up to the cap: a content size of 300 gives 300, and 1200
        // gives 900.
        ListFrame.Height(Math.Clamp(ScrollContent.PreferredSize, 0, c_highestList));
    }
}
