using System.Globalization;

namespace Melvon.Store;

/// <summary>A price as the catalogue gives it. No money is taken for it: the store only shows it.</summary>
public sealed class CataloguePrice(decimal price, string currencyCode) : IPurchaseInformation
{
    /// <summary>None when the entry names no price.</summary>
    public static CataloguePrice? FromDefinition(JsonObject data) =>
        decimal.TryParse(data.GetString("price"), NumberStyles.Number, CultureInfo.InvariantCulture, out var price)
            ? new CataloguePrice(price, data.GetString("currency") ?? "USD")
            : null;

    public decimal GetPrice() => price;

    public string GetLocalisedPrice() => Format(price);

    public decimal GetFullPrice() => price;

    public string GetLocalisedFullPrice() => Format(price);

    public string GetCurrencyCode() => currencyCode;

    public bool GetDiscounted() => false;

    private string Format(decimal amount) => currencyCode switch
    {
        "USD" => "$" + amount.ToString("0.00", CultureInfo.InvariantCulture),
        _ => $"{amount.ToString("0.00", CultureInfo.InvariantCulture)} {currencyCode}",
    };
}
