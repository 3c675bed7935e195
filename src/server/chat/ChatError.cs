namespace Gridvale.Server;

/// <summary>Why the chat service refused a request.</summary>
internal enum ChatError
{
    Malformed = 1,
    UnknownOperation = 2,
    InvalidSession = 3,
    UnknownConnection = 4,
    NotAllowed = 5,

    /// <summary>The server is full: nothing was done, and the same request may be sent again in a moment.</summary>
    Busy = 6,
}
