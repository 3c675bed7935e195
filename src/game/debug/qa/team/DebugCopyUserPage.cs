namespace Gridvale.QA;

/// <summary>The layout of the copy user tab: the team to copy from, and the copy onto the edited one.</summary>
public static class DebugCopyUserPage
{
    public static Node Build(QAScreenManager manager)
    {
        var menu = new DebugCopyUserMenu();
        var rows = Enum.GetValues<DebugCopyUserRow.UserStat>().Select(DebugCopyUserRow.Build).ToArray();
        var page = QaKit.Page(
            "Copy user",
            manager,
            [
                QaKit.Line("Copy from id", QaKit.Input("CopyUserIdInput", 360).As(out menu.CopyUserIdInput)),
                Kit.Buttons(QaKit.Action("Load source", menu.GetCopyUser), QaKit.Action("Copy onto edited", menu.DoCopy)),
                Kit.Row(
                    Space.Small,
                    Kit.Caption().Saying("").Width(300),
                    Kit.Caption().Saying("Source").Width(260),
                    Kit.Caption().Saying("Edited").Width(260)),
                .. rows,
            ]);
        page.Add(menu);
        return page;
    }
}
