namespace Gridvale.QA;

/// <summary>The kinds of log line, as the platform names them.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
