namespace Gridvale.Server;

/// <summary>
/// One path of either protocol. Its endpoint returns the reply, or throws to refuse. A path that takes effect once
/// answers a request whose nonce it has seen with the reply that it gave the first time. One that reads is answered on
/// a connection of its own, beside the writer, and again by the writer if it finds that it has something to change.
/// </summary>
internal sealed record Route(
    string Method,
    string Path,
    bool IsGame,
    bool NeedsSession,
    Func<Call, object> Endpoint,
    bool TakesEffectOnce = false,
    bool IsRead = false);

/// <summary>
/// One of the chat's operations. It is not one transaction, since a poll waits for what others say: it starts those
/// that it needs itself, and its connection stands in for a session.
/// </summary>
internal sealed record ChatRoute(string Path, Func<ChatService, Arguments, CancellationToken, Task<object>> Answer);
