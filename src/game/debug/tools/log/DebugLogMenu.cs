/*
 * Mirrors the logger's kept lines into a list of rows while the tab is enabled. New lines, filter
 * switches and a clear all go through Populate, which adds missing rows, binds each row to the log
 * line at the same index and refreshes the counts. The filters and counts belong to the shared
 * DebugUILogger, so they outlast this menu.
 */
namespace Gridvale.QA;

/// <summary>The QA menu's log tab: the kept lines with a filter and a count per kind, and the chosen line's trace.</summary>
public sealed class DebugLogMenu : DebugBaseMenu
{
    public Node LogParent = null!;
    public SmartText DebugCount = null!;
    public SmartText WarningCount = null!;
    public SmartText ErrorCount = null!;
    public SmartText StackTrace = null!;

    private readonly List<DebugUILogRow> m_populators = [];

    private static DebugUILogger Logger => DebugUILogger.Instance;

    public IReadOnlyList<DebugUILogRow> Rows => m_populators;

    public void Populate()
    {
        var logs = Logger.Logs;
        // Rows are added but not removed, so a shorter log reuses them: with 5 rows and 3 lines,
        // rows 3 and 4 receive null and are hidden.
        while (m_populators.Count < logs.Count)
        {
            m_populators.Add(DebugUILogRow.Build(LogParent, StackTrace));
        }

        for (int index = 0; index < m_populators.Count; index++)
        {
            var row = m_populators[index];
            row.Populate(logs.ElementAtOrDefault(index));
            row.Node.SetActive(index < logs.Count && row.Shown);
        }

        DebugCount.Text = $"{Logger.DebugCount:N0}";
        WarningCount.Text = $"{Logger.WarningCount:N0}";
        ErrorCount.Text = $"{Logger.ErrorCount:N0}";
    }

    public void ToggleShowErrors(bool on) => Filter(() => Logger.ShowErrors = on);

    public void ToggleShowWarnings(bool on) => Filter(() => Logger.ShowWarnings = on);

    public void ToggleShowDebug(bool on) => Filter(() => Logger.ShowDebug = on);

    public void ToggleShowStackTrace(bool on) => Filter(() => Logger.ShowStackTrace = on);

    public void ClearLogs()
    {
        Logger.ClearLogs();
        Populate();
        if (m_populators.Count > 0)
        {
            m_populators[0].Toggle.IsOn = true;
        }

        // Hiding a row empties the trace only if its toggle is on, so the text is emptied here for
        // the case where none was.
        StackTrace.Text = "";
    }

    protected override void OnEnable()
    {
        // Subscribing comes with a full refresh, since lines received while the tab was disabled
        // raised no update here.
        Logger.LogReceived += Populate;
        Populate();
    }

    /// <summary>
    /// The logger lives for the whole run, so a handler left behind would keep this menu referenced
    /// and refreshing.
    /// </summary>
    protected override void OnDisable() => Logger.LogReceived -= Populate;

    private void Filter(Action change)
    {
        change();
        Populate();
    }
}
