using System.Text;

namespace Gridvale.Server;

/// <summary>
/// The game server's requests: a POST signs its body and a GET its whole address, each with the session.
/// </summary>
internal sealed class GameProtocol(GameServerSettings settings) : IProtocol
{
    private const string c_nonce = "zt-n";

    private readonly SigningKey m_postKey = new(settings.PostSecret, settings.PostControl);
    private readonly SigningKey m_getKey = new(settings.GetSecret, settings.GetControl);

    public int MalformedCode => (int)GameError.BadRequest;

    public (Arguments Arguments, string SessionId, string Nonce) Verify(RawRequest request)
    {
        var sessionId = request.Headers["session-id"].ToString();
        var signature = request.Headers["zt-rh"].ToString();
        var nonce = request.Headers[c_nonce].ToString();

        if (request.IsGet)
        {
            m_getKey.Require(Encoding.UTF8.GetBytes(request.Origin + request.Target + sessionId + nonce), signature);
            return (Arguments.FromQuery(request.Query), sessionId, nonce);
        }

        // A body carries its nonce inside, so the header part of what is signed is empty.
        var body = request.RequireBody();
        m_postKey.Require([.. body, .. Encoding.UTF8.GetBytes(sessionId + nonce)], signature);
        var arguments = Arguments.Parse(body);
        return (arguments, sessionId, arguments.Tag(c_nonce));
    }

    public long Authenticate(Call call, string sessionId) =>
        Sessions.Find(call, sessionId) is { HasExpired: false, IsBanned: false } session
            ? session.AccountId
            : throw new RefusedException(GameError.ExpiredSession, "The session has ended.");
}
