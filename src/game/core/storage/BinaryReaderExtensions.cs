namespace Melvon.Core.Storage;

/// <summary>The journal's variable-length integers: seven bits a byte, lowest first.</summary>
public static class BinaryReaderExtensions
{
    private const int c_maxBytes = 5;

    /// <returns>The number of bytes written.</returns>
    public static int WriteCompressedInt32(this BinaryWriter writer, int value)
    {
        writer.Write7BitEncodedInt(value);
        return (BitOperations.Log2((uint)value) / 7) + 1;
    }

    /// <returns>Zero for a number that is cut off or too long.</returns>
    public static int ReadCompressedInt32(this BinaryReader reader)
    {
        int value = 0;
        for (int i = 0; i < c_maxBytes && reader.BaseStream.ReadByte() is >= 0 and var next; i++)
        {
            value |= (next & 0x7F) << (7 * i);
            if (next < 0x80)
            {
                return value;
            }
        }

        return 0;
    }
}
