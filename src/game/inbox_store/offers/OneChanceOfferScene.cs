/*
 * Lays out the one-chance popup and hands its controls to a UiOneChanceOfferManager, which fills
 * them from the current offer in OnStart and answers both buttons.
 */
namespace Gridvale.InboxStore;

/// <summary>After a draw: one chance at more copies of its most promising athlete, taken now or missed.</summary>
[Scene("OneChanceOfferPopup")]
internal static class OneChanceOfferScene
{
    private const float c_cardWidth = 270;

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Offer_OneChance_Title");
        var view = popup.Add<UiOneChanceOfferManager>();
        // OnStart closes this popup when there is no offer and otherwise hooks its back button, so
        // it must be set before the component starts.
        view.Popup = popup;

        // The Take button gets no text key because OnStart writes the product's price into
        // PriceText.
        popup.Body.Column(
            Space.Medium,
            Kit.Stack(
                Kit.Rays(Theme.Gold.WithAlpha(0.3f), 460).Spinning(24),
                CardKit.AthleteCard(c_cardWidth).Centred().As(out view.Card),
                Kit.Picture("store/upsell").Sized(130).At(Anchor.Centre, (c_cardWidth / 2) + 30, -100))
                .Height((c_cardWidth * CardKit.AthleteCardAspect) + 10),
            Kit.Heading().Centred().Verbatim().As(out view.NameText),
            Kit.Body().Centred().As(out view.Pitch),
            Kit.Label().Coloured(Theme.Gold).Centred().As(out view.Copies),
            Kit.Buttons(
                Kit.Button("Offer_OneChance_Miss", ButtonStyle.Secondary, view.OnMissPressed).Named("Miss"),
                Kit.Button(null, ButtonStyle.Primary, view.OnBuyPressed).Named("Take").As(out view.PriceText)));
    }
}
