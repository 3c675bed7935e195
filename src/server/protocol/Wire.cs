using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json.Serialization;

namespace Gridvale.Server;

/// <summary>JSON as replies, content and stored records spell it: keys in snake case, and nulls left out.</summary>
internal static class Wire
{
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? t_writer;

    // Where a thread writes a reply before it is copied out, and the most of it that the thread keeps.
    private const int c_keptReplyBytes = 64 * 1024;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_replyBuffer;

    [ThreadStatic]
    private static Utf8JsonWriter? t_replyWriter;

    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
        TypeInfoResolver = WireJson.WithReflection,
    };

    /// <summary>The options themselves, for a check that the generated readers and writers keep the format.</summary>
    internal static JsonSerializerOptions Options => s_options;

    /// <summary>The reply of a request that has nothing to say.</summary>
    public static object Empty { get; } = new Dictionary<string, object>();

    public static byte[] ToBytes(object value) =>
        value is Written written ? written.Utf8 : JsonSerializer.SerializeToUtf8Bytes(value, s_options);

    /// <summary>
    /// Writes a reply into memory of the shared pool, which goes back to it once the reply has been sent: a reply
    /// lives only from its request's transaction to its connection, and a division's board alone is some kilobytes.
    /// </summary>
    public static Reply ToReply(object value)
    {
        if (value is Written written)
        {
            return new Reply(written.Utf8, written.Utf8.Length, isPooled: false);
        }

        var (buffer, writer) = Emptied(ref t_replyBuffer, ref t_replyWriter);
        try
        {
            JsonSerializer.Serialize(writer, value, value.GetType(), s_options);
            writer.Flush();
            var pooled = ArrayPool<byte>.Shared.Rent(buffer.WrittenCount);
            buffer.WrittenSpan.CopyTo(pooled);
            return new Reply(pooled, buffer.WrittenCount, isPooled: true);
        }
        finally
        {
            // A thread keeps its buffer for the next reply, but not one grown for a rare long one.
            if (buffer.Capacity > c_keptReplyBytes)
            {
                (t_replyBuffer, t_replyWriter) = (null, null);
            }
        }
    }

    /// <summary>
    /// Writes a value into a buffer that the thread keeps for the next, so that a document which most often turns out
    /// as it was, such as a player's, costs no new memory to compare. What is given holds until the thread's next write.
    /// </summary>
    public static ReadOnlySpan<byte> ToReused(object value)
    {
        var (buffer, writer) = Emptied(ref t_buffer, ref t_writer);
        if (value is Player player)
        {
            JsonSerializer.Serialize(writer, player, PlayerJson.Default.Player);
        }
        else
        {
            JsonSerializer.Serialize(writer, value, value.GetType(), s_options);
        }

        writer.Flush();
        return buffer.WrittenSpan;
    }

    public static string ToText(object value) => JsonSerializer.Serialize(value, s_options);

    public static JsonElement ToElement(object value) => JsonSerializer.SerializeToElement(value, s_options);

    public static T Read<T>(ReadOnlySpan<byte> json) => JsonSerializer.Deserialize<T>(json, s_options)!;

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, s_options)!;

    /// <summary>One object with the members of all the given ones.</summary>
    /// <remarks>A merged object given again is taken as it is, without being written out and read back.</remarks>
    public static Dictionary<string, JsonElement> Merge(params object[] objects)
    {
        var merged = new Dictionary<string, JsonElement>();
        foreach (var value in objects)
        {
            if (value is Dictionary<string, JsonElement> members)
            {
                foreach (var (name, member) in members)
                {
                    merged.Add(name, member);
                }

                continue;
            }

            foreach (var member in JsonSerializer.SerializeToElement(value, s_options).EnumerateObject())
            {
                merged.Add(member.Name, member.Value);
            }
        }

        return merged;
    }

    // A thread's buffer and the writer into it, made the first time and emptied for each value.
    private static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer) Emptied(
        ref ArrayBufferWriter<byte>? buffer, ref Utf8JsonWriter? writer)
    {
        buffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        writer ??= new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Encoder = s_options.Encoder,
            Indented = s_options.WriteIndented,
            MaxDepth = s_options.MaxDepth,
        });
        writer.Reset(buffer);
        return (buffer, writer);
    }

    /// <summary>A reply's bytes, in memory that <see cref="Return"/> hands back to the pool once it is sent.</summary>
    internal sealed class Reply(byte[] bytes, int length, bool isPooled)
    {
        private byte[]? m_bytes = bytes;

        public ReadOnlyMemory<byte> Bytes =>
            (m_bytes ?? throw new ObjectDisposedException(nameof(Reply))).AsMemory(0, length);

        /// <summary>Hands the memory back; the reply is not to be read again.</summary>
        public void Return()
        {
            if (m_bytes is { } pooled && isPooled)
            {
                ArrayPool<byte>.Shared.Return(pooled);
            }

            m_bytes = null;
        }
    }

    /// <summary>
    /// A value already written out, such as a stored reply, which goes out as it is, alone or inside another.
    /// </summary>
    [JsonConverter(typeof(WrittenConverter))]
    internal sealed class Written(byte[] utf8)
    {
        public byte[] Utf8 => utf8;

        public static Written Of(object value) => new(JsonSerializer.SerializeToUtf8Bytes(value, s_options));

        public override string ToString() => System.Text.Encoding.UTF8.GetString(utf8);
    }

    private sealed class WrittenConverter : JsonConverter<Written>
    {
        public override Written Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("A written value is only ever written.");

        public override void Write(Utf8JsonWriter writer, Written value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Utf8, skipInputValidation: true);
    }
}
