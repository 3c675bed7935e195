namespace Gridvale.QA;

/// <summary>The layout of the offers tab: a count of the timed offers, and a row for each.</summary>
public static class DebugOffersPage
{
    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugOffersMenu();
        var page = QaKit.Page(
            "Offers",
            manager,
            Kit.Caption().As(out menu.OfferCount),
            Kit.Column(Space.Small).Named("Offers").As(out menu.RowParent));
        page.Add(menu);
        return page;
    }
}
