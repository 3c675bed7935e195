using System.Text;

namespace Melvon.Core;

/// <summary>Turns JSON text into dictionaries, lists, longs, doubles, strings, booleans and null, and back.</summary>
public static class JSON
{
    /// <summary>Reads one value. Whatever cannot be read comes back as null.</summary>
    /// <exception cref="FormatException">A unicode escape lacks its four hexadecimal digits.</exception>
    public static object? Deserialise(string? jsonString) =>
        jsonString is null ? null : Deserialise(Encoding.UTF8.GetBytes(jsonString));

    /// <inheritdoc cref="Deserialise(string?)"/>
    public static object? Deserialise(byte[]? utf8JsonString) =>
        utf8JsonString is null ? null : JsonParser.Parse(utf8JsonString);

    /// <summary>Reads an object from text that someone else wrote. Anything else, a bad escape too, is null.</summary>
    public static JsonObject? TryDeserialiseObject(string? jsonString)
    {
        try
        {
            return Deserialise(jsonString) as JsonObject;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Writes a value. Re-encoding escapes everything outside printable ASCII.</summary>
    /// <exception cref="ArgumentException">The value holds NaN, an infinity or a broken surrogate pair.</exception>
    public static string Serialise(
        object? obj, bool applyFormatting = false, bool disableCharacterReEncoding = false) =>
        Encoding.UTF8.GetString(SerialiseToUtf8(obj, applyFormatting, disableCharacterReEncoding));

    /// <inheritdoc cref="Serialise"/>
    public static byte[] SerialiseToUtf8(
        object? obj, bool applyFormatting = false, bool disableCharacterReEncoding = false) =>
        JsonSerialiser.Serialise(obj, applyFormatting, !disableCharacterReEncoding);
}
