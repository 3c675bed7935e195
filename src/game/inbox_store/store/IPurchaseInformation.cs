namespace Melvon.Store;

/// <summary>The price of a purchasing entry, as the purchase step supplies it.</summary>
public interface IPurchaseInformation
{
    decimal GetPrice();

    string GetLocalisedPrice();

    decimal GetFullPrice();

    string GetLocalisedFullPrice();

    string GetCurrencyCode();

    bool GetDiscounted();
}
