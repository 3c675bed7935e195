/*
 * Parses by recursive descent: NextToken classifies what comes next, and ParseByToken turns that
 * token into a value, going through ParseContainer for objects and arrays. The methods share
 * m_index, which moves forward only, so each must leave it just past what it has read. Input that
 * makes no sense mostly becomes null instead of an exception; a malformed unicode escape is what
 * throws.
 */
using System.Buffers;
using System.Buffers.Text;
using System.Text;

namespace Melvon.Core;

/// <summary>A lenient reader that walks UTF-8 bytes without first turning them into text.</summary>
internal ref struct JsonParser
{
    private const int c_maxDepth = 128;
    /// <summary>
    /// Marks the end of the input. Valid UTF-8 never contains the byte 0xFF.
    /// </summary>
    private const int c_end = 0xFF;

    private static readonly SearchValues<byte> s_wordBreaks = SearchValues.Create("\t\n\r \",:[]{}"u8);

    private readonly ReadOnlySpan<byte> m_input;
    /// <summary>
    /// One builder serves all strings, because each is copied out before the next one begins.
    /// </summary>
    private readonly StringBuilder m_text;
    private int m_index;
    private int m_depth;

    private JsonParser(ReadOnlySpan<byte> input, StringBuilder text)
    {
        m_input = input;
        m_text = text;
    }

    private enum Token
    {
        None,
        CurlyOpen,
        CurlyClose,
        SquaredOpen,
        SquaredClose,
        Colon,
        Comma,
        String,
        Number,
        True,
        False,
        Null,
    }

    public static object? Parse(ReadOnlySpan<byte> input)
    {
        using var scope = new SharedStringBuilderScope();
        var parser = new JsonParser(input, scope.Builder);
        // Reads the first value and does not look at what follows it.
        return parser.ParseByToken(parser.NextToken());
    }

    private readonly int Peek() => m_index < m_input.Length ? m_input[m_index] : c_end;

    private int Read() => m_index < m_input.Length ? m_input[m_index++] : c_end;

    /// <summary>
    /// Gives the bytes up to the next break without consuming them; the caller moves m_index.
    /// </summary>
    private readonly ReadOnlySpan<byte> PeekWord()
    {
        var rest = m_input[m_index..];
        int length = rest.IndexOfAny(s_wordBreaks);
        return length < 0 ? rest : rest[..length];
    }

    /// <summary>
    /// Consumes punctuation, a string's opening quote included, and whole keywords. A number is
    /// left in place, because ReadNumber needs its sign and first digit.
    /// </summary>
    private Token NextToken()
    {
        while (Peek() is '\t' or '\n' or '\r' or ' ')
        {
            m_index++;
        }

        Token? punctuation = Peek() switch
        {
            '"' => Token.String,
            '{' => Token.CurlyOpen,
            '}' => Token.CurlyClose,
            '[' => Token.SquaredOpen,
            ']' => Token.SquaredClose,
            ':' => Token.Colon,
            ',' => Token.Comma,
            _ => null,
        };
        if (punctuation is { } token)
        {
            m_index++;
            return token;
        }

        return Peek() switch
        {
            c_end => Token.None,
            '-' or (>= '0' and <= '9') => Token.Number,
            _ => ReadKeyword(),
        };
    }

    private Token ReadKeyword()
    {
        // Never empty here, since NextToken has already dealt with the end and all the breaking
        // bytes. An unknown word is consumed and counts as None.
        var word = PeekWord();
        m_index += word.Length;
        return word.SequenceEqual("false"u8) ? Token.False
            : word.SequenceEqual("true"u8) ? Token.True
            : word.SequenceEqual("null"u8) ? Token.Null
            : Token.None;
    }

    private object? ParseByToken(Token token) => token switch
    {
        Token.CurlyOpen or Token.SquaredOpen => ParseContainer(token),
        Token.String => ParseString(),
        Token.Number => ReadNumber(),
        Token.True => true,
        Token.False => false,
        _ => null,
    };

    private object? ParseContainer(Token opener)
    {
        // A peer's text must not overflow the stack. Skipping to the end fails every enclosing container too.
        if (m_depth == c_maxDepth)
        {
            m_index = m_input.Length;
            return null;
        }

        // Counts the containers now open, so 128 can be nested and the next one fails.
        m_depth++;
        object? container = opener == Token.CurlyOpen ? ParseObject() : ParseArray();
        m_depth--;
        return container;
    }

    private JsonObject? ParseObject()
    {
        var members = new JsonObject();
        while (true)
        {
            switch (NextToken())
            {
                case Token.Comma:
                    // Commas are skipped wherever a member could start, so leading, doubled and
                    // trailing ones do no harm.
                    continue;
                case Token.None:
                    return null;
                case Token.CurlyClose:
                    return members;
            }

            string key = ParseString();
            if (NextToken() != Token.Colon)
            {
                return null;
            }

            // A repeated key keeps its last value. An unknown word in this place is stored as
            // null, whereas in an array it makes the whole array null.
            members[key] = ParseByToken(NextToken());
        }
    }

    private JsonArray? ParseArray()
    {
        var elements = new JsonArray();
        while (true)
        {
            var token = NextToken();
            switch (token)
            {
                case Token.Comma:
                    continue;
                case Token.None:
                    return null;
                case Token.SquaredClose:
                    return elements;
            }

            elements.Add(ParseByToken(token));
        }
    }

    /// <summary>
    /// Expects the opening quote to be consumed already. A string that is not closed ends with the
    /// input and returns what was read.
    /// </summary>
    private string ParseString()
    {
        m_text.Clear();
        for (int next = Read(); next is not ('"' or c_end); next = Read())
        {
            if (next == '\\')
            {
                AppendEscape();
            }
            else if (next >= 0xC0)
            {
                AppendSequence(next);
            }
            else
            {
                m_text.Append((char)next);
            }
        }

        return m_text.ToString();
    }

    private void AppendEscape()
    {
        int code = Read();
        char? unit = code switch
        {
            '"' or '/' or '\\' => (char)code,
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'u' => ReadHexUnit(),
            _ => null,
        };
        // An unknown escape is dropped together with its letter.
        if (unit is { } character)
        {
            m_text.Append(character);
        }
    }

    private char ReadHexUnit()
    {
        // Cut short at the end of the input, so that a truncated escape reaches the
        // FormatException below. The result is one UTF-16 unit; a character outside the basic
        // plane takes two escapes, whose units are appended one after the other.
        var digits = m_input.Slice(m_index, Math.Min(4, m_input.Length - m_index));
        if (!Utf8Parser.TryParse(digits, out ushort unit, out int length, 'X') || length != 4)
        {
            throw new FormatException("A unicode escape needs four hexadecimal digits.");
        }

        m_index += length;
        return (char)unit;
    }

    private void AppendSequence(int lead)
    {
        int following = lead >= 0xF0 ? 3 : lead >= 0xE0 ? 2 : 1;
        // A sequence cut off by the end of the input is dropped, and the string ends there.
        if (m_index + following > m_input.Length)
        {
            m_index = m_input.Length;
            return;
        }

        // Keeps the payload bits of the lead byte, and each following byte adds six more. For E2
        // 82 AC, following is 2 and the mask 0x0F, so the value goes from 2 to 0x82 to 0x20AC, the
        // euro sign.
        int codePoint = lead & (0x3F >> following);
        for (int i = 0; i < following; i++)
        {
            codePoint = (codePoint << 6) | (Read() & 0x3F);
        }

        // A lone surrogate would fail later, when the text is written out again.
        var rune = Rune.IsValid(codePoint) ? new Rune(codePoint) : Rune.ReplacementChar;
        Span<char> units = stackalloc char[2];
        m_text.Append(units[..rune.EncodeToUtf16(units)]);
    }

    private object ReadNumber()
    {
        var word = PeekWord();
        // A point or an exponent makes a double, so 1.0 is a double and 1 a long.
        if (word.ContainsAny(".eE"u8) && Utf8Parser.TryParse(word, out double real, out int length))
        {
            m_index += length;
            return real;
        }

        bool negative = Peek() == '-';
        m_index += negative ? 1 : 0;
        long value = 0;
        while (Peek() is >= '0' and <= '9')
        {
            // Digits beyond the range of long wrap around. The smallest long depends on this: its
            // digits wrap to long.MinValue, and the unchecked negation below leaves that
            // unchanged.
            value = unchecked((value * 10) + (Read() - '0'));
        }

        return negative ? unchecked(-value) : value;
    }
}
