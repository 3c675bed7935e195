using System.Collections.Concurrent;

namespace Gridvale.Data;

/// <summary>The tables, bundles and texts that came with the build, in the form that the servers send them.</summary>
public static class LocalContent
{
    private const string c_languages = "text/languages.json";

    private static readonly ConcurrentDictionary<string, Job<AssetBundle>> s_readAhead = [];

    public static object? Table(string fileName) => JSON.Deserialise(Content.ReadBytes($"tables/{fileName}.json"));

    /// <summary>Starts putting a bundle together on a worker. The next <see cref="Bundle"/> of that name takes it.</summary>
    public static void ReadAhead(string name)
    {
        var job = new Job<AssetBundle>(() => Read(name));
        if (s_readAhead.TryAdd(name, job))
        {
            job.Start();
        }
    }

    public static AssetBundle Bundle(string name) =>
        s_readAhead.TryRemove(name, out var early) ? early.Result : Read(name);

    private static AssetBundle Read(string name)
    {
        var assets = Content.List($"tables/{name}").Concat(Content.List($"art/{name}"))
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), Content.ReadBytes);
        if (name == DatabaseManager.LanguageBundle)
        {
            AddLanguages(assets);
        }

        return AssetBundle.FromAssets(assets);
    }

    /// <summary>
    /// The key list, and a table for each language that has texts. English's keys are the list; a language whose
    /// files are still filling up lacks some, which its table takes from English.
    /// </summary>
    private static void AddLanguages(Dictionary<string, byte[]> assets)
    {
        var languages = (JSON.Deserialise(Content.ReadBytes(c_languages)) as JsonArray).Objects()
            .Select(language => (About: language, Texts: TextsIn(language.GetString("folder") ?? "")))
            .Where(language => language.Texts.Count > 0)
            .ToList();
        var master = languages.Find(language => language.About.GetString("name") == LanguageDatabase.DefaultLanguage);
        assets[nameof(LanguageDatabase)] = JSON.SerialiseToUtf8(new JsonObject
        {
            ["all_languages"] = languages.Select(language => language.About.GetString("name")).ToList(),
            ["entries"] = master.Texts?.Keys.ToList() ?? [],
        });
        foreach (var (about, texts) in languages)
        {
            var table = new JsonObject(about.Where(field => field.Key is not ("name" or "folder")));
            table["entries"] = texts;
            assets[about.GetString("name")!] = JSON.SerialiseToUtf8(table);
        }
    }

    private static JsonObject TextsIn(string folder) => Content.List($"text/{folder}")
        .SelectMany(path => JSON.Deserialise(Content.ReadBytes(path)) as JsonObject ?? [])
        .DistinctBy(entry => entry.Key)
        .ToDictionary();
}
