/*
 * Fills one store row from a StoreProduct and starts its purchase. Populate stores the product,
 * sets whether the row is visible and calls Refresh, which can be called again alone when only a
 * price or a sale has changed. Refresh is virtual: a derived row may call the base and then
 * replace the former price with SetFormerPrice. Purchase passes the product to StorePurchase.Begin
 * with a callback that raises Purchased.
 */
using System.Globalization;

namespace Gridvale.InboxStore;

/// <summary>One product of the store: its price, its former price during a sale, and what it gives.</summary>
public class UiStoreProductPopulator : Component
{
    public Image Picture = null!;
    public SmartText NameText = null!;
    public SmartText DetailText = null!;
    public SmartText PriceText = null!;
    public SmartText? FormerPriceText;
    public Node? FormerPriceRoot;
    public SmartText SoftText = null!;
    public SmartText PremiumText = null!;
    public SmartText TrainingText = null!;
    public Node? SaleBadge;
    public Button BuyButton = null!;

    private int m_soft;
    private int m_premium;
    private int m_training;

    /// <summary>The catalogue's product that the row shows; none for a row filled by an offer.</summary>
    public string? ProductIdentifier { get; set; }

    /// <summary>Whether the gold shows as a bare number.</summary>
    public bool PremiumValueOnly { get; set; }

    public StoreProduct? Product { get; private set; }

    /// <summary>The athlete that the product adds copies of, if it does.</summary>
    public AthleteInstance? Athlete { get; set; }

    public event Action? Purchased;

    public void Populate(StoreProduct? product)
    {
        Product = product;
        Node.SetActive(product is { Enabled: true });
        // With null the row is already hidden, and its labels keep their old text until the next
        // product.
        if (product is not null)
        {
            Refresh();
        }
    }

    public virtual void Refresh()
    {
        if (Product is not { } product)
        {
            Log.Warning("Tried to refresh a non-existent product in the store.");
            return;
        }

        var price = product.PurchaseInformation?.Pricing?.GetLocalisedPrice() ?? "";
        var former = product.OnSale ? RegularPrice(product) : "";
        SaleBadge?.SetActive(product.OnSale);
        // Without a price there is nothing to buy, so the button is dead. A closed store only adds
        // the lock to the price and leaves the button usable.
        BuyButton.Interactable = price.Length > 0;
        PriceText.Text = StorePurchase.IsOpen || price.Length == 0 ? price : $"<img=lock/> {price}";
        SetFormerPrice(product.OnSale ? former : "");

        (m_soft, m_premium, m_training) = (0, 0, 0);
        // Amounts are stored under the entry's name and a kind: for the entry "regular",
        // "regular_premium" = "500" gives m_premium 500. If no key contains the entry's name, all
        // three stay zero.
        if (product.PurchaseInformation is { } entry && product.Properties.Keys.Any(key => key.Contains(entry.Name)))
        {
            m_soft = Amount(product, entry.Name, "soft");
            m_premium = Amount(product, entry.Name, "premium");
            m_training = Amount(product, entry.Name, "training");
        }

        Picture.Sprite = Sprites.Get(StoreArt.ProductPicture(product.Identifier));
        NameText.Text = Texts.Get($"Product_{product.Identifier}");
        DetailText.Text = Texts.Database.HasKey($"Product_{product.Identifier}_Info")
            ? Texts.Get($"Product_{product.Identifier}_Info")
            : "";
        Show(PremiumText, m_premium, PremiumValueOnly ? "{0:N0}" : "<img=gold1/> {0:N0}");
        Show(SoftText, m_soft, "<img=silver1/> {0:N0}");
        Show(TrainingText, m_training, "<img=training1/> {0:N0}");
    }

    /// <summary>The buy button: asks, then buys.</summary>
    public void Purchase()
    {
        if (Product is null)
        {
            Log.Warning("Tried to purchase a null product OR manager was missing.");
            return;
        }

        StorePurchase.Begin(Product, Athlete, () => Purchased?.Invoke());
    }

    /// <summary>
    /// Looks for the priced entry named "regular" among all the product's entries. A null product
    /// or no match gives an empty string, which SetFormerPrice takes as nothing to show.
    /// </summary>
    protected static string RegularPrice(StoreProduct? product) =>
        product?.ProductPurchasing.Find(entry => entry.Name == "regular" && entry.Pricing is not null)?.Pricing!
            .GetLocalisedPrice() ?? "";

    protected void SetFormerPrice(string former)
    {
        // Empty text hides the whole root, so the empty strike-through tags written below are not
        // seen there.
        FormerPriceRoot?.SetActive(former.Length > 0);
        FormerPriceText?.Text = $"<s>{former}</s>";
    }

    /// <summary>
    /// Parsed with the invariant culture, so the device's language cannot change the result. A
    /// missing, malformed or overflowing value counts as 0, and Show then hides its label.
    /// </summary>
    private static int Amount(StoreProduct product, string entry, string kind) =>
        product.Properties.TryGetValue($"{entry}_{kind}", out var text)
        && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount)
            ? amount
            : 0;

    private static void Show(SmartText label, int amount, string format)
    {
        label.Node.SetActive(amount > 0);
        if (amount > 0)
        {
            label.Text = Texts.Format(format, amount);
        }
    }
}
