/*
 * Builds a row around a populator component, which receives the nodes that show the product's
 * picture, texts and price. Those nodes are left empty here, as only the identifier is known. An
 * offer row differs in its populator type and its larger sizes.
 */
namespace Gridvale.InboxStore;

/// <summary>A product's row: its picture and name, what it gives, and the button that buys it.</summary>
internal static class ProductRow
{
    public static Node Build(string? identifier, bool offer = false)
    {
        var row = offer ? new UiOfferProductPopulator() : new UiStoreProductPopulator();
        row.ProductIdentifier = identifier;
        // The buy button is handed over twice, as the button itself and as the holder of the price
        // text.
        var node = Kit.Stack(
                Kit.Row(
                    Space.Medium,
                    Kit.Picture().Sized(offer ? 200 : 150).As(out row.Picture),
                    Kit.Column(
                        gap: 2,
                        Kit.Label().As(out row.NameText),
                        Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Gold).As(out row.PremiumText),
                        Kit.Label().FontSize(TextSize.Small).As(out row.SoftText),
                        Kit.Label().FontSize(TextSize.Small).As(out row.TrainingText),
                        Kit.Caption().Wrapping().As(out row.DetailText)).Flex(),
                    Kit.Column(
                        gap: 4,
                        FormerPrice(row),
                        Kit.SmallButton(null, ButtonStyle.Positive, row.Purchase).Width(230).Named("Buy")
                            .As(out row.BuyButton).As(out row.PriceText)).Centred())
                    .Padding(Space.Medium, Space.Small),
                Kit.Chip("Store_Sale", Theme.Bad).At(Anchor.TopLeft, 8, -6).As(out row.SaleBadge))
            .Panelled(Theme.Raised, Colour.Clear).Height(offer ? 280 : 210);
        // The populator sits on the outermost node, where the callers' With finds it by type.
        node.Add(row);
        // An offer row is built without an identifier and needs a fixed name instead.
        return node.Named(identifier ?? "OfferRow");
    }

    // The price it would cost, struck through.
    private static Node FormerPrice(UiStoreProductPopulator row) => Kit.Stack(
            Kit.Caption().Centred().As(out row.FormerPriceText),
            Kit.Block(Theme.Bad).Sized(104, 3).At(Anchor.Centre))
        .Height(40).As(out row.FormerPriceRoot);
}
