namespace Gridvale.QA;

/// <summary>The latest log lines of the run, kept by kind, for the QA menu's log tab.</summary>
public sealed class DebugUILogger
{
    private readonly List<LogData> m_logs = [];
    private readonly Queue<LogData> m_errors = new();
    private readonly Queue<LogData> m_warnings = new();
    private readonly Queue<LogData> m_debug = new();

    public static DebugUILogger Instance { get; } = new();

    public event Action? LogReceived;

    /// <summary>The most lines kept of each kind.</summary>
    public int HistorySize { get; set; } = 100;

    public bool ShowErrors { get; set; } = true;

    public bool ShowWarnings { get; set; } = true;

    public bool ShowDebug { get; set; } = true;

    public bool ShowStackTrace { get; set; }

    /// <summary>Lines of each kind since the last clear, those no longer kept included.</summary>
    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    public int DebugCount { get; private set; }

    /// <summary>Every kept line, in the order received.</summary>
    public IReadOnlyList<LogData> Logs => m_logs;

    public static bool IsError(LogType type) => type is LogType.Error or LogType.Assert or LogType.Exception;

    /// <summary>Feeds the logger from the game's own log, for the rest of the run.</summary>
    public void Listen() => Diagnostics.Logged += (severity, message) => OnLogReceived(
        message,
        severity == Severity.Error ? Environment.StackTrace : "",
        severity switch
        {
            Severity.Error => LogType.Error,
            Severity.Warning => LogType.Warning,
            _ => LogType.Log,
        });

    public void OnLogReceived(string message, string stackTrace, LogType type)
    {
        var line = new LogData(message, stackTrace, type);
        m_logs.Add(line);
        var kept = IsError(type) ? m_errors : type == LogType.Warning ? m_warnings : m_debug;
        _ = IsError(type) ? ErrorCount++ : type == LogType.Warning ? WarningCount++ : DebugCount++;
        kept.Enqueue(line);
        if (kept.Count > HistorySize)
        {
            m_logs.Remove(kept.Dequeue());
        }

        LogReceived?.Invoke();
    }

    public void ClearLogs()
    {
        m_logs.Clear();
        m_errors.Clear();
        m_warnings.Clear();
        m_debug.Clear();
        ErrorCount = WarningCount = DebugCount = 0;
    }

    /// <summary>Whether the filters let a line of that kind show.</summary>
    public bool Shows(LogType type) => IsError(type) ? ShowErrors : type == LogType.Warning ? ShowWarnings : ShowDebug;
}
