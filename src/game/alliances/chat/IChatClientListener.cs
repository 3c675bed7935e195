namespace Gridvale.Alliances;

/// <summary>Receives what a chat connection reports.</summary>
public interface IChatClientListener
{
    void OnConnected();

    /// <summary>The connection was closed, was lost or could not be made.</summary>
    void OnDisconnected();

    void OnSubscribed(IReadOnlyList<string> channels, IReadOnlyList<bool> results);

    void OnUnsubscribed(IReadOnlyList<string> channels);

    void OnGetMessages(string channel, IReadOnlyList<string> senders, IReadOnlyList<object?> messages);

    void OnStatusUpdate(string user, int status, bool gotMessage, object? message);

    /// <summary>A diagnostic: level 1 is an error, 2 a warning and anything else information.</summary>
    void OnDebugOutput(int level, string text);
}
