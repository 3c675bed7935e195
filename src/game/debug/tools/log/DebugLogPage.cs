namespace Gridvale.QA;

/// <summary>
/// The layout of the log tab: a switch and a count for each kind of line, the lines, and the chosen line's trace.
/// </summary>
public static class DebugLogPage
{
    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugLogMenu();
        var page = QaKit.Page(
            "Log",
            manager,
            Kit.Row(
                Space.Small,
                Count("Errors", menu.ToggleShowErrors, out menu.ErrorCount),
                Count("Warnings", menu.ToggleShowWarnings, out menu.WarningCount),
                Count("Debug", menu.ToggleShowDebug, out menu.DebugCount)),
            QaKit.Line(
                "Stack traces",
                QaKit.Switch("ShowStackTrace", menu.ToggleShowStackTrace),
                QaKit.Action("Clear log", menu.ClearLogs).Width(220)),
            Kit.Body().Verbatim().FontSize(TextSize.Tiny).Coloured(Theme.Quiet).Named("StackTrace").As(out menu.StackTrace),
            Kit.Column(Space.Tiny).Named("Lines").As(out menu.LogParent));
        page.Add(menu);
        return page;
    }

    private static Node Count(string caption, Action<bool> onChanged, out SmartText count)
    {
        // Every kind shows at first; the switch is set before it is listened to.
        var filter = QaKit.Switch($"Show {caption}");
        var toggle = filter.Require<Toggle>();
        toggle.IsOn = true;
        toggle.Changed += onChanged;
        return Kit.Column(
                0,
                Kit.Caption().Saying(caption).Centred(),
                Kit.Row(Space.Tiny, filter, Kit.Label().Width(70).As(out count)))
            .Hug();
    }
}
