namespace ZT.Online;

/// <summary>How much each server client writes about its traffic. Credentials are left out at every level.</summary>
[Settings("network_logging")]
public sealed record NetworkLogging
{
    public NetworkLogLevel Backend { get; init; }

    public NetworkLogLevel GameServer { get; init; }
}
