/*
 * Builds the screen on which plays are chosen and hands its parts to the selection, the prompt and
 * the card table. AddFormations sets the defensive formations as text; Build makes the table, the
 * buttons, the clips and the invisible anchors; Playbook makes the sheet of plays, using Sheet and
 * SheetTitle. As(out ...) sets fields while a tree is built, so the objects that receive them must
 * exist first.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>All that a snap is chosen with: the table, the buttons under it, and the play book.</summary>
internal static class SelectionLayout
{
    /// <summary>
    /// Used for both the button and its off-screen anchor 200 lower, so that the two stay in one
    /// column; c_goX does the same for Go.
    /// </summary>
    private const float c_playbookX = -372;
    private const float c_goX = -28;

    // Defenders stand behind their own line, as attackers do: a greater y is further from the ball.
    private const string c_frontFour = "9|-48,16|9|-16,16|9|16,16|9|48,16";

    /// <summary>
    /// In each text eleven number|x,y pairs follow 0|11|: four from c_frontFour and seven of its
    /// own. Keep that count when editing.
    /// </summary>
    public static void AddFormations(PlaySelectionSubManager selection)
    {
        string kickReturn = $"0|11|{c_frontFour}|6|-80,18|6|80,18|5|0,44|7|-170,20|7|170,20|8|-60,70|8|0,125|0";
        // Both groups at the end begin at a spot already listed, here -115,20 and 115,20. If that
        // pair is moved, its group has to move too.
        string kickBlock = $"0|11|{c_frontFour}|6|-80,16|6|80,16|7|-115,20|7|115,20|5|-32,42|5|32,42|8|0,80"
            + "|2|3|-115,20|-110,-25|-35,-45|A|3|115,20|110,-25|35,-45|A";
        // The order is that of DefensivePlayStyle, whose value serves as the index.
        selection.DefensivePlayFormations =
        [
            $"0|11|{c_frontFour}|6|-70,48|5|0,50|6|70,48|7|-170,34|7|170,34|8|-65,100|8|65,100|0",
            $"0|11|{c_frontFour}|6|-82,20|6|82,20|5|-32,44|5|32,44|7|-165,24|7|165,24|8|0,82|0",
            $"0|11|{c_frontFour}|5|-45,60|5|45,60|7|-170,52|7|170,52|6|120,48|8|-95,115|8|95,115|0",
            $"0|11|{c_frontFour}|6|-88,30|5|0,44|6|88,30|7|-170,22|7|170,22|8|-45,62|8|40,100"
                + "|2|3|-88,30|-95,-15|-35,-32|A|3|88,30|95,-15|35,-32|A",
            kickReturn,
            kickBlock,
        ];
        selection.DefensiveFormationPunt = kickReturn;
        selection.DefensiveFormationFieldgoal = kickBlock;
        // Reads the array, so it has to come after the assignment above.
        selection.DefensiveFormationKneel = selection.DefensivePlayFormations[(int)DefensivePlayStyle.RunDefense];
    }

    /// <summary>The selection's own canvas, which stays hidden until the first snap.</summary>
    public static Node Build(PlaySelectionSubManager selection, MatchPrompt prompt)
    {
        var ourPlay = PlayCardLayout.OnTable(isOpponent: false).As(out selection.CurrentPlayCard);
        var theirPlay = PlayCardLayout.OnTable(isOpponent: true).As(out selection.AiPlayCard);
        var ourDefence = DefenceCardLayout.OnTable(isOpponent: false).As(out selection.UserDefensivePlayCardForAnim);
        var theirDefence = DefenceCardLayout.OnTable(isOpponent: true).As(out selection.AiDefensivePlayCard);

        // Its seats and Impact are filled in while the canvas is built; Reveal and Clash are
        // called only after that.
        var table = new CardTable();
        var canvas = Group(
            "SelectionCanvas",
            Group(
                "Table",
                0,
                TableY,
                DefenceCardLayout.Playbook().As(out selection.DefensivePlaybook),
                Group("Lift", Group("AiPlaySeat", theirPlay).As(out table.AiPlaySeat)),
                Group("UserPlaySeat", ourPlay).As(out table.UserPlaySeat),
                Group("AiDefenceSeat", theirDefence).As(out table.AiDefenceSeat),
                Group("UserDefenceSeat", ourDefence).As(out table.UserDefenceSeat),
                Impact().As(out table.Impact)),
            Headline(prompt),
            Kit.Button("Match_Playbook", ButtonStyle.Secondary, selection.OpenPlaybookButtonPressed)
                .Named("OpenPlaybook").Put(280, 120, c_playbookX, FooterY).Moveable()
                .As(out selection.OpenPlaybookButton),
            GoButton(out var go).As(out selection.ExecuteButton));
        canvas.With<Canvas>().With<TouchableRaycaster>().Having(table);

        // Scales the inner body, not the button's own node: down to 0.9 at 0.05 and back to full
        // size at 0.12.
        var pressed = new Clip("ExecuteBtn_Pressed").Scale(go, (0, 1), (0.05f, 0.9f), (0.12f, 1));
        // The anchors are invisible and only mark places. Clips and anchors are named by plain
        // strings, so a rename must be repeated wherever they are asked for.
        return Group(
                "Selection",
                canvas,
                Group("CardMovement").WithClips(pressed, table.Reveal(), table.Clash())
                    .As(out selection.CardMovementAnimationObject),
                OpponentReady(prompt).As(out selection.AiPlayReadyObject),
                AnchorAt("InvisibleOrigin", 0, TableY - 120, alpha: 0, scale: 0.8f),
                AnchorAt("But_PlaybookOffscreen", c_playbookX, FooterY - 200, alpha: 0),
                AnchorAt("But_ExecuteOffscreen", c_goX, FooterY - 200, alpha: 0))
            .Having(selection);
    }

    public static Node Playbook(PlaySelectionSubManager selection)
    {
        // Range takes a start and a count: 0 to 7 are the large cards and 8 to 11 the small ones,
        // which gives twelve different node names.
        var sheet = Kit.Panel(
            SheetTitle("playbook", "Match_Playbook_Title", "ClosePlaybook", () => selection.ClosePlaybook()),
            Kit.Grid(2, 236, Space.Small, Enumerable.Range(0, 8).Select(PlayCardLayout.InPlaybook)),
            Kit.Grid(4, 170, Space.Small, Enumerable.Range(8, 4).Select(PlayCardLayout.SpecialTeams)));
        return Sheet("Playbook", sheet).With<MatchPlaybook>().As(out selection.ThePlayBook);
    }

    /// <summary>A panel that slides up from "PbOffscreen" to the foot of the stage.</summary>
    public static Node Sheet(string name, Node panel) =>
        Group(name, panel.Width(1060).Blocking().At(Anchor.Bottom, 0, 10 - (StageHeight / 2))).Moveable().Hidden();

    /// <summary>
    /// Extras land between the heading, which takes up the spare width, and the close button.
    /// </summary>
    public static Node SheetTitle(
        string icon, string key, string closeName, Action close, params IEnumerable<Node> extras) =>
        Kit.Row(Space.Small, Kit.Icon(icon, 60, Theme.Gold), Kit.Heading(key).Flex()).Holding(extras)
            .Holding(Kit.RoundButton("close", close).Named(closeName)).Height(80);

    /// <summary>
    /// The lit face lies over the inactive one, and ExecutePlayButton is given both. The body is
    /// handed out for the pressed clip in Build.
    /// </summary>
    private static Node GoButton(out Node body)
    {
        var button = new ExecutePlayButton();
        var lit = Kit.Stack(
            Kit.Wash("kit/glow", Theme.Gold.WithAlpha(0.55f)).Fill(-70).Pulsing(1.15f), Face(Theme.Gold, Theme.Night));
        body = Kit.Stack(
            Face(Theme.Raised, Theme.Line.Lighten(0.2f)).As(out button.InactiveGraphic),
            lit.As(out button.ActiveGraphic));
        return Kit.Stack(body).Named("Go").Put(384, 144, c_goX, FooterY).OnClick(button.ButtonPressed)
            .With<ControlLook>(look => (look.Face, look.Sound) = (lit, null)).Moveable().Having(button);

        static Node Face(Colour colour, Colour ink) => Kit.Stack(Words("Match_Go", 84, ink))
            .Having(new Plate { Colour = colour, HasSheen = true, ShadowDepth = 8 });
    }

    private static Node Impact()
    {
        // Fades from full to nothing within 0.25 of the clip's start.
        var flash = Kit.Wash("kit/glow").Put(200, 480);
        flash.Playing(new Clip("Flash").Fade(flash, (0, 1), (0.25f, 0)));
        return Group("Impact", flash, Sparks(Theme.Gold, 22, 900, 48)).Hidden();
    }

    /// <summary>
    /// The prompt is given two things: the text to write and the strip to show or hide.
    /// </summary>
    private static Node Headline(MatchPrompt prompt) => Group(
        "Prompt",
        0,
        TableY + 178,
        Kit.Strip(Theme.Blue, Words(null, TextSize.Label).As(out prompt.HeadlineText))
            .With<Plate>(plate => (plate.HasSheen, plate.Outline) = (true, Theme.Night))
            .Padding(Space.Large, 6).At(Anchor.Centre).PoppingIn().Hidden().As(out prompt.Headline));

    /// <summary>The computer's play, face down.</summary>
    private static Node OpponentReady(MatchPrompt prompt)
    {
        // This card starts hidden inside an outer node. The prompt holds the card, while the
        // selection holds the outer node, which the clip fades and moves.
        var card = Kit.Strip(
                Theme.Night.WithAlpha(0.85f),
                Kit.Icon("playbook", 44, Theme.Quiet),
                Words("Match_OpponentReady", TextSize.Body))
            .At(Anchor.Centre).Hidden().As(out prompt.OpponentReady);
        // The clip drops the node from 400 to 330, its own resting y, so change both together.
        var node = Group("OpponentReady", 0, 330, card);
        return node.WithClips(
            new Clip("OpponentReady_In").Fade(node, (0, 0), (0.15f, 1)).MoveY(node, (0, 400), (0.2f, 330, Ease.Out)));
    }
}
