namespace Gridvale.Data;

/// <summary>The tables, bundles and texts that came with the build, in the form that the servers send them.</summary>
public static class LocalContent
{
    public static object? Table(string fileName) => JSON.Deserialise(Content.ReadBytes($"tables/{fileName}.json"));

    public static AssetBundle Bundle(string name)
    {
        var assets = Content.List($"tables/{name}").Concat(Content.List($"art/{name}"))
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), Content.ReadBytes);
        if (name == DatabaseManager.LanguageBundle)
        {
            var texts = EnglishTexts();
            assets[nameof(LanguageDatabase)] = JSON.SerialiseToUtf8(new JsonObject
            {
                ["all_languages"] = new[] { LanguageDatabase.DefaultLanguage },
                ["entries"] = texts.Keys.ToList(),
            });
            assets[LanguageDatabase.DefaultLanguage] = JSON.SerialiseToUtf8(new JsonObject
            {
                ["language_code"] = "en",
                ["system_language"] = SystemLanguage.English,
                ["language_accept_header"] = "en",
                ["language_tag_with_region"] = "en-US",
                ["entries"] = texts,
            });
        }

        return AssetBundle.FromAssets(assets);
    }

    private static JsonObject EnglishTexts() => Content.List("text/english")
        .SelectMany(path => JSON.Deserialise(Content.ReadBytes(path)) as JsonObject ?? [])
        .DistinctBy(entry => entry.Key)
        .ToDictionary();
}
