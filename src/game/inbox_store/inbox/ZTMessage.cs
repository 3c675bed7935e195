namespace Gridvale.InboxStore;

/// <summary>One inbox message as the game sees it: a backend message, or a notice made on the device.</summary>
public sealed class ZTMessage(ZTInboxMessageType type, JsonObject? data)
{
    public ZTMessage(Message message)
        : this((ZTInboxMessageType)message.Type, message.Data)
    {
        Message = message;
    }

    /// <summary>The backend's record; none for a local message.</summary>
    public Message? Message { get; }

    public ZTInboxMessageType MessageType { get; } = type;

    public JsonObject? Data { get; } = data;

    public bool IsSeen { get; set; }

    public bool IsLocallyRead { get; set; }

    public bool IsRead => IsLocallyRead || Message?.IsRead == true;

    public Message.MessageRecipientType RecipientType => Message?.RecipientType ?? Message.MessageRecipientType.User;

    public Dictionary<string, string?>? Localisation => Message?.Localisation.FirstOrDefault();

    public bool IsUserMessage => RecipientType == Message.MessageRecipientType.User;

    /// <summary>A notice to the user about their membership, as opposed to a message to a whole alliance.</summary>
    public bool IsAllianceMessage => IsUserMessage
        && MessageType is >= ZTInboxMessageType.AllianceUserKicked and <= ZTInboxMessageType.AllianceUserAccepted;

    public bool LinkedToEvent => Message?.LinkedToEvent == true;

    public bool HasLiveEventData => Message is not null && !string.IsNullOrEmpty(Data.GetString("LiveEventGUID"));

    public string GUID => Message?.GUID ?? "";

    public long ExpiryTime => Message?.ExpiryTime ?? -1;
}
