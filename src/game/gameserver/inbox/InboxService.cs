/*
 * Each method posts one claim, a gift by its GUID or a support message by its numeric id, and
 * returns the pending operation.
 */
namespace ZT.Online;

/// <summary>Claims the rewards that inbox messages carry.</summary>
public sealed class InboxService : ZTOnlineService
{
    public AsyncOperation<ZTUser> ClaimGlobalGiftMessage(string messageGUID) =>
        Send(Post("/zt/messaging/mark_read", ("guid", messageGUID)));

    public AsyncOperation<ZTUser> ClaimSupportMessage(int messageID) =>
        Send(Post("/zt/support/claim", ("message_id", messageID)));
}
