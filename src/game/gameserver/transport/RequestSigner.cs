using System.Security.Cryptography;
using System.Text;

namespace ZT.Online;

/// <summary>Signs requests of one method with HMAC-SHA1, under a key made from a secret and a control table.</summary>
public sealed class RequestSigner(byte[] secret, byte[] control)
{
    private readonly byte[] m_key = Envelope.SigningKey(secret, control);

    public string Sign(string text) => Convert.ToHexStringLower(HMACSHA1.HashData(m_key, Encoding.UTF8.GetBytes(text)));
}
