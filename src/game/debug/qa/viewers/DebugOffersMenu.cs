namespace Gridvale.QA;

/// <summary>The timed offers, with their state, countdown, repeats and requirement; one can be started or hurried.</summary>
public sealed class DebugOffersMenu : DebugBaseMenu
{
    public Node RowParent = null!;
    public SmartText OfferCount = null!;

    private readonly List<DebugOfferRow> m_rows = [];

    public void Populate()
    {
        var offers = AppManager.OffersManager.TimedOffers;
        OfferCount.Text = offers.Count == 0 ? "No timed offers are on sale." : $"{offers.Count:N0} timed offers";
        Rows.Fill(RowParent, m_rows, offers, DebugOfferRow.Build);
    }

    protected override void OnEnable()
    {
        if (IsInitialised)
        {
            Populate();
        }
    }
}
