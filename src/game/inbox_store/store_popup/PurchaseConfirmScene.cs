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

/// <summary>The confirmation of a purchase that costs nothing.</summary>
public sealed class UiPurchaseConfirmManager : Component
{
    public Image Picture = null!;
    public SmartText NameText = null!;
    public SmartText PriceText = null!;
    public SmartText Explanation = null!;
    public Node CancelButton = null!;
    public Node ConfirmButton = null!;

    internal PopupFrame Popup { get; set; } = null!;

    public void OnConfirmPressed()
    {
        if (StorePurchase.Pending is { } purchase && StorePurchase.IsOpen)
        {
            AppManager.Instance.StartRoutine(StorePurchase.Confirm(purchase));
        }

        Popup.Close();
    }

    protected override void OnStart()
    {
        if (StorePurchase.Pending is not { } purchase)
        {
            return;
        }

        var product = purchase.Product;
        Picture.Sprite = Sprites.Get(StoreArt.ProductPicture(product.Identifier));
        NameText.Text = purchase.Athlete is { } athlete
            ? Texts.Get("Store_Confirm_Copies", athlete.Definition.FullName)
            : Texts.Get($"Product_{product.Identifier}");
        PriceText.Text = product.PurchaseInformation?.Pricing?.GetLocalisedPrice() ?? "";
        bool open = StorePurchase.IsOpen;
        Explanation.Text = Texts.Get(open ? "Store_Confirm_Free" : "Store_Confirm_Closed");
        ConfirmButton.SetActive(open);
        CancelButton.GetInChildren<LocaliseText>()!.Key = open ? "ErrorPopup_Cancel" : "Common_Button_OK";
    }
}
