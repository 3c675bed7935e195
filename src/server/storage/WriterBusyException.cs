namespace Gridvale.Server;

/// <summary>A request reached the writer later than it may begin, so none of it was done, and it is answered as busy.</summary>
internal sealed class WriterBusyException() : Exception("The request waited too long for the writer.");
