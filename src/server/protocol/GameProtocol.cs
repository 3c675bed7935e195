using System.Text;

namespace Gridvale.Server;

/// <summary>
/// The game server's requests: a POST signs its body and a GET its whole address, each with the session.
/// </summary>
internal sealed class GameProtocol(GameServerSettings settings) : IProtocol
{
    private readonly SigningKey m_postKey = new(settings.PostSecret, settings.PostControl);
    private readonly SigningKey m_getKey = new(settings.GetSecret, settings.GetControl);

    public int MalformedCode => (int)GameError.BadRequest;

    public (Arguments Arguments, string SessionId) Verify(RawRequest request)
    {
        var sessionId = request.Headers["session-id"].ToString();
        var signature = request.Headers["zt-rh"].ToString();
        var suffix = sessionId + request.Headers["zt-n"];

        if (request.IsGet)
        {
            m_getKey.Require(Encoding.UTF8.GetBytes(request.Origin + request.Target + suffix), signature);
            return (Arguments.FromQuery(request.Query), sessionId);
        }

        var body = request.RequireBody();
        m_postKey.Require([.. body, .. Encoding.UTF8.GetBytes(suffix)], signature);
        return (Arguments.Parse(body), sessionId);
    }

    public long Authenticate(Call call, string sessionId) =>
        Sessions.Find(call, sessionId) is { HasExpired: false, IsBanned: false } session
            ? session.AccountId
            : throw new RefusedException(GameError.ExpiredSession, "The session has ended.");
}
