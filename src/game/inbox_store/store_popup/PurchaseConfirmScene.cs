/*
 * Builds the popup that StorePurchase.Begin shows by its scene name, so the two names must stay
 * equal. Picture, name, price and explanation are laid out empty and handed to
 * UiPurchaseConfirmManager.
 */
namespace Gridvale.InboxStore;

/// <summary>Asks before a purchase, and says plainly that nothing is charged; or, when closed, why.</summary>
[Scene("PurchaseConfirmPopup")]
internal static class PurchaseConfirmScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Store_Confirm_Title");
        var view = popup.Add<UiPurchaseConfirmManager>();
        view.Popup = popup;

        // Cancel merely closes the popup, while the confirm button goes through the view.
        popup.Body.Column(
            Space.Medium,
            Kit.Picture().Sized(220).Centred().As(out view.Picture),
            Kit.Heading().Centred().As(out view.NameText),
            Kit.Label().Coloured(Theme.Gold).Centred().As(out view.PriceText),
            Kit.Body().Centred().As(out view.Explanation),
            Kit.Buttons(
                Kit.Button("ErrorPopup_Cancel", ButtonStyle.Secondary, popup.Close).Named("Cancel")
                    .As(out view.CancelButton),
                Kit.Button("Store_Confirm_Buy", ButtonStyle.Primary, view.OnConfirmPressed).Named("Confirm")
                    .As(out view.ConfirmButton)));
    }
}
