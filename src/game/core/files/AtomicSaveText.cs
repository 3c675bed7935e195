/*
 * Puts a buffering StreamWriter over the temporary file's stream, and empties that buffer through
 * FlushWriter before Dispose publishes the file.
 */
namespace Melvon.Core;

/// <summary>An atomic save of UTF-8 text.</summary>
public sealed class AtomicSaveText : AAtomicSave
{
    public AtomicSaveText(string destinationPath)
        : base(destinationPath)
    {
        StreamWriter = new StreamWriter(FileStream);
    }

    public StreamWriter StreamWriter { get; }

    protected override void FlushWriter() => StreamWriter.Flush();
}
