/*
 * Fetches the inbox through the base class's Fetch and forwards marking read and sending to the
 * v1.1 service, which it also hands to each fetched message.
 */
namespace Qorbit;

/// <summary>The inbox service that the game uses. It leaves marking read and sending to version 1.1.</summary>
public sealed class MessagingService : MessagingServiceBase
{
    public override string ServiceVersionString => "v1.2";

    /// <summary>
    /// Looked up on each access; when it is not found, marking and sending return null and no
    /// callback runs.
    /// </summary>
    public Deprecated.V1_1.MessagingService? MessageMarkReadService => FindService<Deprecated.V1_1.MessagingService>();

    /// <summary>
    /// Without a platform no arguments are sent at all, rather than a null value.
    /// </summary>
    public AsyncQorbitOperation<bool> RefreshMessages(
        Action<bool>? callbackOnServiceCompleted = null, string? platform = null) =>
        Fetch(
            platform is null ? null : new() { ["platform"] = platform },
            MessageMarkReadService,
            callbackOnServiceCompleted);

    public AsyncQorbitOperation<bool>? MarkMessageRead(Message message, MessageMarkedRead? messageMarkedRead = null) =>
        MessageMarkReadService?.MarkMessageRead(message, messageMarkedRead);

    public AsyncQorbitOperation<bool>? SendUserMessage(
        OutgoingMessage message, int messageLengthInMinutes, Action<bool, long>? messageSentCallback = null) =>
        MessageMarkReadService?.SendUserMessage(message, messageLengthInMinutes, messageSentCallback);
}
