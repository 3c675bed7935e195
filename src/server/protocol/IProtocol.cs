namespace Gridvale.Server;

/// <summary>How one of the two clients signs its requests and expects to be refused.</summary>
internal interface IProtocol
{
    /// <summary>The error code for a request that makes no sense.</summary>
    int MalformedCode { get; }

    /// <summary>
    /// Checks the signature over the bytes received, and only then reads them. The nonce is what the client made for
    /// this request, and sends again when it repeats a request whose reply it never got.
    /// </summary>
    (Arguments Arguments, string SessionId, string Nonce) Verify(RawRequest request);

    /// <summary>The account that a session belongs to.</summary>
    long Authenticate(Call call, string sessionId);
}
