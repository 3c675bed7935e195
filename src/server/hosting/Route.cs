namespace Gridvale.Server;

/// <summary>
/// One path of either protocol. Its endpoint returns the reply, or throws to refuse. A path that takes effect once
/// answers a request whose nonce it has seen with the reply that it gave the first time.
/// </summary>
internal sealed record Route(
    string Method,
    string Path,
    bool IsGame,
    bool NeedsSession,
    Func<Call, object> Endpoint,
    bool TakesEffectOnce = false);
