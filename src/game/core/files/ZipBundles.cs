namespace Gridvale.Core;

/// <summary>Reads the served content bundles, which are ZIP archives of data files.</summary>
public static class ZipBundles
{
    /// <summary>More than any bundle of the game unpacks to, so that a hostile archive cannot fill the memory.</summary>
    public const long LargestUnpackedSize = 64 << 20;

    /// <summary>
    /// The files of an archive, each by its name without folder or extension. Null when the archive is damaged,
    /// or would unpack to more than <see cref="LargestUnpackedSize"/>.
    /// </summary>
    public static AssetBundle? Read(byte[] archive)
    {
        var zip = new ZipFile(archive);
        var files = zip.Entries.Where(entry => Path.GetFileName(entry.FileName)?.Length > 0).ToList();
        if ((zip.Entries.Count == 0 && !IsEmptyArchive(archive))
            || files.Sum(entry => (long)entry.UncompressedSize) > LargestUnpackedSize)
        {
            return null;
        }

        Dictionary<string, byte[]> assets = new(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in files)
        {
            using var data = new MemoryStream((int)entry.UncompressedSize);
            if (!zip.Extract(entry, data))
            {
                return null;
            }

            assets[Path.GetFileNameWithoutExtension(entry.FileName!)] = data.ToArray();
        }

        return AssetBundle.FromAssets(assets);
    }

    // An archive of nothing is its end record alone; anything else without entries could not be read.
    private static bool IsEmptyArchive(byte[] archive) =>
        archive.Length >= ZipFile.MinEndRecordSize
        && System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(archive) == ZipFile.EndRecordSignature;
}
