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

    public static List<Bundle> PackAll(ContentFiles files) =>
        [.. s_names.Select((name, index) => new Bundle(index + 1, name, Zip(Entries(files, name))))];

    private static IEnumerable<(string Name, byte[] Bytes)> Entries(ContentFiles files, string bundle)
    {
        var assets = files.Under($"tables/{bundle}")
            .Concat(files.Under($"art/{bundle}"))
            .Select(path => (Path.GetFileNameWithoutExtension(path), files.Bytes(path)));
        return bundle == c_languageBundle ? assets.Concat(LanguageEntries(files)) : assets;
    }

    private static IEnumerable<(string, byte[])> LanguageEntries(ContentFiles files)
    {
        var texts = files.Under("text/english")
            .SelectMany(files.Read<Dictionary<string, string>>)
            .DistinctBy(text => text.Key)
            .ToDictionary();

        var masterList = new { AllLanguages = new[] { "English" }, Entries = texts.Keys };
        yield return ("LanguageDatabase", Wire.ToBytes(masterList));
        yield return ("English", Wire.ToBytes(new
        {
            LanguageCode = "en",
            SystemLanguage = "English",
            LanguageAcceptHeader = "en",
            LanguageTagWithRegion = "en-US",
            Entries = texts,
        }));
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
