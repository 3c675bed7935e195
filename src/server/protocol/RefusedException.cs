using System.Diagnostics.CodeAnalysis;

namespace Gridvale.Server;

/// <summary>Ends a request with an error reply and undoes whatever it had changed.</summary>
internal sealed class RefusedException(string message) : Exception(message)
{
    public RefusedException(int code, string message)
        : this(message) => Code = code;

    public RefusedException(BackendError error, string message)
        : this((int)error, message)
    {
    }

    public RefusedException(GameError error, string message)
        : this((int)error, message)
    {
    }

    public RefusedException(AllianceError error, string message)
        : this((int)error, message)
    {
    }

    /// <summary>
    /// Null for a request that is malformed or out of order, for which each protocol has its own code.
    /// </summary>
    public int? Code { get; }

    public static void Unless([DoesNotReturnIf(false)] bool allowed, string reason)
    {
        if (!allowed)
        {
            throw new RefusedException(reason);
        }
    }
}
