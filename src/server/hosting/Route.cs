namespace Gridvale.Server;

/// <summary>One path of either protocol. Its endpoint returns the reply, or throws to refuse.</summary>
internal sealed record Route(string Method, string Path, bool IsGame, bool NeedsSession, Func<Call, object> Endpoint);
