namespace Gridvale.QA;

/// <summary>The layout of the testers' buttons, kept over every screen of a run launched for testing.</summary>
public static class MenuDebugKit
{
    public static MenuDebugMenu Add()
    {
        var root = Kit.Canvas(new Node("MenuDebug", Scenes.Kept.Root), Layers.Popup - 1);
        var menu = new MenuDebugMenu();
        var hidden = new List<Node>
        {
            QaKit.Action("Quick match", menu.StartQuickMatch),
            QaKit.Action("New knockout", menu.ResetDailyBracket),
            Kit.Row(
                Space.Tiny,
                QaKit.Action("Diags", menu.ToggleServiceDiags),
                Kit.Block(Colour.Black).Sized(40).As(out menu.OnlineServiceDebugButton)),
        };
        root.Holding(
            Kit.Column(
                    Space.Tiny,
                    [
                        Kit.Row(
                            Space.Tiny,
                            QaKit.Action("QA", menu.ToggleDeployed).Named("QAMenu"),
                            QaKit.Action("Hide", menu.HideDebugButton).Named("HideQA")),
                        .. hidden,
                    ])
                .Hug()
                .At(Anchor.BottomLeft, 12, 300));
        menu.Canvas = root;
        menu.ObjectsToHideWhenFirstClicked = hidden;
        return root.Add(menu);
    }
}
