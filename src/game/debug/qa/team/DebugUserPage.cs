/*
 * Builds the controls of the user tab and ties them to a single DebugUserMenu. The buttons call
 * the menu's methods, and each out argument stores a control in a menu field, so the handlers find
 * their controls there once the layout exists. The menu joins the page last, when those fields are
 * filled.
 */
namespace Gridvale.QA;

/// <summary>
/// The layout of the user tab: prestige and campus levels, the tutorial's step, and a switch for each tip.
/// </summary>
public static class DebugUserPage
{
    /// <summary>
    /// END serves as the count, which holds while the enum's values run from 0 without gaps and END
    /// stays last.
    /// </summary>
    private const int c_tipCount = (int)ContextNUF.END;

    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugUserMenu();
        // The query is lazy: a tip's row is built only when the column at the end of the page
        // enumerates it.
        var rows = Enumerable.Range(0, c_tipCount).Select(index => DebugContextNufRow.Build(menu, index));
        var page = QaKit.Page(
            "User",
            manager,
            Level("Prestige", menu.ChangePrestigeLevel, out menu.CurrentPrestigeLevel, out menu.NewPrestigeLevel),
            QaKit.Value().As(out menu.PrestigeInfo),
            QaKit.Action("Max prestige points", menu.OnMaxPrestigePointsPressed),
            Level("Training", menu.ChangeTrainingLevel, out menu.CurrentTrainingLevel, out menu.NewTrainingLevel),
            QaKit.Value().As(out menu.TrainingInfo),
            Level("Stadium", menu.ChangeStadiumLevel, out menu.CurrentStadiumLevel, out menu.NewStadiumLevel),
            QaKit.Value().As(out menu.StadiumInfo),
            Kit.Buttons(QaKit.Action("Upload user", menu.UploadUserMeta), QaKit.Action("Upload all", menu.UploadAllUser)),
            QaKit.Line("Tutorial step", QaKit.Value(260).As(out menu.CurrentNUFStepText)),
            QaKit.Line("New step", QaKit.Choice("NUFStep", DebugUserMenu.StepOptions, width: 520).As(out menu.NUFStepDropdown)),
            Kit.Buttons(QaKit.Action("Complete tutorial", menu.OnCompleteNufPressed), QaKit.Action("Upload tutorial", menu.UploadNUF)),
            Kit.Column(Space.Tiny, rows));
        page.Add(menu);
        return page;
    }

    /// <summary>
    /// Both buttons share one handler and differ only in the step, -1 or 1.
    /// </summary>
    private static Node Level(string caption, Action<int> change, out SmartText current, out SmartText pending) =>
        QaKit.Line(
            caption,
            QaKit.Value(140).As(out current),
            QaKit.Action($"{caption} down", () => change(-1)).Saying("-"),
            QaKit.Value(140).As(out pending),
            QaKit.Action($"{caption} up", () => change(1)).Saying("+"));
}
