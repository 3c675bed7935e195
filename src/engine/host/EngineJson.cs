using System.Text.Json.Serialization;

namespace Gridvale.Engine;

/// <summary>The engine's own JSON files, read and written by code made when it is compiled, in the default format.</summary>
[JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class EngineJson : JsonSerializerContext;
