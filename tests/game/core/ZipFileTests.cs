/*
 * Tests the zip reader and the bundle reader built for the game against archives made by the .NET
 * ZipArchive. Archive builds one in memory from names, contents and compression levels, and
 * Extract unpacks one entry or gives null when the reader refuses it. Sound archives must come
 * back byte for byte, while damaged ones must be refused without an exception.
 */
using System.IO.Compression;
using ZipFile = Gridvale.Core.ZipFile;

namespace Gridvale.Game.Tests;

public sealed class ZipFileTests
{
    /// <summary>
    /// Letters that repeat every 23 places, so the text really shrinks when compressed.
    /// </summary>
    private static readonly byte[] s_text = [.. Enumerable.Range(0, 600).Select(i => (byte)('a' + (i * i % 23)))];

    /// <summary>
    /// The inner archive is stored uncompressed, so its headers lie in the outer file's bytes as
    /// they are. A reader that searched for headers there would also list inner.txt.
    /// </summary>
    [Fact]
    public void ExtractsItsOwnEntriesAndNotThoseOfAnArchiveInside()
    {
        byte[] inner = Archive(("inner.txt", s_text, CompressionLevel.Optimal));
        var zip = new ZipFile(Archive(
            ("inner.zip", inner, CompressionLevel.NoCompression),
            ("é.txt", s_text, CompressionLevel.Optimal),
            ("empty", [], CompressionLevel.NoCompression)));

        Assert.Equal(["inner.zip", "é.txt", "empty"], zip.Entries.Select(entry => entry.FileName));
        Assert.Equal([inner, s_text, []], zip.Entries.Select(entry => Extract(zip, entry)));
    }

    [Fact(Timeout = 30_000)]
    public Task DamagedArchivesNeverThrow() => Task.Run(() =>
    {
        byte[] sound = Archive(("a", s_text, CompressionLevel.Optimal), ("b", [1, 2], CompressionLevel.NoCompression));
        var outcomes = Mutations.Of(sound, 10_000)
            .Select(damaged => new ZipFile(damaged))
            .SelectMany(zip => zip.Entries.Select(entry => Extract(zip, entry) is not null))
            .ToHashSet();

        // Both true and false must occur, which shows that the damage spoiled some entries and
        // spared others.
        Assert.Equal(2, outcomes.Count);
    });

    [Fact]
    public void ABundleIsReadByNameAndADamagedOrSwollenOneIsRefused()
    {
        byte[] bundle = Archive(
            ("tables/Athletes.json", s_text, CompressionLevel.Optimal),
            ("tables/", [], CompressionLevel.NoCompression),
            ("Logo.png", [1, 2, 3], CompressionLevel.NoCompression));

        var read = ZipBundles.Read(bundle)!;
        // Names lose their folder and extension, and the folder's own entry is left out. Lookup
        // ignores case, as "athletes" shows.
        Assert.Equal(["Athletes", "Logo"], read.Names.Order());
        Assert.Equal(s_text, read.GetBytes("athletes"));
        Assert.Equal([1, 2, 3], read.GetBytes("Logo"));
        Assert.Empty(ZipBundles.Read(Archive())!.Names);

        byte[] swollen = Archive(("a", s_text, CompressionLevel.Optimal));
        int directory = swollen.AsSpan().LastIndexOf((ReadOnlySpan<byte>)[0x50, 0x4B, 0x01, 0x02]);
        // In a central directory header the unpacked size stands 24 bytes after the signature. It
        // is set one above the limit, so the bundle is refused for its claimed size.
        BitConverter.TryWriteBytes(swollen.AsSpan(directory + 24), (uint)ZipBundles.LargestUnpackedSize + 1);

        // The end record is 22 bytes plus the 9 of the comment, so cutting 30 leaves only its
        // first byte.
        Assert.All(
            [bundle[..^30], bundle[..(bundle.Length / 2)], [.. Enumerable.Repeat((byte)7, 500)], swollen],
            refused => Assert.Null(ZipBundles.Read(refused)));
    }

    private static byte[]? Extract(ZipFile zip, ZipFile.Entry entry)
    {
        using var contents = new MemoryStream();
        return zip.Extract(entry, contents) ? contents.ToArray() : null;
    }

    private static byte[] Archive(params (string Name, byte[] Contents, CompressionLevel Level)[] files)
    {
        using var buffer = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before the buffer
        // is read. The comment moves the end record away from the last 22 bytes, so a reader has
        // to look for it.
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create) { Comment = "a comment" })
        {
            foreach (var (name, contents, level) in files)
            {
                // Closed at the end of each round, because an archive being created allows only
                // one open entry at a time.
                using var entry = archive.CreateEntry(name, level).Open();
                entry.Write(contents);
            }
        }

        return buffer.ToArray();
    }
}
