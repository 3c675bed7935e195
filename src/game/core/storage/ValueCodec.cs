/*
 * Turns a Value into bytes and back. A record starts with a mark and a compressed length; text
 * follows as bare UTF-8, while other types follow as one type code byte and a fixed-size payload.
 * DeserializeValue receives the mark and the bytes after the length, so the caller must have read
 * both already. Sizes, WritePayload and the switch in DeserializeValue have to agree on each
 * type's width, or the records after a changed one would be misread.
 */
using System.Text;

namespace Melvon.Core.Storage;

/// <summary>How one value is laid out in a journal record.</summary>
internal static class ValueCodec
{
    /// <summary>
    /// These marks are part of the file format; changing one makes existing journals unreadable.
    /// </summary>
    public const byte TextMark = (byte)'$';
    public const byte TypedMark = (byte)'%';

    /// <summary>Payload size by type code. Text has a form of its own.</summary>
    private static ReadOnlySpan<int> Sizes => [0, 0, 0, 1, 2, 1, 1, 2, 2, 4, 4, 8, 8, 4, 8, 16, 8, -1];

    public static void SerializeValue(BinaryWriter writer, Value value)
    {
        var code = value.GetTypeCode();
        if (code == TypeCode.String)
        {
            // The length written is in bytes, not characters: "é" is one character but two bytes.
            // Null text becomes zero bytes and reads back as "".
            byte[] text = Encoding.UTF8.GetBytes(value.ToString(null));
            writer.Write(TextMark);
            writer.WriteCompressedInt32(text.Length);
            writer.Write(text);
            return;
        }

        writer.Write(TypedMark);
        // The extra 1 counts the type code byte. An int has size 4, so its length is 5, followed
        // by the code 9 and four bytes.
        writer.WriteCompressedInt32(Sizes[(int)code] + 1);
        writer.Write((byte)code);
        WritePayload(writer, value);
    }

    /// <exception cref="EndOfStreamException">The bytes are too few for the type.</exception>
    public static Value DeserializeValue(byte mark, byte[] bytes)
    {
        if (mark == TextMark)
        {
            return Encoding.UTF8.GetString(bytes);
        }

        // The first byte is the type code, and each arm's result passes through the implicit
        // conversion for its own type, which restores that code. An unlisted code, such as the 0
        // of an empty Value, gives an empty Value.
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return (TypeCode)reader.ReadByte() switch
        {
            TypeCode.Boolean => reader.ReadBoolean(),
            TypeCode.Char => (char)reader.ReadUInt16(),
            TypeCode.SByte => reader.ReadSByte(),
            TypeCode.Byte => reader.ReadByte(),
            TypeCode.Int16 => reader.ReadInt16(),
            TypeCode.UInt16 => reader.ReadUInt16(),
            TypeCode.Int32 => reader.ReadInt32(),
            TypeCode.UInt32 => reader.ReadUInt32(),
            TypeCode.Int64 => reader.ReadInt64(),
            TypeCode.UInt64 => reader.ReadUInt64(),
            TypeCode.Single => reader.ReadSingle(),
            TypeCode.Double => reader.ReadDouble(),
            TypeCode.Decimal => reader.ReadDecimal(),
            TypeCode.DateTime => DateTime.FromBinary(reader.ReadInt64()),
            TypeCode.String => Encoding.UTF8.GetString(bytes.AsSpan(1)),
            _ => new Value(),
        };
    }

    private static void WritePayload(BinaryWriter writer, Value value)
    {
        // An empty Value matches no case and writes nothing, in step with its size of 0.
        switch (value.GetTypeCode())
        {
            case TypeCode.Boolean or TypeCode.Byte:
                writer.Write(value.ToByte());
                break;
            case TypeCode.SByte:
                writer.Write(value.ToSByte());
                break;
            case TypeCode.Int16:
                writer.Write(value.ToInt16());
                break;
            // Written as a number because BinaryWriter encodes a char as text, with a varying
            // length, and refuses lone surrogates.
            case TypeCode.Char or TypeCode.UInt16:
                writer.Write(value.ToUInt16());
                break;
            case TypeCode.Int32:
                writer.Write(value.ToInt32());
                break;
            case TypeCode.UInt32:
                writer.Write(value.ToUInt32());
                break;
            case TypeCode.Int64:
                writer.Write(value.ToInt64());
                break;
            case TypeCode.UInt64:
                writer.Write(value.ToUInt64());
                break;
            case TypeCode.Single:
                writer.Write(value.ToSingle());
                break;
            case TypeCode.Double:
                writer.Write(value.ToDouble());
                break;
            case TypeCode.Decimal:
                writer.Write(value.ToDecimal());
                break;
            case TypeCode.DateTime:
                // ToBinary packs the ticks and the kind into eight bytes, so UTC and local times
                // stay distinct.
                writer.Write(value.ToDateTime().ToBinary());
                break;
        }
    }
}
