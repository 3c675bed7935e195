namespace Gridvale.Game.Tests;

/// <summary>A chat connection that records what it is asked and confirms it on the next frame.</summary>
internal sealed class FakeChatClient(IChatClientListener listener, bool accepts) : IChatClient
{
    private readonly Queue<Action> m_replies = [];

    public HashSet<string> Channels { get; } = [];

    /// <summary>The channels that the service refuses to let this user join.</summary>
    public HashSet<string> Refused { get; } = [];

    public List<(string Channel, ChatMessage Message)> Published { get; } = [];

    public void Connect(string appId, string appVersion, string userId) =>
        m_replies.Enqueue(accepts ? listener.OnConnected : listener.OnDisconnected);

    public void Disconnect() => m_replies.Enqueue(listener.OnDisconnected);

    public void Subscribe(IReadOnlyList<string> channels, int historyCount)
    {
        Channels.UnionWith(channels.Except(Refused));
        m_replies.Enqueue(() => listener.OnSubscribed(channels, [.. channels.Select(channel => !Refused.Contains(channel))]));
    }

    public void Unsubscribe(IReadOnlyList<string> channels)
    {
        Channels.ExceptWith(channels);
        m_replies.Enqueue(() => listener.OnUnsubscribed(channels));
    }

    public void SetOnlineStatus(int status)
    {
    }

    public void Publish(string channel, string message) => Published.Add((channel, ChatMessage.Deserialise(message)!));

    public ChatChannel? FindChannel(string name) => Channels.Contains(name) ? new ChatChannel(name) : null;

    /// <summary>Takes the user off a channel unasked, as the service does when a member is removed.</summary>
    public void Withdraw(string channel)
    {
        Channels.Remove(channel);
        Refused.Add(channel);
        m_replies.Enqueue(() => listener.OnUnsubscribed([channel]));
    }

    public void Deliver(string channel, params string[] messages) => listener.OnGetMessages(channel, [], messages);

    public void Service()
    {
        if (m_replies.TryDequeue(out var reply))
        {
            reply();
        }
    }
}
