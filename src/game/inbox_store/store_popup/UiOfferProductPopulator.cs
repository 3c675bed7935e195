namespace Gridvale.InboxStore;

/// <summary>An offer's product, beside the price of what it is compared with.</summary>
public sealed class UiOfferProductPopulator : UiStoreProductPopulator
{
    public StoreProduct? ComparisonProduct { get; private set; }

    public void Populate(StoreProduct? product, StoreProduct? comparisonProduct)
    {
        ComparisonProduct = comparisonProduct;
        Populate(product);
    }

    public override void Refresh()
    {
        base.Refresh();
        SetFormerPrice(RegularPrice(ComparisonProduct));
    }
}
