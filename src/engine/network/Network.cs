namespace Gridvale.Engine;

/// <summary>The connection that transfers share. Their outcomes show only at the start of a frame.</summary>
public static class Network
{
    private static readonly List<HttpTransfer> s_inFlight = [];

    /// <summary>Carries every transfer. A test replaces it to fake a server or to break the line.</summary>
    public static HttpMessageHandler Handler { get; set; } = new SocketsHttpHandler { UseCookies = false };

    /// <summary>Whether the game's server can be reached at all; the host keeps it true to the facts.</summary>
    public static bool IsReachable { get; set; } = true;

    /// <summary>Blocks until every transfer has its outcome or the time is up. For hosts on a stepped clock.</summary>
    public static bool WaitForReplies(TimeSpan limit) =>
        s_inFlight.Count == 0 || Task.WaitAll([.. s_inFlight.Select(transfer => transfer.Exchange)], limit);

    internal static void Track(HttpTransfer transfer) => s_inFlight.Add(transfer);

    internal static void DeliverReplies() => s_inFlight.RemoveAll(static transfer => transfer.Poll());
}
