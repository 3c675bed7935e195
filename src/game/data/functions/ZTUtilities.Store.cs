namespace Gridvale.Data;

// What the user can afford, and the way to the store when they cannot.
public static partial class ZTUtilities
{
    public static bool HaveGachaTokens() =>
        AppManager.User.Wallet is { PremiumScoutTickets: > 0 } or { NewTalentTokens: > 0 };

    /// <summary>Whether the user can pay for a pack's step. One who is short of gold is taken to the store.</summary>
    public static bool CheckCanAffordGacha(GachaPack gachaPack, GachaPackStep gachaStep)
    {
        if (gachaPack.VIPOnly && !AppManager.User.IsVIP)
        {
            return false;
        }

        int price = gachaStep.FreeDrawDelay > 0
            ? CalculatePerHourCost(AppManager.RecruitmentManager.ScoutTimeRemaining(), gachaStep.FreeCostPerHour)
            : gachaStep.Price;
        if ((gachaStep.PayWithToken && HaveGachaTokens())
            || AppManager.User.Wallet.CanAfford(price, gachaStep.Currency))
        {
            return true;
        }

        if (gachaStep.Currency == CurrencyType.Premium)
        {
            ShowStorePopupForInsufficiantPC();
        }
        else
        {
            Log.Error("Attempting to buy gacha pack when can't afford and isn't gold");
        }

        return false;
    }

    public static void ShowStorePopupForInsufficiantPC()
    {
        bool hasOffer = AppManager.User.NufStep < 0 && AppManager.OffersManager.CurrentActiveTimedOffer is not null;
        AppManager.AppState.StoreTab = hasOffer ? AppState.StoreTabs.Offers : AppState.StoreTabs.Store;
        AppManager.TransitionManager.ShowPopup("StorePopup");
    }

    public static SaleInformation? GetActiveSale() => StoreMessaging.Instance.Sales.GetValueOrDefault("sale");
}
