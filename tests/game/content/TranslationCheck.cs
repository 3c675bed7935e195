using System.Text.RegularExpressions;

namespace Gridvale.Game.Tests;

/// <summary>
/// Holds each translated file to its English twin: the same keys, and in every text the same placeholders, tokens and
/// markup, in any order, since a sentence may put them elsewhere.
/// </summary>
internal static partial class TranslationCheck
{
    public const string English = "english";

    /// <summary>What is wrong with the files of a language's folder.</summary>
    /// <param name="everyFile">Whether an English file that has no twin yet is a fault.</param>
    public static List<string> Run(string folder, bool everyFile)
    {
        var englishFiles = Names(English);
        var faults = new List<string>();
        foreach (string name in Names(folder))
        {
            faults.AddRange(englishFiles.Contains(name)
                ? Compare($"{folder}/{name}", Read(English, name), Read(folder, name))
                : [$"{folder}/{name}: there is no English file of that name"]);
        }

        // The files are merged into one table, so a key in two of them must say the same in both.
        var texts = Names(folder).SelectMany(name => Read(folder, name).Select(text => (name, text.Key, text.Value)));
        foreach (var key in texts.GroupBy(text => text.Key).Where(key => key.DistinctBy(text => text.Value).Count() > 1))
        {
            faults.Add($"{folder}: {key.Key} differs between {string.Join(" and ", key.Select(text => text.name))}");
        }

        if (everyFile)
        {
            faults.AddRange(englishFiles.Except(Names(folder)).Select(name => $"{folder}/{name}: it is missing"));
        }

        return faults;
    }

    /// <summary>What is wrong with one translated file.</summary>
    public static IEnumerable<string> Compare(string file, JsonObject english, JsonObject translated)
    {
        foreach (string key in english.Keys.Except(translated.Keys))
        {
            yield return $"{file}: {key} is missing";
        }

        foreach (string key in translated.Keys.Except(english.Keys))
        {
            yield return $"{file}: {key} is not in the English file";
        }

        foreach (var (key, text) in translated)
        {
            if (english.TryGetValue(key, out object? source) && source is string original)
            {
                if (text is not string words)
                {
                    yield return $"{file}: {key} is not a text";
                }
                else if (Holes(original) is var wanted && Holes(words) is var found && !wanted.SequenceEqual(found))
                {
                    yield return $"{file}: {key} has {Show(found)} where the English has {Show(wanted)}";
                }
            }
        }
    }

    private static List<string> Names(string folder) =>
        [.. Content.List($"text/{folder}").Select(path => Path.GetFileName(path))];

    private static JsonObject Read(string folder, string name) =>
        JSON.Deserialise(Content.ReadBytes($"text/{folder}/{name}")) as JsonObject ?? [];

    /// <summary>What the game fills in or reads as markup, sorted.</summary>
    private static List<string> Holes(string text) =>
    [
        .. Placeholder().Matches(text).Select(match => match.Value)
            .Concat(ConversationTokens.Names.SelectMany(token => Regex.Matches(text, $@"\b{token}\b").Select(_ => token)))
            .Order(StringComparer.Ordinal),
    ];

    private static string Show(List<string> holes) => holes.Count == 0 ? "none" : string.Join(" ", holes);

    // A format item such as {0} or {1:0%}, and a tag such as <img=gold/>, <c=#FFC229> or </c>.
    [GeneratedRegex(@"\{\d+(?:,-?\d+)?(?::[^}]*)?\}|<[^<>]+>")]
    private static partial Regex Placeholder();
}
