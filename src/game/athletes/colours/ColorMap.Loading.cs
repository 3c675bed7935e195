using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gridvale.Athletes;

public sealed partial class ColorMap
{
    private const string c_builtInPath = "tables/athletedata/AthleteColorMap.json";

    private static readonly JsonSerializerOptions s_format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Converters = { new JsonStringEnumConverter(), new ColourReader(), new VectorReader() },
    };

    /// <summary>The map in the build, being read on a worker for the first that asks for it.</summary>
    private static Job<ColorMap>? s_readAhead;

    /// <summary>The map in use: the downloaded one once it has arrived, until then the one in the build.</summary>
    public static ColorMap Current
    {
        get => field ??= Interlocked.Exchange(ref s_readAhead, null)?.Result ?? Parse(Content.ReadText(c_builtInPath));
        set;
    }

    /// <summary>Starts reading the map in the build on a worker, once the game's content is mounted.</summary>
    public static void ReadAhead()
    {
        var job = new Job<ColorMap>(() => Parse(Content.ReadText(c_builtInPath)));
        if (Interlocked.CompareExchange(ref s_readAhead, job, null) is null)
        {
            job.Start();
        }
    }

    /// <summary>The palettes of every design that lists none of its own.</summary>
    public IReadOnlyList<TeamColorPallete> Palettes { get; init; } = [];

    public static ColorMap Parse(string json)
    {
        var map = JsonSerializer.Deserialize<ColorMap>(json, s_format) ?? throw new JsonException("No colour map.");
        foreach (var design in map.TeamDesigns.Where(design => design.Colors.Count == 0))
        {
            design.Colors = map.Palettes;
        }

        return map;
    }

    private sealed class ColourReader : JsonConverter<Colour>
    {
        public override Colour Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Colour.TryParse(reader.GetString(), out var colour) ? colour : throw new JsonException("Not a colour.");

        public override void Write(Utf8JsonWriter writer, Colour value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }

    private sealed class VectorReader : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader) is [var x, var y]
                ? new Vector2(x, y)
                : throw new JsonException("Not a pair of numbers.");

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y });
    }
}
