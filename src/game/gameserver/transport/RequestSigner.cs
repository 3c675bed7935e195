using System.Security.Cryptography;
using System.Text;

namespace ZT.Online;

/// <summary>Signs requests of one method with HMAC-SHA1, under a key made from a secret and a control table.</summary>
public sealed class RequestSigner
{
    private const int c_controlLength = 16;

    private readonly byte[] m_key;

    public RequestSigner(byte[] secret, byte[] control)
    {
        // The server leaves the bytes past the table at zero too, and keys on the hexadecimal text.
        var mixed = new byte[secret.Length];
        for (var i = 0; i < Math.Min(secret.Length, c_controlLength); i++)
        {
            mixed[i] = (byte)(secret[i] ^ control[i]);
        }

        m_key = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(mixed));
    }

    public string Sign(string text) => Convert.ToHexStringLower(HMACSHA1.HashData(m_key, Encoding.UTF8.GetBytes(text)));
}
