using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Melvon.Core.Storage;

/// <summary>
/// The journal's bytes: a header, then records of the form <c>&amp; count values @ salt # hash LF</c>. The hash covers
/// the record and its place in the file, so an edited, reordered or spliced file reads only up to the damage.
/// </summary>
internal sealed class JournalFormat(byte[] key)
{
    private const byte c_startMark = (byte)'&';
    private const byte c_saltMark = (byte)'@';
    private const byte c_hashMark = (byte)'#';
    private const byte c_endMark = (byte)'\n';
    private const int c_saltSize = 8;

    /// <summary>"KV" and the version, 1.</summary>
    public static ReadOnlySpan<byte> Header => [(byte)'K', (byte)'V', 1, 0];

    public byte[] Encode(Command command, int number)
    {
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        writer.Write(c_startMark);
        writer.WriteCompressedInt32(command.Arguments.Count + 2);
        foreach (var value in (Value[])[command.Name, command.Key, .. command.Arguments])
        {
            ValueCodec.SerializeValue(writer, value);
        }

        writer.Write(c_saltMark);
        writer.Write(RandomNumberGenerator.GetBytes(c_saltSize));
        byte[] hash = Hash(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), number);
        writer.Write(c_hashMark);
        writer.Write(hash);
        writer.Write(c_endMark);
        return buffer.ToArray();
    }

    /// <summary>The commands up to the first bad record. A torn one may end the sequence with an exception.</summary>
    /// <param name="whole">Told, once the last byte has been read, how many records the file held if it held nothing
    /// else: a file with a bad record, noise or no header is never told of.</param>
    public IEnumerable<Command> Decode(byte[] file, Action<int>? whole = null)
    {
        if (!file.AsSpan().StartsWith(Header))
        {
            yield break;
        }

        using var stream = new MemoryStream(file) { Position = Header.Length };
        using var reader = new BinaryReader(stream);
        bool isClean = true;
        int number = 0;
        while (stream.Position < stream.Length)
        {
            int start = (int)stream.Position;
            if (reader.ReadByte() != c_startMark || ReadValues(reader) is not { } values)
            {
                isClean = false;
                continue;
            }

            if (!ReadSeal(reader, file.AsSpan(start..(int)stream.Position), number++))
            {
                yield break;
            }

            yield return new Command(values[0], values[1], values[2..]);
        }

        if (isClean)
        {
            whole?.Invoke(number);
        }
    }

    /// <returns>Null when this turns out not to be a record.</returns>
    private static List<Value>? ReadValues(BinaryReader reader)
    {
        var values = new List<Value>();
        for (int count = ReadLength(reader); count > 0; count--)
        {
            byte mark = reader.ReadByte();
            if (mark is not (ValueCodec.TextMark or ValueCodec.TypedMark))
            {
                return null;
            }

            int size = ReadLength(reader);
            if (size > reader.BaseStream.Length - reader.BaseStream.Position)
            {
                throw new EndOfStreamException();
            }

            values.Add(ValueCodec.DeserializeValue(mark, reader.ReadBytes(size)));
        }

        return values;
    }

    private static int ReadLength(BinaryReader reader) =>
        reader.ReadCompressedInt32() is >= 0 and var length
            ? length
            : throw new InvalidDataException("Negative length.");

    private bool ReadSeal(BinaryReader reader, ReadOnlySpan<byte> body, int number)
    {
        if (reader.ReadByte() != c_saltMark)
        {
            return false;
        }

        byte[] expected = Hash([.. body, c_saltMark, .. reader.ReadBytes(c_saltSize)], number);
        return reader.ReadByte() == c_hashMark
            && CryptographicOperations.FixedTimeEquals(expected, reader.ReadBytes(expected.Length))
            && reader.ReadByte() == c_endMark;
    }

    private byte[] Hash(ReadOnlySpan<byte> saltedRecord, int number)
    {
        byte[] message = [.. saltedRecord, 0, 0, 0, 0];
        BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(saltedRecord.Length), number);
        return HMACSHA1.HashData(key, message);
    }
}
