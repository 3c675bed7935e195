namespace Gridvale.QA;

/// <summary>One log line, with its texts cut to a size that a list can show.</summary>
public sealed record LogData
{
    public const int MaxLength = 16000;

    public LogData(string message, string stackTrace, LogType type)
    {
        LogMessage = Cut(message);
        StackTrace = Cut(stackTrace);
        LogType = type;
    }

    public string LogMessage { get; }

    public string StackTrace { get; }

    public LogType LogType { get; }

    private static string Cut(string text) => text.Length > MaxLength ? $"{text[..MaxLength]}\n..." : text;
}
