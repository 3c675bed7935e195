/*
 * Mixes the secret with the control bytes once, then checks each signature against that key.
 */
using System.Security.Cryptography;
using System.Text;

namespace Gridvale.Server;

/// <summary>The HMAC-SHA1 key that both sides build from a secret and its control bytes.</summary>
internal sealed class SigningKey
{
    private readonly byte[] m_key;

    public SigningKey(string secretHex, string controlHex)
    {
        var secret = Convert.FromHexString(secretHex);
        var control = Convert.FromHexString(controlHex);
        // Bytes past the end of the control become zero, so the key keeps the secret's length.
        var mixed = secret.Select((value, i) => i < control.Length ? (byte)(value ^ control[i]) : (byte)0);
        // The key is the hex text itself: 16 secret bytes make a 32-byte key.
        m_key = Encoding.ASCII.GetBytes(Convert.ToHexStringLower([.. mixed]));
    }

    public void Require(ReadOnlySpan<byte> signed, string signature)
    {
        // Compared as text, so a signature in upper-case hex is refused.
        var expected = Encoding.UTF8.GetBytes(Convert.ToHexStringLower(HMACSHA1.HashData(m_key, signed)));
        if (!CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(signature)))
        {
            throw new RefusedException("The signature is wrong.");
        }
    }
}
