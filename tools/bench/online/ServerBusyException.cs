namespace Gridvale.Tools;

/// <summary>The server answered that it was too busy to begin the request, which it did nothing of.</summary>
internal sealed class ServerBusyException(string path) : Exception($"{path} answered busy");
