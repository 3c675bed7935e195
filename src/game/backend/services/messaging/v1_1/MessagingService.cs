namespace Qorbit.Deprecated.V1_1;

/// <summary>Version 1.1 of the inbox service, which still marks messages read and sends them.</summary>
public sealed class MessagingService : MessagingServiceBase, IMessageMarkReadService
{
    public override string ServiceVersionString => "v1.1";

    public AsyncQorbitOperation<bool> RefreshMessages(Action<bool>? callback = null) => Fetch(null, this, callback);

    public AsyncQorbitOperation<bool>? MarkMessageRead(Message message, MessageMarkedRead? messageMarkedRead)
    {
        if (message.RecipientType == Message.MessageRecipientType.App)
        {
            return null;
        }

        var path = message.IsUserMessage ? "set_read/user" : "set_read/alliance";
        return Call(
            SessionRequest(path, new() { ["id"] = message.TypedMessageID }),
            success => messageMarkedRead?.Invoke(success, message.TypedMessageID, message.RecipientType));
    }

    public AsyncQorbitOperation<bool> SendUserMessage(
        OutgoingMessage message, int expiryMinutes, Action<bool, long>? callback = null) =>
        Call(
            SessionRequest("send_message/user", message.ToArguments("expiry_mins", expiryMinutes)),
            success => callback?.Invoke(success, message.DestinationUserId));
}
