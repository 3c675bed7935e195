/*
 * Carries out the claim of a message and records it as read. ClaimMessage starts the Claim
 * routine, which picks the action by recipient and type. Gifts and support messages go to the
 * server through ClaimFromServer, while the rest are settled on the device. Successful paths end
 * in MarkClaimed, and Claim then raises OnMessageClaimed.
 */
using static Gridvale.InboxStore.ZTInboxMessageType;
using static Qorbit.Message;

namespace Gridvale.InboxStore;

// What pressing a message's button does.
public sealed partial class ZTInboxManager
{
    /// <summary>Raised when a claim has ended. A message whose claim failed is still there to be tried again.</summary>
    public static event MessageClaimed? OnMessageClaimed;

    public void ClaimMessage(string guid)
    {
        if (m_messages.Find(message => message.GUID == guid) is { } found)
        {
            ClaimMessage(found);
        }
    }

    public void ClaimMessage(ZTMessage message)
    {
        // Without a backend record the message is marked at once, and no event follows. Alliance
        // messages are left untouched.
        if (message.Message is null)
        {
            MarkClaimed(message);
        }
        else if (message.RecipientType != MessageRecipientType.Alliance)
        {
            StartRoutine(Claim(message, message.Message));
        }
    }

    private IEnumerator Claim(ZTMessage message, Message record)
    {
        switch (message.RecipientType, message.MessageType)
        {
            case (MessageRecipientType.App, DeeplinkOut):
                Links.TryOpen(message.Data.GetString("Deeplink"));
                // Marked whether or not the link could be opened.
                MarkClaimed(message);
                break;
            // The two server calls identify the message differently: a gift by its GUID, a support
            // message by its TypedMessageID.
            case (MessageRecipientType.App, GlobalGift):
                yield return ClaimFromServer(message, new ClaimGlobalGiftRequest(), record.GUID);
                break;
            case (MessageRecipientType.User, CustomerSupport or SkipNUF):
                yield return ClaimFromServer(message, new SupportMessageClaimRequest(), record.TypedMessageID);
                break;
            default:
                Log.Warning($"Inbox message type {message.MessageType} is not handling.");
                MarkClaimed(message);
                break;
        }

        OnMessageClaimed?.Invoke();
    }

    private IEnumerator ClaimFromServer(ZTMessage message, ServiceRequest request, object id)
    {
        var claim = new AutoRetryRequestHandler(request);
        yield return claim.Run(id);
        // A failed claim leaves the message unread, so it stays in the list.
        if (claim.IsSuccessful)
        {
            MarkClaimed(message);
        }
    }

    private void MarkClaimed(ZTMessage message)
    {
        message.Message?.MarkMessageRead();
        message.IsLocallyRead = true;
        // A message to everyone is kept and remembered by its GUID instead, because the backend
        // holds no read flag for it.
        if (!IsGlobal(message))
        {
            // A refresh during the claim will have wrapped the same message anew.
            m_messages.RemoveAll(held => held.GUID == message.GUID);
        }
        else if (message.MessageType is DeeplinkOut or GlobalGift)
        {
            // MergeReadMessages stores the GUID and marks whichever object now holds it, even if a
            // refresh replaced this one.
            m_readGlobalMessageIds.Add(message.GUID);
            MergeReadMessages();
        }
    }
}
