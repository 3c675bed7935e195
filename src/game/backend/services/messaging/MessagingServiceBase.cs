/*
 * Fetches the inbox and sorts it into one list per kind of recipient, plus AllMessages, which
 * holds the same Message objects in the order app, user, alliance. A failed fetch leaves all the
 * lists untouched.
 */
using RecipientType = Qorbit.Message.MessageRecipientType;

namespace Qorbit;

/// <summary>What the versioned inbox services share: the last fetch, split by whom the messages are for.</summary>
/// <remarks>The lists are refilled in place, so a reader may hold on to them.</remarks>
public abstract class MessagingServiceBase : OnlineService
{
    public override string ServiceURLName => "inbox";

    public List<Message> AllMessages { get; } = [];

    public List<Message> AppMessages { get; } = [];

    public List<Message> UserMessages { get; } = [];

    public List<Message> AllianceMessages { get; } = [];

    protected AsyncQorbitOperation<bool> Fetch(
        JsonObject? arguments, IMessageMarkReadService? markReadService, Action<bool>? callback)
    {
        var request = SessionRequest("get", arguments);
        return Call(request, ReadInbox, callback);

        bool ReadInbox(Request done)
        {
            if (done.IsSuccessful)
            {
                // Cleared once, before the refills, because each Refill appends its own list to
                // it.
                AllMessages.Clear();
                Refill(AppMessages, "app", RecipientType.App, 0);
                Refill(UserMessages, "user", RecipientType.User, Account?.QorbitID ?? 0);
                // The 0 is not used: Message takes the alliance's id from the entry itself.
                Refill(AllianceMessages, "alliance", RecipientType.Alliance, 0);
            }

            return done.IsSuccessful;
        }

        void Refill(List<Message> messages, string key, RecipientType recipientType, long recipientId)
        {
            messages.Clear();
            // A missing key empties the list, so messages from an earlier fetch do not linger.
            foreach (var entry in request.Reply.GetArray(key) ?? [])
            {
                // An entry that is not an object becomes null, which CreateFromDataTree rejects,
                // so one bad entry is logged and skipped while the rest are kept.
                var dataTree = entry as JsonObject;
                if (Message.CreateFromDataTree(markReadService, dataTree, recipientType, recipientId) is { } read)
                {
                    messages.Add(read);
                }
                else
                {
                    Log.Warning($"Can't parse message. Data: {JSON.Serialise(entry)}");
                }
            }

            AllMessages.AddRange(messages);
        }
    }
}
