namespace Melvon.Core;

/// <summary>An atomic save of bytes.</summary>
public sealed class AtomicSaveBinary(string destinationPath) : AAtomicSave(destinationPath)
{
    public Stream BinaryStream => FileStream;

    /// <summary>Saves what <paramref name="write"/> writes, or leaves the destination alone if it throws.</summary>
    public static void Save(string destinationPath, Action<Stream> write)
    {
        using var save = new AtomicSaveBinary(destinationPath);
        try
        {
            write(save.BinaryStream);
        }
        catch
        {
            save.Abandon();
            throw;
        }
    }
}
