/*
 * Opens the backend client's signed envelope and maps its session to an account. Verify gives the
 * inner message as the arguments, together with its session id and nonce; Authenticate then judges
 * that session.
 */
using System.Runtime.InteropServices;

namespace Gridvale.Server;

/// <summary>The backend's envelope: a message, the application key, and a signature of the message.</summary>
internal sealed class BackendProtocol(BackendSettings settings) : IProtocol
{
    private readonly SigningKey m_key = new(settings.Secret, settings.Control);

    public int MalformedCode => (int)BackendError.Unknown;

    public (Arguments Arguments, string SessionId, string Nonce) Verify(RawRequest request)
    {
        var envelope = Arguments.Parse(request.RequireBody());
        var message = envelope.Object("msg");
        // The signature covers the message's bytes as received. Writing the message out again
        // could change spacing or escapes and break the match.
        m_key.Require(JsonMarshal.GetRawUtf8Value(message.Element), envelope.Text("hash"));
        if (envelope.Text("key") != settings.AppKey)
        {
            throw new RefusedException("The application key is unknown.");
        }

        return (message, message.OptionalText("session_id") ?? "", message.Tag("nonce"));
    }

    /// <summary>
    /// The order decides the code: a session both banned and expired is answered with UserBanned.
    /// </summary>
    public long Authenticate(Call call, string sessionId) => Sessions.Find(call, sessionId) switch
    {
        null => throw new RefusedException(BackendError.InvalidSession, "The session is unknown."),
        { IsBanned: true } => throw new RefusedException(BackendError.UserBanned, "The account is banned."),
        { HasExpired: true } => throw new RefusedException(BackendError.ExpiredSession, "The session has expired."),
        var session => session.AccountId,
    };
}
