namespace Melvon.Social;

/// <summary>What a queued social request asks for.</summary>
public enum RequestType
{
    Init,
    Login,
    Graph,
    Feed,
    AppRequest,
    Permissions,
}
