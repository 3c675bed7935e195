/*
 * Keeps the store's sales in step with the backend's messages. A login, or a return from pause,
 * requests the message list; when it arrives successfully, the sales of the previous list are
 * ended and those of the current messages are started through StoreManager. A failed request
 * leaves the sales as they are.
 */
namespace Melvon.Store;

/// <summary>Turns the backend's sale messages into the store's sales.</summary>
public sealed class StoreMessaging : Singleton<StoreMessaging>
{
    /// <summary>
    /// Remembers what the last pass enabled, so that the next pass knows what to end.
    /// </summary>
    private readonly Dictionary<string, SaleInformation> m_sales = [];

    public bool RefreshMessagesOnLogin { get; set; } = true;

    public bool RefreshMessagesOnResume { get; set; } = true;

    /// <summary>The sales of the last message list, by name.</summary>
    public IReadOnlyDictionary<string, SaleInformation> Sales => m_sales;

    private static MessagingService? Messaging => CoreObjectManager.ServiceManager?.GetService<MessagingService>();

    private static UserService? Users => CoreObjectManager.ServiceManager?.GetService<UserService>();

    /// <summary>None when the message carries no usable sale.</summary>
    public static SaleInformation? ProcessSaleMessage(Message message)
    {
        // The sale is JSON text inside the message's data and needs parsing of its own. Expiry and
        // payload come from the message around it.
        var sale = JSON.TryDeserialiseObject(message.Data.GetString("sale"));
        if (sale.GetString("name") is not { } name)
        {
            return null;
        }

        return new SaleInformation
        {
            Name = name,
            Priority = sale.GetLong("priority"),
            Expires = Helpers.EpochTimeToUTCTime(message.ExpiryTime),
            Payload = PayloadDescription.CreateFromDataTree(message.Data.GetObject("payload")),
            ProductsIdentifiers = sale.GetStrings("productsIdentifiers"),
            Data = message.Data,
        };
    }

    /// <summary>Replaces the sales by those of the backend's current messages.</summary>
    public void ProcessStoreMessages()
    {
        Log.Info("StoreMessaging: Messages Received");
        // StoreManager compares sales by reference, as SaleInformation defines no equality, so
        // these very instances must be passed and the dictionary cleared only afterwards.
        foreach (var sale in m_sales.Values)
        {
            StoreManager.Instance.DisableSale(sale);
        }

        m_sales.Clear();
        foreach (var message in Messaging?.AllMessages ?? [])
        {
            if (message.Type == MessageTypes.MessageTypeSale && ProcessSaleMessage(message) is { } sale)
            {
                // If two messages share a sale name, the later one stays here, and EnableSale ends
                // the earlier one, so both records agree.
                m_sales[sale.Name] = sale;
                StoreManager.Instance.EnableSale(sale);
            }
        }
    }

    protected override void OnStart() => Users?.LoginChanged += OnLoginChanged;

    protected override void OnHostPaused(bool paused)
    {
        if (!paused && RefreshMessagesOnResume && Users is { IsCurrentUserAuthenticated: true })
        {
            RefreshMessages();
        }
    }

    private void OnLoginChanged(User? user)
    {
        if (RefreshMessagesOnLogin && user is { IsAuthenticated: true })
        {
            RefreshMessages();
        }
    }

    private void RefreshMessages() => Messaging?.RefreshMessages(OnMessagesReceived, "android");

    private void OnMessagesReceived(bool success)
    {
        if (success)
        {
            ProcessStoreMessages();
        }
    }
}
