/*
 * Builds the overlay's nodes in a match scene and ties their controls to one MatchDebugMenu. Add
 * creates that component first, because Overrides and Actions write the controls they build into
 * its fields and hand its methods to the buttons. Once the tree stands, Add sets the slider ranges
 * and the change handlers through the same fields. AiControls makes a separate component that is
 * bound to its own sliders and switches.
 */
namespace Gridvale.Match;

/// <summary>The layout of the tester's overlay in a match.</summary>
public static class MatchDebugKit
{
    public static MatchDebugMenu Add(Scene scene)
    {
        var root = Kit.Canvas(scene.Add("MatchDebug"), Layers.Request);
        var menu = root.Add<MatchDebugMenu>();
        // Spreading the arrays builds the rows at once, so the menu's sliders, toggles and texts
        // are in their fields before the lines below set ranges and handlers on them.
        var controls = Kit.Column(Space.Small, [.. Overrides(menu), .. Actions(menu), AiControls()]);
        controls.Padding(Space.Medium);
        // The long read-out gets a dark ground of its own, to be read over the scoreboard and the cards.
        root.Holding(
            Kit.Block(Colour.Black.WithAlpha(0.7f)).Sized(720, 500).At(Anchor.TopLeft, 10, -10).Hidden()
                .As(out Node readOutGround),
            Kit.Body().Verbatim().FontSize(20).Align(Anchor.TopLeft).Sized(700, 480).At(Anchor.TopLeft, 20, -20)
                .As(out menu.FrameRateText),
            Action("Debug", menu.ToggleDeployed).Width(200).At(Anchor.Right, -20, 420),
            Kit.Stack(Kit.Scroll(controls))
                .Panelled().Sized(1000, 1300).At(Anchor.Bottom, 0, 40).Hidden().As(out menu.DeployedObject));

        // The slider's value is cast straight back to a PlayResult by GetForcedResult, so its top
        // is the number of a member; one with a higher number than CriticalFailure could not be
        // forced.
        menu.DiceRollSlider.Max = (int)PlayResult.CriticalFailure;
        (menu.DistanceSlider.Min, menu.DistanceSlider.Max) = (-10, 100);
        menu.DiceRollSlider.WholeNumbers = menu.DistanceSlider.WholeNumbers = true;
        menu.EnableExtendedDebugToggle.Changed += readOutGround.SetActive;
        menu.DiceRollSlider.Changed += _ => menu.UpdateDiceRollText();
        menu.DistanceSlider.Changed += _ => menu.UpdateDistanceText();
        return menu;
    }

    private static Node[] Overrides(MatchDebugMenu menu) =>
    [
        Line("", Kit.Slider().Width(300).As(out menu.DiceRollSlider), Kit.Switch().As(out menu.DiceRollToggle))
            .As(out menu.DiceRollText),
        Line("", Kit.Slider().Width(300).As(out menu.DistanceSlider), Kit.Switch().As(out menu.DistanceToggle))
            .As(out menu.DistanceText),
        Line("Always show highlights", Kit.Switch().As(out menu.AlwaysShowHighlightsToggle)),
        Line("Extended read-out", Kit.Switch().As(out menu.EnableExtendedDebugToggle)),
    ];

    private static Node[] Actions(MatchDebugMenu menu) =>
    [
        Kit.Buttons(
            Action("Charge ours", () => MatchDebugMenu.ChargeSkills(MatchTeam.User)),
            Action("Charge theirs", () => MatchDebugMenu.ChargeSkills(MatchTeam.Opponent)),
            Action("Dreams", MatchDebugMenu.CompleteDreams)),
        Kit.Buttons(
            Action("End", MatchDebugMenu.EndMatch),
            Action("Win by 3", () => MatchDebugMenu.WinMatch(3)),
            Action("Win by 50", () => MatchDebugMenu.WinMatch(50)),
            Action("Lose", MatchDebugMenu.LoseMatch)),
        Action("Quality", menu.QualityButtonPressed).As(out menu.QualityText),
    ];

    private static Node AiControls()
    {
        var panel = new MatchDebugAIControlsMenu();
        // Both queries are lazy and run as the column below spreads them, before Add attaches the
        // panel. So the refreshes of the controls are registered by the time OnEnable goes through
        // them. A new member of either enum gets its row without a change here.
        var leanings = Enum.GetValues<AIControlFloat>().Select(control =>
            Line($"{control}", Kit.Slider().Width(400).With<Slider>(slider => panel.Bind(slider, control))));
        var switches = Enum.GetValues<AIControlBool>().Select(control =>
            Line($"{control}", Kit.Switch().With<Toggle>(toggle => panel.Bind(toggle, control))));
        return Kit.Column(Space.Small, [.. leanings, .. switches]).Named("AIControls").Add(panel).Node;
    }

    private static Node Line(string caption, params Node[] controls) =>
        Kit.Row(Space.Small, [Kit.Caption().Saying(caption).Flex(), .. controls]).Named(caption);

    private static Node Action(string caption, Action onClick) =>
        Kit.SmallButton(null, ButtonStyle.Secondary, onClick).Saying(caption).Named(caption);
}
