/*
 * Builds the testers' overlay on a canvas of its own under the kept scene's root, one layer below
 * popups, and returns its menu component. The menu, console, screenshot tool and frame counter are
 * created first, so that the buttons can call them and the layout can fill their fields, and are
 * added to the canvas afterwards.
 */
namespace Gridvale.QA;

/// <summary>The layout of the testers' buttons, kept over every screen of a run launched for testing.</summary>
public static class MenuDebugKit
{
    public static MenuDebugMenu Add()
    {
        var root = Kit.Canvas(new Node("MenuDebug", Scenes.Kept.Root), Layers.Popup - 1);
        var menu = new MenuDebugMenu();
        var console = new ConsoleViewer();
        var screenshots = new ScreenshotTool { SizeMultiplier = 2 };
        var counter = new FPSCounter();
        // These nodes go into the column and are also what HideDebugButton switches, so the QA and
        // Hide buttons, left out of this list, remain to bring the rest back.
        var hidden = new List<Node>
        {
            QaKit.Action("Quick match", menu.StartQuickMatch),
            QaKit.Action("New knockout", menu.ResetDailyBracket),
            Kit.Row(
                Space.Tiny,
                QaKit.Action("Diags", menu.ToggleServiceDiags),
                Kit.Block(Colour.Black).Sized(40).As(out menu.OnlineServiceDebugButton)),
            QaKit.Action("Console", console.ToggleConsole),
            QaKit.Action("Capture", screenshots.TakeScreenshot),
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
                .At(Anchor.BottomLeft, 12, 300)
                .Named("Buttons"),
            Kit.Caption().Verbatim().Coloured(Theme.Good).Sized(240, 40).At(Anchor.TopLeft, 12, -12).Named("FrameRate")
                .As(out counter.Text),
            // Short enough to leave the column of buttons, the console's own among them, uncovered.
            Kit.Panel(Kit.Body().FontSize(TextSize.Tiny).Align(Anchor.BottomLeft).Flex().As(out console.Text))
                .Sized(1000, 860)
                .Clipping()
                .At(Anchor.Top, 0, -180)
                .Named("Console")
                .Hidden()
                .As(out console.Panel));
        menu.Canvas = root;
        menu.ObjectsToHideWhenFirstClicked = hidden;
        // Must follow Holding, because the spread copies the children present now: the button
        // column, the frame rate and the console panel.
        screenshots.ObjectsToHide = [.. root.Children];
        root.Add(console);
        root.Add<DebugChangeLanguageButton>();
        root.Add(counter);
        root.Add(screenshots);
        // The menu's OnWake colours OnlineServiceDebugButton and subscribes a handler that uses
        // Canvas, so both are set before it is added.
        return root.Add(menu);
    }
}
