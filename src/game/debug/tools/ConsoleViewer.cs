using System.Text;

namespace Gridvale.QA;

/// <summary>An on-screen panel of the last 30 log lines of the run, filled whether or not it is shown.</summary>
public sealed class ConsoleViewer : Component
{
    public const int MaxLogs = 30;

    public Node Panel = null!;
    public SmartText Text = null!;

    private readonly Queue<string> m_logs = new();
    private readonly StringBuilder m_builder = new();

    public IReadOnlyCollection<string> Entries => m_logs;

    public void ToggleConsole() => Panel.SetActive(!Panel.ActiveSelf);

    public void OnLogMessage(string message, string stackTrace, LogType type)
    {
        m_logs.Enqueue($"<color=#05F>[{type}]</color> {message}\n{stackTrace}");
        while (m_logs.Count > MaxLogs)
        {
            m_logs.Dequeue();
        }

        m_builder.Clear();
        foreach (string entry in m_logs)
        {
            m_builder.Append(entry).Append('\n');
        }

        Text.Text = m_builder.ToString();
    }

    protected override void OnWake()
    {
        Diagnostics.Logged += OnLogged;
        Log.Info("Console Viewer Initialized");
    }

    protected override void OnDestroy() => Diagnostics.Logged -= OnLogged;

    private void OnLogged(Severity severity, string message) => OnLogMessage(
        message,
        "",
        severity switch
        {
            Severity.Error => LogType.Error,
            Severity.Warning => LogType.Warning,
            _ => LogType.Log,
        });
}
