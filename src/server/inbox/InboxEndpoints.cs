/*
 * Serves several sets of inbox routes over the same two lists from Inbox, the messages to everyone
 * and those to one account. The 1.1 and 1.2 routes return the lists apart, the unversioned one
 * joins them. Sending checks the recipient and the type here, while Inbox.Send limits the lifetime
 * and stores the row.
 */
namespace Gridvale.Server;

/// <summary>The three versions of the backend's inbox.</summary>
internal static class InboxEndpoints
{
    private const int c_maxContentLength = 4096;

    public static void Map(Routes routes)
    {
        routes.Backend("/inbox/v1.2/get", Fetch, reads: true);
        routes.Backend("/inbox/v1.1/get", Fetch, reads: true);
        routes.Backend("/inbox/v1.1/set_read/user", MarkRead);
        routes.Backend("/inbox/v1.1/set_read/alliance", MarkRead);
        // The long factor keeps a large count from overflowing int before Inbox.Send cuts the
        // lifetime to 30 days.
        routes.Backend("/inbox/v1.1/send_message/user", call => Send(call, call.Arguments.Int("expiry_mins") * 60L));
        routes.Backend("/inbox/get", FetchAsOneList, reads: true);
        routes.Backend("/inbox/set_message_read", MarkRead);
        routes.Backend("/inbox/user_send_user_message", call => Send(call, call.Arguments.Int("expiry_days") * 86400L));
    }

    private static RefusedException NoSuchMessage() => new(BackendError.InvalidMarkRead, "There is no such message.");

    private static object Fetch(Call call) =>
        new { App = Inbox.AppMessages(call), User = Inbox.UserMessages(call), Alliance = Array.Empty<object>() };

    /// <summary>
    /// Ids of messages to everyone are dropped because MarkRead looks ids up among the stored rows,
    /// where the same number could be another message of this player.
    /// </summary>
    private static object FetchAsOneList(Call call) => new
    {
        Messages = Inbox.AppMessages(call)
            .Select(message => message with { Id = null })
            .Concat(Inbox.UserMessages(call))
            .Select(message => new { message.Guid, message.Type, message.Expires, message.Data, MsgId = message.Id }),
    };

    /// <summary>
    /// The update matches on id and account without testing is_read, so marking a message twice
    /// succeeds, while another account's message is refused.
    /// </summary>
    private static object MarkRead(Call call) =>
        Inbox.MarkRead(call, call.Arguments.Int("id")) ? Wire.Empty : throw NoSuchMessage();

    private static object Send(Call call, long lifetime)
    {
        var recipient = call.Arguments.Long("user_id");
        if (!Accounts.Exists(call, recipient))
        {
            throw new RefusedException(BackendError.RecipientNotFound, "No account has that id.");
        }

        // The higher types are notices, sales and rewards, which only the server may send.
        var type = call.Arguments.Int("type", min: (int)MessageType.Background, max: (int)MessageType.Popup);
        Inbox.Send(call, recipient, type, call.Arguments.Object("content").ToJson(c_maxContentLength), lifetime);
        return Wire.Empty;
    }
}
