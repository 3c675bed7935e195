namespace Gridvale.Server;

/// <summary>Why the chat service refused a request.</summary>
internal enum ChatError
{
    Malformed = 1,
    UnknownOperation = 2,
    InvalidSession = 3,
    UnknownConnection = 4,
    NotAllowed = 5,
}
