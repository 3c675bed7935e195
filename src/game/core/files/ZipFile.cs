/*
 * Reads a ZIP archive through one seekable stream. The constructor finds the end record, follows
 * it to the central directory and fills Entries; Extract later goes to an entry's local header and
 * copies or inflates the data behind it. Both move the position of the shared stream, so calls
 * must not overlap, and the stream has to stay open for as long as entries are extracted. Damage
 * shows as missing entries or a false result.
 */
using System.IO.Compression;
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Gridvale.Core;

/// <summary>Lists and extracts the stored and deflated entries of a single-disk ZIP archive.</summary>
public sealed class ZipFile
{
    public const int MinEndRecordSize = 22;
    /// <summary>
    /// The end record closes with a comment whose length is a 16-bit number, so the record takes at
    /// most 22 + 65535 = 65557 bytes.
    /// </summary>
    public const int MaxEndRecordSize = MinEndRecordSize + ushort.MaxValue;
    public const int MinCentralDirectorySize = 46;
    public const int MinFileHeaderSize = 30;
    public const uint EndRecordSignature = 0x06054B50;
    public const uint CentralDictionaryHeaderSignature = 0x02014B50;

    private const uint c_fileHeaderSignature = 0x04034B50;
    private const int c_chunkSize = 64 * 1024;

    private readonly Stream m_zipStream;

    public ZipFile(byte[] archive)
        : this(new MemoryStream(archive, writable: false))
    {
    }

    /// <param name="archive">A stream that can seek.</param>
    public ZipFile(Stream archive)
    {
        m_zipStream = archive;
        if (ReadEndRecord() is { } end)
        {
            ReadCentralDirectory(end);
        }
    }

    public enum Compression
    {
        Store = 0,
        Deflate = 8,
        Invalid = ushort.MaxValue,
    }

    /// <summary>Empty when the archive could not be read.</summary>
    public LinkedList<Entry> Entries { get; } = [];

    /// <summary>Writes an entry's contents, and tells whether all of them were there.</summary>
    public bool Extract(Entry entry, Stream stream)
    {
        // ReadAt leaves the stream just past the header, and the start of the data is counted from
        // there. With an offset of 100, a name of 8 bytes and an extra field of 4, the data starts
        // at 100 + 30 + 8 + 4 = 142.
        byte[] header = ReadAt(entry.Offset, MinFileHeaderSize);
        if (entry.Mode == Compression.Invalid || !IsRecord(header, MinFileHeaderSize, c_fileHeaderSignature))
        {
            return false;
        }

        // The local header's name and extra field need not be as long as the central directory's.
        long start = m_zipStream.Position + UInt16At(header, 26) + UInt16At(header, 28);
        m_zipStream.Position = Math.Min(start, m_zipStream.Length);
        if (entry.Mode == Compression.Store)
        {
            return Copy(m_zipStream, stream, entry.UncompressedSize);
        }

        try
        {
            // Left open because the archive's stream is needed for further entries.
            using var inflated = new DeflateStream(m_zipStream, CompressionMode.Decompress, leaveOpen: true);
            return Copy(inflated, stream, entry.UncompressedSize);
        }
        catch (InvalidDataException)
        {
            // What was inflated before the damage has already been written to the destination.
            return false;
        }
    }

    private static bool Copy(Stream source, Stream destination, long remaining)
    {
        byte[] chunk = new byte[Math.Min(c_chunkSize, remaining)];
        // Never asks for more than remaining, so an entry that inflates beyond its declared size
        // is cut off there. If the source ends early, remaining stays above zero and the result is
        // false. An empty entry skips the loop and succeeds.
        while (remaining > 0 && source.Read(chunk, 0, (int)Math.Min(chunk.Length, remaining)) is > 0 and var read)
        {
            destination.Write(chunk, 0, read);
            remaining -= read;
        }

        return remaining == 0;
    }

    private static ushort UInt16At(byte[] bytes, int offset) => ReadUInt16LittleEndian(bytes.AsSpan(offset));

    private static uint UInt32At(byte[] bytes, int offset) => ReadUInt32LittleEndian(bytes.AsSpan(offset));

    /// <summary>
    /// The length is compared first because ReadAt returns fewer bytes near the end of the archive,
    /// and the signature may then not be there to read.
    /// </summary>
    private static bool IsRecord(byte[] bytes, int size, uint signature) =>
        bytes.Length == size && UInt32At(bytes, 0) == signature;

    // From the end, because an archive stored inside this one has an end record too.
    private EndRecord? ReadEndRecord()
    {
        byte[] tail = ReadAt(Math.Max(0, m_zipStream.Length - MaxEndRecordSize), MaxEndRecordSize);
        // A tail shorter than 22 bytes makes start negative, so the loop does not run and the
        // result is null.
        for (int start = tail.Length - MinEndRecordSize; start >= 0; start--)
        {
            if (UInt32At(tail, start) == EndRecordSignature)
            {
                return new EndRecord(UInt32At(tail, start + 12), UInt32At(tail, start + 16));
            }
        }

        return null;
    }

    private void ReadCentralDirectory(EndRecord end)
    {
        long position = end.OffsetCentralDirectory;
        // Added as long, so that two large 32-bit fields cannot wrap around.
        long limit = position + end.SizeCentralDirectory;
        while (position < limit)
        {
            // A damaged header, or an entry that starts on another disk, ends the listing. The
            // entries found before it stay.
            byte[] header = ReadAt(position, MinCentralDirectorySize);
            if (!IsRecord(header, MinCentralDirectorySize, CentralDictionaryHeaderSignature)
                || UInt16At(header, 34) != 0)
            {
                return;
            }

            byte[] name = ReadAt(position + header.Length, UInt16At(header, 28));
            var mode = (Compression)UInt16At(header, 10);
            // An entry with an unknown compression method is still listed, but marked Invalid so
            // that Extract refuses it.
            Entries.AddLast(new Entry(
                FileName: name.Length > 0 ? Encoding.UTF8.GetString(name) : null,
                CompressedSize: UInt32At(header, 20),
                UncompressedSize: UInt32At(header, 24),
                Mode: Enum.IsDefined(mode) ? mode : Compression.Invalid,
                Offset: UInt32At(header, 42)));
            // The name, extra field and comment follow the fixed 46 bytes. With a name of 8 bytes
            // and neither of the others, the next header is 54 bytes further on.
            position += header.Length + name.Length + UInt16At(header, 30) + UInt16At(header, 32);
        }
    }

    /// <summary>
    /// Clamps position and count to the stream, so the result can be shorter than asked for, or
    /// empty, and callers must check its length.
    /// </summary>
    private byte[] ReadAt(long position, int count)
    {
        m_zipStream.Position = Math.Min(position, m_zipStream.Length);
        byte[] bytes = new byte[Math.Min(count, m_zipStream.Length - m_zipStream.Position)];
        m_zipStream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>One file of the archive.</summary>
    public sealed record Entry(
        string? FileName, uint CompressedSize, uint UncompressedSize, Compression Mode, uint Offset);

    private readonly record struct EndRecord(uint SizeCentralDirectory, uint OffsetCentralDirectory);
}
