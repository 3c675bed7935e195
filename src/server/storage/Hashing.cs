using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Gridvale.Server;

/// <summary>Unguessable tokens, the hashes stored in their place, and the versions that follow content.</summary>
internal static class Hashing
{
    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>A number above zero that changes when the bytes do.</summary>
    public static int VersionOf(ReadOnlySpan<byte> bytes) =>
        (int)(BinaryPrimitives.ReadUInt32BigEndian(SHA256.HashData(bytes)) % (int.MaxValue - 1)) + 1;
}
