namespace Qorbit.Deprecated.V1;

/// <summary>The first inbox service, for a deployment whose backend still speaks it.</summary>
public sealed class MessagingService : OnlineService, IMessageMarkReadService
{
    public List<Message> Messages { get; } = [];

    public AsyncQorbitOperation<bool> RefreshMessages(Action<bool>? callback = null) =>
        Call(SessionRequest("/inbox/get"), ReadInbox, callback);

    public AsyncQorbitOperation<bool>? MarkMessageRead(Message message, MessageMarkedRead? messageMarkedRead)
    {
        if (!message.IsUserMessage)
        {
            return null;
        }

        return Call(
            SessionRequest("/inbox/set_message_read", new() { ["id"] = message.TypedMessageID }),
            success => messageMarkedRead?.Invoke(success, message.TypedMessageID, message.RecipientType));
    }

    public AsyncQorbitOperation<bool> SendUserMessage(
        OutgoingMessage message, int expiryDays, Action<bool, long>? callback = null) =>
        Call(
            SessionRequest("/inbox/user_send_user_message", message.ToArguments("expiry_days", expiryDays)),
            success => callback?.Invoke(success, message.DestinationUserId));

    private bool ReadInbox(Request request)
    {
        if (request.IsSuccessful)
        {
            Messages.Clear();
            var fetched = request.Reply.RecordsAt("messages", data => Message.CreateFromDataTree(this, data));
            Messages.AddRange(fetched ?? []);
        }

        return request.IsSuccessful;
    }
}
