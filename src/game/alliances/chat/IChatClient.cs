namespace Gridvale.Alliances;

/// <summary>One connection to the chat service. Its listener is only ever called from <see cref="Service"/>.</summary>
public interface IChatClient
{
    void Connect(string appId, string appVersion, string userId);

    /// <summary>Delivers whatever has arrived since the last call. Called once a frame.</summary>
    void Service();

    /// <summary>Joins channels and asks for up to <paramref name="historyCount"/> earlier messages of each.</summary>
    void Subscribe(IReadOnlyList<string> channels, int historyCount);

    void Unsubscribe(IReadOnlyList<string> channels);

    void SetOnlineStatus(int status);

    void Publish(string channel, string message);

    void Disconnect();

    /// <summary>The subscribed channel of that name, if there is one.</summary>
    ChatChannel? FindChannel(string name);
}
