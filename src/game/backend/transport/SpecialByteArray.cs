using System.Text.Json;
using System.Text.Json.Serialization;

namespace Qorbit;

/// <summary>Secret bytes of a connection setting: hexadecimal in the settings, and never printed.</summary>
[JsonConverter(typeof(HexConverter))]
public readonly record struct SpecialByteArray(byte[] Bytes)
{
    public override string ToString() => "(secret)";

    private sealed class HexConverter : JsonConverter<SpecialByteArray>
    {
        public override SpecialByteArray Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(Convert.FromHexString(reader.GetString() ?? ""));

        public override void Write(Utf8JsonWriter writer, SpecialByteArray value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Convert.ToHexStringLower(value.Bytes));
    }
}
