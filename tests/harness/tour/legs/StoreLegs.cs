namespace Gridvale.Harness;

/// <summary>The store and its tabs, the daily gifts, and the confirmation that nothing is charged.</summary>
internal static class StoreLegs
{
    [TourLeg("StorePopup", "PurchaseConfirmPopup")]
    private static void Store(Player player)
    {
        player.StartAtCampus();
        player.Click("Store");
        player.WaitForScene("StorePopup");
        player.Snap("StorePopup");
        player.Click("gold_3/Buy");
        player.WaitForScene("PurchaseConfirmPopup");
        player.Snap("PurchaseConfirmPopup");
        player.Click("Confirm");
        player.WaitFor(() => player.Line.Paths.Contains("/zt/store/purchase"));
        player.WaitForScene("StorePopup");
        player.Click("GiftButton");
        player.Snap("StorePopup-gifts");
        player.Click("Gift0");
        player.Snap("StorePopup-gift-opened", settleSeconds: 1.6f);
        player.Click("Continue");
        player.Snap("StorePopup-gift-video");
        player.Click("VipTab");
        player.Snap("StorePopup-vip");
    }

    // A VIP's waiting reward puts a crown on the button, and the VIP tab collects it.
    [TourLeg("Campus", "StorePopup")]
    private static void VipStore(Player player)
    {
        player.StartAtCampus(account => account.SetVip(true));
        player.Snap("Campus-store-vip");
        player.Click("Store");
        player.WaitForScene("StorePopup");
        player.Click("VipTab");
        player.Snap("StorePopup-vip-waiting");
        player.Click("Collect");
        player.Snap("StorePopup-vip-collected", settleSeconds: 2);
    }

    // The store button's looks on the campus: a sale with its countdown, a waiting VIP reward, and a timed offer, which
    // opens the store by itself the first time and then counts down on the button.
    [TourLeg("Campus", "StorePopup")]
    private static void StoreButton(Player player)
    {
        player.Clock.Advance(TimeSpan.FromDays(4));
        player.StartAtCampus();
        player.WaitFor(() => ZTUtilities.GetActiveSale() is not null);
        player.Snap("Campus-store-sale");
        player.Click("Store");
        player.WaitForScene("StorePopup");
        player.Snap("StorePopup-sale");
        player.ClosePopup();

        AppManager.TrackingManager.Storage.SetInt(TrackingStorage.NumMatchesFinished, 6);
        player.GoTo("RecruitScreen");
        player.GoTo("Campus");
        player.WaitForScene("StorePopup");
        player.Snap("StorePopup-offer");
        player.ClosePopup();
        player.WaitFor(() => AppManager.HUD.TopFramePopulator.StoreButtonLooks.Offer.ActiveSelf);
        player.Snap("Campus-store-offer");

        // Its time up, it comes once more as a last chance, when the player is back after the two days.
        player.Clock.Advance(TimeSpan.FromHours(49));
        player.Click("RecruitTab");
        player.WaitForScene("StorePopup");
        player.Snap("StorePopup-offer-last-chance");
    }

    // Where the host has closed purchases, the store still shows its prices and the sale, each price with a lock, and
    // a buy says why it cannot go through.
    [TourLeg("StorePopup", "PurchaseConfirmPopup", PurchasesClosed = true)]
    private static void ClosedStore(Player player)
    {
        player.Clock.Advance(TimeSpan.FromDays(4));
        player.StartAtCampus();
        player.WaitFor(() => ZTUtilities.GetActiveSale() is not null);
        player.Click("Store");
        player.WaitForScene("StorePopup");
        player.Snap("StorePopup-closed");
        player.Click("starter_bundle/Buy");
        player.WaitForScene("PurchaseConfirmPopup");
        player.Snap("PurchaseConfirmPopup-closed");
    }

    [TourLeg("OneChanceOfferPopup")]
    private static void OneChanceOffer(Player player)
    {
        player.StartAtCampus(account => account.SetBalance(new(Pc: 1000)));
        player.GoTo("RecruitScreen");
        player.Click("signing_day/Paid");
        player.TapThroughReveal(keepOffer: true);
        player.Snap("OneChanceOfferPopup");
        player.Click("Take");
        player.Snap("OneChanceOfferPopup-confirm");
    }
}
