namespace Qorbit;

/// <summary>How much of its traffic a server client writes to the log.</summary>
public enum NetworkLogLevel
{
    Off,
    Info,
    Full,
}
