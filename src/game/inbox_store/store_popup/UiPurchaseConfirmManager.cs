/*
 * Shows the purchase held in StorePurchase.Pending and lets the player confirm it or leave.
 * OnStart fills the labels once, so the purchase must be pending before this component starts;
 * with none, it leaves them untouched.
 */
namespace Gridvale.InboxStore;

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
        // Both conditions are tested again at the press, since either may have changed after
        // OnStart drew the button.
        if (StorePurchase.Pending is { } purchase && StorePurchase.IsOpen)
        {
            // Runs on AppManager, so the routine does not depend on this popup, which closes next.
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
        // While the store is closed only this button remains, so it reads OK instead of Cancel.
        CancelButton.GetInChildren<LocaliseText>()!.Key = open ? "ErrorPopup_Cancel" : "Common_Button_OK";
    }
}
