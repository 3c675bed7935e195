using System.Text.Json.Serialization;

namespace Gridvale.Server;

/// <summary>
/// The writer of a player's document, made when the server is compiled: it writes straight to the buffer, without
/// the lookups that reflection makes for every member. A player is written with most of his requests, and read only
/// when his record is first opened, so reading is left to <see cref="Wire"/>'s options. The options here are theirs,
/// spelled for the generator; a test holds the two to the same bytes.
/// </summary>
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Serialization,
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(Player))]
internal sealed partial class PlayerJson : JsonSerializerContext;
