/*
 * Encodes text as UTF-8 straight into the caller's array, moving to a larger one when it is full.
 * Each Add method writes into the span from Reserve and then advances m_offset by the bytes
 * written.
 */
using System.Text;

namespace Melvon.Core;

/// <summary>Appends text to a byte buffer that grows as needed.</summary>
public sealed class UTF8StringBuilder(byte[] buffer)
{
    private byte[] m_buffer = buffer;
    private int m_offset;

    /// <summary>The buffer in use, which growth replaces.</summary>
    public byte[] Buffer => m_buffer;

    public void AddCharacter(Rune character) =>
        m_offset += character.EncodeToUtf8(Reserve(character.Utf8SequenceLength));

    public void AddString(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Reserve(bytes.Length));
        m_offset += bytes.Length;
    }

    public void AddPadding(byte padding, int count)
    {
        Reserve(count).Fill(padding);
        m_offset += count;
    }

    /// <summary>
    /// Reserves for the worst case but advances by the real length: "abc" reserves 12 bytes and
    /// uses 3.
    /// </summary>
    public void AddStringSlow(string text) =>
        m_offset += Encoding.UTF8.GetBytes(text, Reserve(Encoding.UTF8.GetMaxByteCount(text.Length)));

    public byte[] ToArray() => ByteArrayUtils.FastCloneWithResize(m_buffer, m_offset);

    /// <summary>
    /// The span is good only until the next call, which may replace m_buffer.
    /// </summary>
    private Span<byte> Reserve(int length)
    {
        ByteArrayUtils.EnsureCapacity(ref m_buffer, m_offset, length);
        return m_buffer.AsSpan(m_offset, length);
    }
}
