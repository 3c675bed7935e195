using System.IO.Compression;

namespace Gridvale.Server;

/// <summary>Packs the folders of each bundle into a ZIP whose entries are named by asset name.</summary>
internal static class BundlePacker
{
    private const string c_languageBundle = "languagedata";

    private static readonly string[] s_names =
    [
        "athletedata", "highlightsdata", "dailybracketdata", c_languageBundle,
        "liveeventdata", "swatches", "athletetextures", "shareimage",
    ];

    // A fixed date keeps the bytes, and so every client's cache, the same from one start to the next.
    private static readonly DateTimeOffset s_entryDate = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Packs every bundle, each on a thread of its own, and lists them in their fixed order.</summary>
    public static List<Bundle> PackAll(ContentFiles files) =>
    [
        .. s_names.AsParallel().AsOrdered()
            .Select((name, index) => new Bundle(index + 1, name, Zip(Entries(files, name)))),
    ];

    private static IEnumerable<(string Name, byte[] Bytes)> Entries(ContentFiles files, string bundle)
    {
        var assets = files.Under($"tables/{bundle}")
            .Concat(files.Under($"art/{bundle}"))
            .Select(path => (Path.GetFileNameWithoutExtension(path), files.Bytes(path)));
        return bundle == c_languageBundle ? assets.Concat(LanguageEntries(files)) : assets;
    }

    /// <summary>
    /// The key list, which is English's, and a table for each language that has texts. A language whose files are
    /// still filling up lacks some keys, and the game takes those from English.
    /// </summary>
    private static IEnumerable<(string, byte[])> LanguageEntries(ContentFiles files)
    {
        var languages = ServerTexts.Languages(files)
            .Select(language => (About: language, Texts: ServerTexts.TextsIn(files, language.Folder)))
            .Where(language => language.Texts.Count > 0)
            .ToList();
        var master = languages.Find(language => language.About.Name == ServerTexts.DefaultLanguage).Texts ?? [];
        var masterList = new { AllLanguages = languages.Select(language => language.About.Name), Entries = master.Keys };
        yield return ("LanguageDatabase", Wire.ToBytes(masterList));
        foreach (var (about, texts) in languages)
        {
            yield return (about.Name, Wire.ToBytes(new
            {
                about.LanguageCode,
                about.SystemLanguage,
                about.LanguageAcceptHeader,
                about.LanguageTagWithRegion,
                Entries = texts,
            }));
        }
    }

    private static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries.DistinctBy(entry => entry.Name))
            {
                var entry = archive.CreateEntry(name, CompressionLevel.Fastest);
                entry.LastWriteTime = s_entryDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }
}
