/*
 * Walks a value recursively and appends its JSON as UTF-8 to the thread's buffer. SerialiseValue
 * picks the form by runtime type, and the object and array writers call it again for each member
 * or element. Open and Close keep the indent level in step with the nesting. Newlines and tabs go
 * through two helpers that ask for zero padding when formatting is off, so both layouts share one
 * path.
 */
using System.Globalization;
using System.Text;

namespace Melvon.Core;

/// <summary>Writes a value as JSON into a buffer that each thread reuses.</summary>
internal sealed class JsonSerialiser(UTF8StringBuilder output, bool applyFormatting, bool reEncodeCharacters)
{
    private const int c_initialBufferSize = 64 * 1024;
    /// <summary>
    /// A buffer of this length or more is not kept, so one huge value does not tie up its memory
    /// for the life of the thread. The array stored before stays in place for the next call.
    /// </summary>
    private const int c_largestKeptBufferSize = 512 * 1024;

    /// <summary>
    /// Has no initialiser because one on a thread-static field would run for a single thread only;
    /// Serialise fills it on each thread's first use.
    /// </summary>
    [ThreadStatic]
    private static byte[]? s_buffer;

    private int m_indentLevel;

    public static byte[] Serialise(object? value, bool applyFormatting, bool reEncodeCharacters)
    {
        var output = new UTF8StringBuilder(s_buffer ??= new byte[c_initialBufferSize]);
        new JsonSerialiser(output, applyFormatting, reEncodeCharacters).SerialiseValue(value);
        // The buffer is read back from the builder after writing, as it may no longer be the array
        // that was passed in.
        if (output.Buffer.Length < c_largestKeptBufferSize)
        {
            s_buffer = output.Buffer;
        }

        return output.ToArray();
    }

    private void SerialiseValue(object? value)
    {
        switch (value)
        {
            case null:
                output.AddString("null"u8);
                break;
            case bool flag:
                output.AddString(flag ? "true"u8 : "false"u8);
                break;
            // Lists are tested before dictionaries, so a type that is both is written as an array.
            // A string is not an IList and falls through to the default case.
            case IList list:
                SerialiseArray(list);
                break;
            case IDictionary members:
                SerialiseObject(members);
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                output.AddStringSlow(TextOf(value));
                break;
            case float single:
                output.AddStringSlow(JsonNumber.Format(single));
                break;
            case double or decimal:
                output.AddStringSlow(JsonNumber.Format(Convert.ToDouble(value, CultureInfo.InvariantCulture)));
                break;
            // A boxed enum does not match the integer case above, so it ends here and is written
            // as its name in quotes.
            default:
                SerialiseString(TextOf(value));
                break;
        }
    }

    private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private void SerialiseObject(IDictionary members)
    {
        Open("{"u8);
        bool first = true;
        foreach (DictionaryEntry member in members)
        {
            StartItem(ref first);
            SerialiseString(TextOf(member.Key));
            output.AddString(applyFormatting ? ": "u8 : ":"u8);
            SerialiseValue(member.Value);
        }

        Close("}"u8);
    }

    private void SerialiseArray(IList elements)
    {
        // With formatting on, an array opens on a line of its own, even as a member's value,
        // whereas an object opens where the output stands.
        AddNewLine();
        AddCurrentIndent();
        Open("["u8);
        bool first = true;
        foreach (object? element in elements)
        {
            StartItem(ref first);
            SerialiseValue(element);
        }

        Close("]"u8);
    }

    private void Open(ReadOnlySpan<byte> bracket)
    {
        output.AddString(bracket);
        AddNewLine();
        m_indentLevel++;
    }

    private void Close(ReadOnlySpan<byte> bracket)
    {
        // The level drops before the indent is written, so the closing bracket stands one tab to
        // the left of the items.
        m_indentLevel--;
        AddNewLine();
        AddCurrentIndent();
        output.AddString(bracket);
    }

    /// <summary>
    /// The comma goes in front of each item but the first, so none trails the last. The flag
    /// belongs to the caller's loop, which keeps nested containers from disturbing each other.
    /// </summary>
    private void StartItem(ref bool first)
    {
        if (!first)
        {
            output.AddString(","u8);
            AddNewLine();
        }

        first = false;
        AddCurrentIndent();
    }

    private void AddNewLine() => output.AddPadding((byte)'\n', applyFormatting ? 1 : 0);

    private void AddCurrentIndent() => output.AddPadding((byte)'\t', applyFormatting ? m_indentLevel : 0);

    private void SerialiseString(ReadOnlySpan<char> text)
    {
        output.AddString("\""u8);
        while (!text.IsEmpty)
        {
            // The length is the count of chars that were read, 1 or 2 for a surrogate pair, and
            // the loop moves on by it.
            if (Rune.DecodeFromUtf16(text, out var rune, out int length) != System.Buffers.OperationStatus.Done)
            {
                // Half a pair at the very end is what cutting a text to a length leaves behind.
                if (text.Length == 1)
                {
                    break;
                }

                throw new ArgumentException("The text holds a surrogate without its partner.");
            }

            SerialiseCharacter(rune, text[..length]);
            text = text[length..];
        }

        output.AddString("\""u8);
    }

    private void SerialiseCharacter(Rune rune, ReadOnlySpan<char> units)
    {
        var escape = rune.Value switch
        {
            '\b' => @"\b"u8,
            '\t' => @"\t"u8,
            '\n' => @"\n"u8,
            '\f' => @"\f"u8,
            '\r' => @"\r"u8,
            '"' => "\\\""u8,
            '\\' => @"\\"u8,
            _ => [],
        };
        if (!escape.IsEmpty)
        {
            output.AddString(escape);
        }
        else if (rune.Value < ' ' || (reEncodeCharacters && rune.Value > '~'))
        {
            foreach (char unit in units)
            {
                output.AddStringSlow($@"\u{(int)unit:x4}");
            }
        }
        else
        {
            output.AddCharacter(rune);
        }
    }
}
