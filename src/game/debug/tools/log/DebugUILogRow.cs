/*
 * Binds one log line to a toggle and a text, and writes the line's trace into a text shared with
 * the other rows. Populate checks the line against the logger's filters and ends in Show or Hide,
 * while a click on the toggle arrives in ShowStackTrace. Show and Hide touch the shared trace only
 * if this row's toggle is on, so refreshing the other rows leaves the chosen trace alone.
 */
namespace Gridvale.QA;

/// <summary>One line of the log tab; its toggle shows the line's stack trace.</summary>
public sealed class DebugUILogRow : Component
{
    public Toggle Toggle = null!;
    public SmartText Text = null!;
    public SmartText StackTrace = null!;

    private LogData? m_logData;

    /// <summary>
    /// DebugLogMenu reads this right after Populate to decide whether the whole row is active.
    /// </summary>
    public bool Shown { get; private set; }

    public static DebugUILogRow Build(Node parent, SmartText stackTrace)
    {
        var row = new DebugUILogRow { StackTrace = stackTrace };
        var node = Kit.Row(
                Space.Small,
                Kit.Switch(row.ShowStackTrace).Named("LogLine").As(out row.Toggle),
                Kit.Body().Verbatim().FontSize(TextSize.Tiny).Flex().As(out row.Text))
            .Named("LogRow");
        node.SetParent(parent);
        return node.Add(row);
    }

    public void Populate(object? item)
    {
        m_logData = item as LogData;
        // A null item, as given to rows past the end of the log, is hidden just like a line whose
        // kind is filtered out.
        if (m_logData is { } line && DebugUILogger.Instance.Shows(line.LogType))
        {
            Text.Text = line.LogMessage;
            Text.Colour = DebugUILogger.IsError(line.LogType) ? Theme.Bad
                : line.LogType == LogType.Warning ? Theme.Gold
                : Theme.Text;
            Show();
        }
        else
        {
            Hide();
        }
    }

    public void Show()
    {
        Shown = true;
        Toggle.Node.SetActive(true);
        // A refresh can bind this row to another line: once the oldest line is dropped, the line
        // at index 4 moves to index 3. A chosen row therefore rewrites the trace to match its new
        // line.
        if (Toggle.IsOn && m_logData is { } line)
        {
            StackTrace.Text = line.StackTrace;
        }
    }

    public void Hide()
    {
        Shown = false;
        Toggle.Node.SetActive(false);
        if (Toggle.IsOn)
        {
            StackTrace.Text = "";
        }
    }

    public void ShowStackTrace(bool on)
    {
        if (on && m_logData is { } line)
        {
            StackTrace.Text = line.StackTrace;
        }
    }

    public void ClearStackTrace(bool on)
    {
        if (on)
        {
            StackTrace.Text = "";
        }
    }
}
