namespace Gridvale.Server;

/// <summary>
/// A request answered beside the writer found that it has something to change after all, such as a prize to deliver,
/// and is answered again by the writer.
/// </summary>
internal sealed class WriterNeededException(string what)
    : InvalidOperationException($"Only the writer may do {what}.");
