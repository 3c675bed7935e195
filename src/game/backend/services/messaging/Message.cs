/*
 * Represents an inbox message read from either of two JSON formats, each with its own
 * CreateFromDataTree. Both go through ReadCommonMembers and the private constructor for the shared
 * fields, then set the recipient and ids themselves. The message keeps the service it was created
 * with, so that MarkMessageRead can pass the change on without the caller knowing which version
 * handles it.
 */
namespace Qorbit;

/// <summary>One inbox message, addressed to every player, to this one or to an alliance.</summary>
public sealed class Message
{
    private readonly IMessageMarkReadService? m_markReadService;

    private Message(IMessageMarkReadService? markReadService, string guid, int type, JsonObject dataTree)
    {
        m_markReadService = markReadService;
        GUID = guid;
        Type = type;
        ExpiryTime = dataTree.GetLong("expires");
        Data = dataTree.GetObject("data");
        PayloadDescription = PayloadDescription.CreateFromDataTree(dataTree.GetObject("payload"));
    }

    public enum MessageRecipientType
    {
        App,
        User,
        Alliance,
    }

    public string GUID { get; }

    /// <summary>The number by which the message is marked read or claimed; -1 when it has none.</summary>
    public int TypedMessageID { get; private set; }

    /// <summary>
    /// Same number as TypedMessageID, whoever the message is for; check IsUserMessage before
    /// treating it as a user message's id.
    /// </summary>
    public int UserMessageID => TypedMessageID;

    public int Type { get; }

    public long ExpiryTime { get; }

    public PayloadDescription? PayloadDescription { get; }

    public JsonObject? Data { get; }

    public bool IsRead { get; set; }

    public MessageRecipientType RecipientType { get; private set; }

    /// <summary>The id of the user or alliance that the message is for.</summary>
    public long RecipientID { get; private set; }

    public int EventID { get; private set; }

    public List<Dictionary<string, string?>> Localisation { get; } = [];

    public bool IsUserMessage => RecipientType == MessageRecipientType.User;

    /// <summary>
    /// Only a positive EventID counts as a link, so 0, the value of a message whose event was never
    /// set, means none.
    /// </summary>
    public bool LinkedToEvent => EventID > 0;

    public static Message? CreateFromDataTree(
        IMessageMarkReadService? markReadService,
        JsonObject? dataTree,
        MessageRecipientType recipientType,
        long recipientId)
    {
        // A null tree is handled like one without a guid or type: it is logged and gives null.
        if (dataTree is null || ReadCommonMembers(markReadService, dataTree) is not { } message)
        {
            Log.Warning("GUID or type not given.");
            return null;
        }

        message.TypedMessageID = dataTree.GetInt("id", -1);
        message.EventID = dataTree.GetInt("event_id");
        message.RecipientType = recipientType;
        // Alliance messages name their alliance themselves, so recipientId is ignored for them;
        // other kinds take it from the caller.
        message.RecipientID = recipientType == MessageRecipientType.Alliance
            ? dataTree.GetLong("alliance_id")
            : recipientId;
        // Unreadable localisation rejects the whole message, not just its texts.
        return message.SetLocalisation(dataTree) ? message : null;
    }

    /// <summary>Reads a message in the format of the first inbox service.</summary>
    public static Message? CreateFromDataTree(IMessageMarkReadService markReadService, JsonObject dataTree)
    {
        if (ReadCommonMembers(markReadService, dataTree) is not { } message)
        {
            return null;
        }

        message.IsRead = dataTree.GetBool("read");
        message.TypedMessageID = dataTree.GetInt("msg_id", -1);
        // This format does not state the recipient, so the id decides: 42 makes it a User message,
        // while 0 or a missing id, read as -1, makes it an App message.
        message.RecipientType = message.TypedMessageID > 0 ? MessageRecipientType.User : MessageRecipientType.App;
        return message;
    }

    /// <summary>Marks the message read here at once, and on the backend where that keeps the state.</summary>
    public AsyncQorbitOperation<bool>? MarkMessageRead(MessageMarkedRead? callback = null)
    {
        // Set before the backend is told, and not undone here if that call fails. A null result
        // means that no operation was started, yet the message is still read locally.
        IsRead = true;
        return m_markReadService?.MarkMessageRead(this, callback);
    }

    public override string ToString() =>
        $"[Message: GUID={GUID}, TypedMessageID={TypedMessageID}, RecipientType={RecipientType}, Type={Type}, " +
        $"ExpiryTime={ExpiryTime}, PayloadDescription={PayloadDescription}, IsRead={IsRead}, " +
        $"RecipientID={RecipientID}, Localisation={JSON.Serialise(Localisation)}]";

    /// <summary>
    /// The guid must be non-empty, while any readable type number will do, including 0.
    /// </summary>
    private static Message? ReadCommonMembers(IMessageMarkReadService? markReadService, JsonObject dataTree) =>
        dataTree.GetString("guid") is { Length: > 0 } guid && dataTree.NumberAt<int>("type") is { } type
            ? new Message(markReadService, guid, type, dataTree)
            : null;

    private bool SetLocalisation(JsonObject dataTree)
    {
        // Missing or null localisation counts as an empty list and is accepted; only a value of
        // the wrong shape fails.
        var localisation = dataTree.GetValueOrDefault("localisation") ?? new JsonArray();
        if (localisation is not JsonArray variants || !variants.TrueForAll(variant => variant is JsonObject))
        {
            Log.Warning($"The localisation of message {GUID} is not a list of objects.");
            return false;
        }

        // A text that is not a string is kept under its key as null, so readers must expect null
        // values.
        Localisation.AddRange(variants
            .Cast<JsonObject>()
            .Select(variant => variant.ToDictionary(text => text.Key, text => text.Value as string)));
        return true;
    }
}
