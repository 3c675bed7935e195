namespace Qorbit;

public delegate void MessageMarkedRead(bool success, int messageId, Message.MessageRecipientType recipientType);

/// <summary>A service that can tell the backend that a message has been read.</summary>
public interface IMessageMarkReadService
{
    /// <summary>Null, with no callback, for a kind of message whose read state the backend does not keep.</summary>
    AsyncQorbitOperation<bool>? MarkMessageRead(Message message, MessageMarkedRead? messageMarkedRead);
}
