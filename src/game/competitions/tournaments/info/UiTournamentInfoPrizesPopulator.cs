/*
 * Lists the prize tiers of the tournament partition for the user's division, and colours the page
 * to match a live tournament event if there is one. OnEnable hands Populate to m_firstShowing,
 * whose Done is what Populated reports. Populate stores the tiers in m_tiers and then refreshes
 * Content. PopulateChild reads m_tiers by index to fill a row, so the tiers must be in place
 * before Content is touched.
 */
namespace Gridvale.Competitions;

/// <summary>Every prize tier of the user's division, in a list.</summary>
public sealed class UiTournamentInfoPrizesPopulator : ScrollRectContentPopulator
{
    public ScrollRectContentLayout Content = null!;
    public LocaliseText DivisionTitle = null!;
    public LocaliseText TournamentTitle = null!;
    public Node EventParent = null!;
    public Graphic BonusText = null!;
    public Colour NoEventTextColor = Theme.Gold;
    public Colour NoEventBgColor = Theme.Panel;

    private readonly FirstShowing m_firstShowing = new();
    private IReadOnlyList<TournamentTier> m_tiers = [];

    public bool Populated => m_firstShowing.Done;

    public List<Graphic> Backgrounds { get; } = [];

    public override void PopulateChild(Node child, int index)
    {
        if (index >= 0 && index < m_tiers.Count)
        {
            var tier = m_tiers[index];
            child.Get<UiTournamentPrizePopulator>()!.Populate(tier, tier.ID == AppManager.MultiplayerManager.CurrentTier);
        }
    }

    protected override void OnEnable() => m_firstShowing.Fill(Populate);

    private void Populate()
    {
        var manager = AppManager.MultiplayerManager;
        DivisionTitle.SetKey(ZTUtilities.GetDivisionKey(manager.CurrentDivisionForUi));
        TournamentTitle.SetKey(manager.LeaderboardName);
        // With no current tournament, or no partition for the division, this falls back to an
        // empty list and Content gets a count of zero.
        m_tiers = manager.CurrentTournament?.GetPartition(manager.CurrentDivision)?.Tiers ?? [];

        var live = AppManager.LiveEventsManager;
        // The pattern is false for a null manager or a null event, so the live.CurrentEvent! reads
        // below are reached only when both exist.
        bool isEvent = live is { EventAvailable: true, CurrentEvent.EventPlacement: LiveEventPlacement.Tournament };
        EventParent.SetVisible(isEvent);
        var background = isEvent ? live.CurrentEvent!.BackgroundColor : NoEventBgColor;
        Backgrounds.ForEach(graphic => graphic.Colour = background);
        var title = isEvent ? live.CurrentEvent!.TitleTextColor : NoEventTextColor;
        TournamentTitle.Colour = title;
        BonusText.Colour = title;

        if (Content.ElementCount == m_tiers.Count)
        {
            Content.Repopulate();
        }
        else
        {
            Content.ElementCount = m_tiers.Count;
        }
    }
}
