namespace Gridvale.InboxStore;

/// <summary>
/// The purchase step. No money exists here: the player confirms, told that nothing is charged, and the server grants
/// the product once for the purchase's transaction id, however often the request is sent.
/// </summary>
public static class StorePurchase
{
    /// <summary>The purchase that the confirmation popup asks about.</summary>
    public static PendingPurchase? Pending { get; private set; }

    /// <summary>False when the server's host has closed purchases.</summary>
    public static bool IsOpen => StoreManager.Instance.Catalogue.PurchasesOpen;

    /// <summary>Asks the player to confirm, and buys the product if they do.</summary>
    public static void Begin(StoreProduct product, AthleteInstance? athlete, Action? onPurchased)
    {
        Pending = new PendingPurchase(product, athlete, onPurchased);
        AppManager.TransitionManager.ShowPopup("PurchaseConfirmPopup");
    }

    /// <summary>The confirmation's yes.</summary>
    public static IEnumerator Confirm(PendingPurchase purchase)
    {
        var request = new AutoRetryRequestHandler(new PurchaseProductRequest());
        long athleteId = purchase.Athlete is { } athlete ? athlete.Definition.Id : -1;
        yield return request.Run(purchase.Product.Identifier, athleteId);
        if (!request.IsSuccessful)
        {
            yield break;
        }

        purchase.Product.OnPurchased();
        AppManager.TrackingManager.Storage.IncrementInt(TimedOffer.PurchaseCountKey);
        var offers = AppManager.OffersManager;
        if (offers.CurrentActiveTimedOffer?.OfferStoreProduct == purchase.Product)
        {
            offers.OnCurrentTimedActiveOfferPurchased();
        }

        if (offers.CurrentOneChanceOffer?.OfferStoreProduct == purchase.Product)
        {
            offers.OnCurrentOnceChanceOfferPurchased();
        }

        AppManager.SFXPool.PlaySound(SFXAudioKey.UI_Generic_CoinsSlide);
        AppManager.HUD.TopFramePopulator.Refresh();
        AppManager.HUD.NavigationTabs.RefreshNotifications();
        purchase.OnPurchased?.Invoke();
    }

    public sealed record PendingPurchase(StoreProduct Product, AthleteInstance? Athlete, Action? OnPurchased);
}
