namespace ZT.Online;

/// <summary>Has the server put a message into the user's own inbox.</summary>
public sealed class MessageSelfService : ZTOnlineService
{
    public AsyncOperation<ZTUser> SendMessage(int type, int expiryInDays, string dataToSend) => Send(Post(
        "/zt/messaging/send_self",
        ("type", type),
        ("expire", (int)TimeSpan.FromDays(expiryInDays).TotalSeconds),
        ("data", dataToSend)));
}
