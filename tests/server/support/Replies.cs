/*
 * Extension methods that let a test walk a JSON reply and convert what it finds. Most go through
 * At, which throws with the whole document when a step is missing, so a wrong path explains
 * itself.
 */
namespace Gridvale.Server.Tests;

/// <summary>Reads a reply by dotted paths, such as "campaign.trophies.0".</summary>
internal static class Replies
{
    public static JsonNode Ok(this JsonNode reply)
    {
        Assert.True(reply["error"] is null, $"Refused: {reply["error"]}");
        return reply;
    }

    /// <summary>
    /// Gives 0 when the reply has no error.
    /// </summary>
    public static int ErrorCode(this JsonNode reply) => reply["error"]?.Int("code") ?? 0;

    /// <summary>
    /// For "services.0" the first step is a property name and the second, its parent being an
    /// array, an index. A JSON null counts as missing.
    /// </summary>
    public static JsonNode At(this JsonNode node, string path) => path.Split('.').Aggregate(
        node,
        (parent, key) => (parent is JsonArray ? parent[int.Parse(key)] : parent[key])
            ?? throw new KeyNotFoundException($"No '{path}' in {node.ToJsonString()}"));

    public static int Int(this JsonNode node, string path) => (int)node.At(path);

    public static bool Bool(this JsonNode node, string path) => (bool)node.At(path);

    public static string Text(this JsonNode node, string path) => (string)node.At(path)!;

    /// <summary>
    /// Nulls in the array are dropped, which moves later items forward.
    /// </summary>
    public static List<JsonNode> List(this JsonNode node, string path) =>
        [.. node.At(path).AsArray().OfType<JsonNode>()];

    public static List<int> Ints(this JsonNode node, string path) => [.. node.List(path).Select(item => (int)item)];

    public static Amounts Amounts(this JsonNode node, string path) => node.At(path).Amounts();

    public static Amounts Amounts(this JsonNode node) => Wire.Read<Amounts>(node.ToJsonString());
}
